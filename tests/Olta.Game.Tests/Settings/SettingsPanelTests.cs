/*
 * Checks the settings panel on the fishing screen and on the entrance screen: rebinding keys,
 * naming them in the player's language and changing the language. A key button puts the panel into
 * waiting, and the next key press is then tried as the new binding. A language change acts
 * differently by screen: the fishing screen keeps its state and its old texts until another scene
 * loads, while the entrance screen is built again within a few frames.
 */
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Game.Data;
using Olta.Game.Platform;
using Olta.Game.Scenes;
using Olta.Game.Setup;
using Olta.Game.Tests.Fishing;

namespace Olta.Game.Tests.Settings;

public class SettingsPanelTests
{
    private const string Box = "Canvas/Popups/Settings/Box/";

    [Fact]
    public void A_key_is_taken_from_the_next_press_and_a_used_one_is_refused_with_a_message()
    {
        var t = new FishingTable();
        var panel = t.Host.Component<SettingsPanel>();
        panel.OpenSettings();
        t.Host.Frame();

        t.Host.Click(Box + "KeyLeft");
        Assert.Equal("left", panel.waitingFor);
        t.Host.PressKey(Key.Q);
        t.Host.Click(Box + "KeyRight");
        // Q already belongs to Left, so Right keeps D, and the notice contains the text of
        // ayar_sol.
        t.Host.PressKey(Key.Q);

        var settings = GameSettings.Of(t.Host.Engine);
        Assert.Equal(Key.Q, settings.Bindings[ControlAction.Left]);
        Assert.Equal(Key.D, settings.Bindings[ControlAction.Right]);
        Assert.Contains(t.Text("ayar_sol"), panel.notice!.text);
        Assert.Equal("Q", t.Host.Label(Box + "KeyLeft/Text").text);
        Assert.Equal("Q", t.Host.Label("Canvas/Hud/LeftHint/Text").text);
        Assert.True(panel.IsOpen);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Space")]
    [InlineData(SystemLanguage.Turkish, "Boşluk")]
    [InlineData(SystemLanguage.Russian, "Пробел")]
    public void The_space_bar_is_named_in_the_players_language_on_the_panel_and_over_the_cast_button(
        SystemLanguage language, string name)
    {
        var t = new GameScreen(7, GameScreen.TutorialDone, system: new FixedSystemInfo(language));
        t.LoadFishing();
        t.Host.Component<SettingsPanel>().OpenSettings();
        t.Host.Frame();

        Assert.Equal(name, t.Host.Label(Box + "KeyCast/Text").text);
        Assert.Equal(name, t.Host.Label("Canvas/Hud/CastHint/Text").text);
    }

    [Fact]
    public void A_language_change_on_the_fishing_screen_keeps_the_held_item_and_the_fight()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.CastAndHook();
        // The held item and the running fight would not outlast a rebuilt scene; Assert.Same below
        // therefore asks for this very instance, not for an equal item.
        var carried = t.Catalogue.Copy(FishingTable.Line, 1)!;
        t.Host.Get<Olta.Game.Inventory.TasimaSlotu>("TasimaSlotu").Carry(carried);
        string before = t.Text("ayarlar");

        var panel = t.Host.Component<SettingsPanel>();
        panel.OpenSettings();
        panel.NextLanguage();
        t.Host.Frames(5);

        Assert.Same(carried, t.Host.Get<Olta.Game.Inventory.TasimaSlotu>("TasimaSlotu").Carried);
        Assert.True(t.Oko.oltabekle);
        // An unchanged text shows that the table of the old language is still in use.
        Assert.Equal(before, t.Text("ayarlar"));
        Assert.Equal(t.Text("ayar_dilsonra"), panel.notice!.text);

        // The chosen language takes effect only with this scene load.
        t.Host.Engine.LoadScene(MainMenuScene.Name);
        t.Host.Frames(2);
        Assert.Equal("tr", I18n.Of(t.Host.Engine).LoadedCode);
    }

    [Fact]
    public void A_language_change_on_the_entrance_screen_builds_it_anew_with_the_panel_open()
    {
        var host = new HeadlessHost(3, e => OltaGame.InstallHeadless(e));
        host.Load(MainMenuScene.Name);
        host.Frames(3);
        host.Click("Canvas/SettingsButton");
        host.Click("Canvas/Settings/Box/Language");
        host.Frames(3);

        Assert.Equal("tr", I18n.Of(host.Engine).LoadedCode);
        // The panel is looked up only after the rebuild, since a reference taken before would
        // belong to the old scene.
        Assert.True(host.Component<SettingsPanel>().IsOpen);
        Assert.Equal("Ayarlar", host.Label("Canvas/Settings/Box/Title").text);
        Assert.Equal("Türkçe", host.Label("Canvas/Settings/Box/Language/Text").text);
    }
}
