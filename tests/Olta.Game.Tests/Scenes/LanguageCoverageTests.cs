/*
 * Runs the entrance and fishing screens in one engine for each language and then checks that the
 * text table recorded no missing key; a text that neither screen asks for during these few seconds
 * is not covered.
 */
using Olta.Engine.Hosting;
using Olta.Game.Data;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Scenes;

public class LanguageCoverageTests
{
    [Theory]
    [InlineData(SystemLanguage.Turkish, "tr")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.Russian, "ru")]
    public void Every_key_the_two_screens_ask_for_exists_in_the_language_file(SystemLanguage language, string code)
    {
        var host = new HeadlessHost(11, e => OltaGame.InstallHeadless(e,
            s => s.Set<ISystemInfo>(new FixedSystemInfo(language))));
        host.Load(MainMenuScene.Name);
        host.Step(1);
        host.Engine.LoadScene(FishingScene.Name);
        host.Step(3);
        var table = I18n.Of(host.Engine);
        Assert.Equal(code, table.LoadedCode);
        Assert.Empty(table.MissingKeys);
    }
}
