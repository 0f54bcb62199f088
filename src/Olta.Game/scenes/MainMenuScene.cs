using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Panels;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Sound;

namespace Olta.Game.Scenes;

/// <summary>
/// The entrance screen, scene "MainMenu": the sea and the title, the main panel (play, saved game, help, reset),
/// the sound switch in the corner, the tip line at the bottom, and the help, reset and notice panels above.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    private static readonly Vector2 ButtonSize = new(340, 66);


    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var holder = root.AddChild("DontDestroy");
        holder.Tag = "DontDestroy";
        holder.AddComponent(new StaticKuladi());

        var screen = root.AddChild("Giris");
        screen.Tag = "Giris";
        var giris = new Giris();

        Ui.Picture(root, "Background", SpriteNames.TitleSea, Vector2.Zero, root.Size);
        var title = Ui.Picture(root, "Title", SpriteNames.Title, new Vector2(0, 205), new Vector2(600, 220));
        title.PreserveAspect = true;

        BuildMainPanel(root, giris);
        BuildSavePanel(root, giris);
        BuildSoundButton(root, giris);
        BuildTipLine(root, giris);
        BuildHelp(root, giris);
        BuildResetConfirmation(root, giris);
        BuildNotice(root, giris);
        BuildPanelStack(root, giris);

        var music = root.AddChild("GirisSes").AddComponent(new AudioSource { clip = SoundNames.EntranceMusic, loop = true });
        giris.girisses = music.SceneObject;
        // The screen's clicks play on the music's source, so its sound switch silences them with the tune.
        root.AddChild("SoundCues").AddComponent(new SoundCues { effects = music });
        screen.AddComponent(giris);
        var settings = ControlsLayout.Build(root.AddChild("Systems"), root, root, () => scene.Engine.LoadScene(Name));
        var open = Ui.IconButton(root, "SettingsButton", SpriteNames.IconSettings, new Vector2(-160, -60), 80, "OpenSettings",
            settings.OpenSettings);
        open.SceneObject.Anchor = new Vector2(1, 1);
    }

    private static void BuildMainPanel(SceneObject root, Giris giris)
    {
        var panel = Ui.Panel(root, "MainMenuPnl", new Vector2(0, -95), new Vector2(420, 330), SpriteNames.PanelWood);
        giris.MainMenuPnl = panel;
        var play = Ui.Button(panel, "Play", "", new Vector2(0, 110), ButtonSize + new Vector2(0, 10), "GirisTiklaninca",
            giris.GirisTiklaninca, SpriteNames.IconPlay, 30);
        Caption(play, "oynabtn");
        var save = Ui.Button(panel, "Save", "", new Vector2(0, 35), ButtonSize, "KaydolBtn", giris.KaydolBtn, SpriteNames.IconBag, 24);
        Caption(save, "kayitbtn");
        var help = Ui.Button(panel, "Help", "", new Vector2(0, -40), ButtonSize, "YardimAc", giris.YardimAc, SpriteNames.IconHelp, 24);
        giris.yardmbtntxt = help.SceneObject.GetChild(0).GetComponent<Label>();
        var reset = Ui.Button(panel, "Reset", "", new Vector2(0, -115), ButtonSize, "SfrlaPanelAc", giris.SfrlaPanelAc,
            SpriteNames.IconReset, 24);
        giris.sifirlabtntxt = reset.SceneObject.GetChild(0).GetComponent<Label>();
    }

    /// <summary>The saved-game panel, shown in place of the main panel.</summary>
    private static void BuildSavePanel(SceneObject root, Giris giris)
    {
        var panel = Ui.Panel(root, "KaydolPnl", new Vector2(0, -95), new Vector2(520, 330), SpriteNames.PanelWood);
        panel.SetActive(false);
        giris.KaydolPnl = panel;
        Heading(panel, "Title", "kayitbaslik", new Vector2(0, 120), new Vector2(460, 50));
        var info = Ui.Text(panel, "Info", "", new Vector2(0, 10), new Vector2(460, 150), 24);
        info.Outline = true;
        giris.kayitbilgitext = info;
        Caption(Ui.Button(panel, "Back", "", new Vector2(0, -115), ButtonSize, "AnaMenuBtn", giris.AnaMenuBtn, null, 24), "geri");
        // Which build this is, for a player who reports a problem with the save: under the figures, clear of the border.
        var version = Ui.Text(panel, "Version", root.Scene.Engine.Services.TryGet<GameBuild>()?.Line ?? "",
            new Vector2(0, -66), new Vector2(480, 20), 15);
        version.Color = new Rgba(255, 244, 220, 200);
    }

    /// <summary>The sound switch in the top right corner; its icon shows what a press will do.</summary>
    private static void BuildSoundButton(SceneObject root, Giris giris)
    {
        var sound = Ui.IconButton(root, "Sound", SpriteNames.SoundOff, new Vector2(-60, -60), 80, "SesAcKapa", giris.SesAcKapa);
        sound.SceneObject.Anchor = new Vector2(1, 1);
        giris.sesimage = sound.SceneObject.GetChild(0).GetComponent<Image>();
    }

    private static void BuildTipLine(SceneObject root, Giris giris)
    {
        var strip = Ui.Panel(root, "TipLine", new Vector2(0, 34), new Vector2(1200, 52), SpriteNames.PanelDark);
        strip.Anchor = new Vector2(0.5f, 0);
        var backing = strip.GetComponent<Image>()!;
        backing.RaycastTarget = false;
        // A deeper navy than the panels, so the red tips read as well as the plain ones.
        backing.Tint = Ui.DeepPanel;
        var tip = Ui.Text(strip, "Text", "", Vector2.Zero, new Vector2(1170, 46), 21);
        tip.AutoShrink = true;
        giris.ipucutext = tip;
    }

    /// <summary>The help panel with one page per language (child 0 title, child 1 text) and a close button.</summary>
    private static void BuildHelp(SceneObject root, Giris giris)
    {
        var modal = Ui.Shade(root, "yardmbilgi");
        giris.yardmbilgi = modal;
        var box = Ui.Panel(modal, "Box", Vector2.Zero, new Vector2(1000, 620));
        giris.yardmmesjlar = HelpPage(box, "Turkish");
        giris.Ruyardmesjlar = HelpPage(box, "Russian");
        giris.yardmmessages = HelpPage(box, "English");
        Caption(Ui.Button(box, "Close", "", new Vector2(0, -262), new Vector2(240, 60), "YardimKapat", giris.YardimKapat,
            SpriteNames.Close), "kapat");
    }

    private static SceneObject HelpPage(SceneObject box, string name)
    {
        var page = Ui.Node(box, name, new Vector2(0, 30), new Vector2(940, 540));
        page.SetActive(false);
        var title = Ui.Text(page, "Title", "", new Vector2(0, 240), new Vector2(900, 50), 32, TextAlign.Center, Ui.Accent);
        title.Bold = true;
        title.Outline = true;
        var body = Ui.Text(page, "Text", "", new Vector2(0, -25), new Vector2(900, 460), 19, TextAlign.TopLeft, Ui.InkDark);
        body.AutoShrink = true;
        return page;
    }

    private static void BuildResetConfirmation(SceneObject root, Giris giris)
    {
        var modal = Ui.Shade(root, "SfrlaEvetHayrPnl");
        giris.SfrlaEvetHayrPnl = modal;
        var box = Ui.Panel(modal, "Box", Vector2.Zero, new Vector2(640, 300), SpriteNames.PanelWood);
        var question = Ui.Text(box, "Question", "", new Vector2(0, 50), new Vector2(580, 140), 26);
        question.Outline = true;
        giris.sifirlatxt = question;
        Caption(Ui.Button(box, "Yes", "", new Vector2(-140, -90), new Vector2(220, 64), "tiklanincakyt", giris.tiklanincakyt), "evet");
        Caption(Ui.Button(box, "No", "", new Vector2(140, -90), new Vector2(220, 64), "SfrlaPanelKapat", giris.SfrlaPanelKapat), "hayir");
    }

    /// <summary>The notice panel: what the player must know before playing (a store started afresh, a damaged save).</summary>
    private static void BuildNotice(SceneObject root, Giris giris)
    {
        var modal = Ui.Shade(root, "girisyapiliyor");
        giris.girisyapiliyor = modal;
        var box = Ui.Panel(modal, "Box", Vector2.Zero, new Vector2(680, 300), SpriteNames.PanelWood);
        var text = Ui.Text(box, "Text", "", new Vector2(0, 45), new Vector2(620, 160), 24);
        text.Outline = true;
        giris.girisyapiliyortext = text;
        Caption(Ui.Button(box, "Close", "", new Vector2(0, -95), new Vector2(240, 64), "AnaMenuBtn", giris.AnaMenuBtn), "kapat");
    }

    /// <summary>Escape closes the topmost of the entrance screen's panels; the reset question answers no.</summary>
    private static void BuildPanelStack(SceneObject root, Giris giris)
    {
        var o = root.AddChild("PanelStack");
        o.Tag = PanelStack.Tag;
        var stack = o.AddComponent(new PanelStack());
        stack.Register("Save", () => Shown(giris.KaydolPnl), giris.AnaMenuBtn, giris.KaydolPnl!);
        stack.Register("Help", () => Shown(giris.yardmbilgi), giris.YardimKapat, giris.yardmbilgi!);
        stack.Register("Notice", () => Shown(giris.girisyapiliyor), giris.AnaMenuBtn, giris.girisyapiliyor!);
        stack.Register("Reset", () => Shown(giris.SfrlaEvetHayrPnl), giris.SfrlaPanelKapat, PanelKind.Confirmation, null,
            giris.SfrlaEvetHayrPnl!);
    }

    private static bool Shown(SceneObject? o) => o is { ActiveSelf: true };


    private static void Heading(SceneObject parent, string name, string key, Vector2 position, Vector2 size)
    {
        var label = Ui.Text(parent, name, "", position, size, 30, TextAlign.Center, Ui.Accent);
        label.Bold = true;
        label.Outline = true;
        label.SceneObject.AddComponent(new CaptionKey(key));
    }

    /// <summary>The button's caption comes from a language key, looked up when the screen is created.</summary>
    private static void Caption(Button button, string key) =>
        button.SceneObject.GetChild(0).AddComponent(new CaptionKey(key));
}
