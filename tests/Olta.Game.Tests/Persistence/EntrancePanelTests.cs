/*
 * Checks two things on the entrance screen: the order in which Escape closes stacked panels, and
 * the build line on the saved game panel. Both tests load the main menu in a headless host and run
 * a frame before they act. The build test also measures where the line stands.
 */
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Persistence;

public class EntrancePanelTests
{
    [Fact]
    public void Escape_answers_the_reset_question_with_no_then_closes_help()
    {
        var prefs = EntranceScreenTests.NewGameSave();
        var host = new HeadlessHost(5, e => OltaGame.InstallHeadless(e, s => s
            .Set<IPreferences>(prefs)
            .Set<ISystemInfo>(new FixedSystemInfo(SystemLanguage.English))));
        host.Load(MainMenuScene.Name);
        host.Frame();
        host.Click("Canvas/MainMenuPnl/Help");
        // Opens the question over the help page, so both are up when Escape is pressed.
        host.Get<Giris>("Giris").SfrlaPanelAc();
        host.Frame();

        host.PressKey(Key.Escape);
        // One press closes only the question; help has to wait for the next.
        Assert.False(host.Object("Canvas/SfrlaEvetHayrPnl").ActiveSelf);
        Assert.True(host.Object("Canvas/yardmbilgi").ActiveSelf);
        Assert.Equal(EntranceScreenTests.NewGameSave().GetString("PrfPulcoin", ""), prefs.GetString("PrfPulcoin", ""));

        host.PressKey(Key.Escape);
        Assert.False(host.Object("Canvas/yardmbilgi").ActiveSelf);
    }

    /// <summary>
    /// Without a commit only the version is shown; otherwise the commit is cut to its first 12
    /// characters, here from 14.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", null, "Olta 1.0.0")]
    [InlineData("1.0.0", "f697e5d90e0f55", "Olta 1.0.0 · f697e5d90e0f")]
    public void The_saved_game_panel_names_the_build(string version, string? commit, string shown)
    {
        var host = new HeadlessHost(5, e => OltaGame.InstallHeadless(e, s => s.Set(new GameBuild(version, commit))));
        host.Load(MainMenuScene.Name);
        host.Frame();
        host.Click("Canvas/MainMenuPnl/Save");
        Assert.True(host.Object("Canvas/KaydolPnl/Version").ActiveInHierarchy);
        Assert.Equal(shown, host.Label("Canvas/KaydolPnl/Version").text);

        // The line stands on the wood, clear of its frame and of the back button.
        var line = host.Object("Canvas/KaydolPnl/Version").WorldRect;
        var panel = host.Object("Canvas/KaydolPnl").WorldRect;
        // The panel's area less a margin of 20 on each side.
        var inner = new Olta.Engine.Geometry.RectF(panel.X + 20, panel.Y + 20, panel.Width - 40, panel.Height - 40);
        // The intersection equals the line only if the line lies wholly inside that area.
        Assert.Equal(line, line.Intersect(inner));
        var back = line.Intersect(host.Object("Canvas/KaydolPnl/Back").WorldRect);
        // An overlap needs both a positive width and a positive height, so edges that merely touch
        // pass.
        Assert.True(back.Width <= 0 || back.Height <= 0, "the version line runs into the back button");
    }
}
