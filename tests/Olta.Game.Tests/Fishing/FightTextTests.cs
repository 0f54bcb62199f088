/*
 * Guards the wording of the fight's instructions in three languages and in the README: they must
 * tell the player to press against the pull, must not say to alternate, and must name the 60
 * percent limit in the game's own texts. Each case starts a headless game with a fixed device
 * language, loads the main menu and reads the text table of that engine.
 */
using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Fishing;

public class FightTextTests
{
    private static readonly string[] FightKeys = ["yardimmetni", "ipucu2", "baryard2", "menuyardimmetni"];

    [Theory]
    [InlineData(SystemLanguage.English, "in turn|alternat", "against|opposite")]
    [InlineData(SystemLanguage.Turkish, "sırayla|sırasıyla|dönüşümlü", "karşı|ters")]
    [InlineData(SystemLanguage.Russian, "по очереди|поочерёдно|поочередно|чередуя", "против|противоположн")]
    public void The_texts_that_explain_the_fight_say_to_press_against_the_pull_never_to_alternate(
        SystemLanguage language, string alternate, string against)
    {
        var host = new HeadlessHost(11, e => OltaGame.InstallHeadless(e,
            s => s.Set<ISystemInfo>(new FixedSystemInfo(language))));
        host.Load(MainMenuScene.Name);
        var table = I18n.Of(host.Engine);
        foreach (var key in FightKeys)
        {
            // The patterns are written in lower case and match case-sensitively, so the text is
            // lowered first.
            string text = table[key].ToLowerInvariant();
            Assert.DoesNotMatch(alternate, text);
            Assert.Matches(against, text);
            Assert.Contains("60", text);
        }
        // Single throws unless exactly one row starts this way, so renaming or doubling the README
        // row fails the test too.
        string controls = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"))
            .Single(line => line.StartsWith("| Strokes in the fight", StringComparison.Ordinal));
        Assert.DoesNotMatch("alternat|in turn", controls);
        Assert.Contains("against", controls);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent that holds Olta.slnx. Parent is
    /// null above the drive's root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Olta.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }
}
