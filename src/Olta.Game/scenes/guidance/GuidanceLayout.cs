using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Guidance;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's part of this subsystem: the in-game menu with its button on the top bar, the help panel with
/// a page in each language, the four sound sources the menu switches, and the tutorial's overlays.
/// </summary>
public static class GuidanceLayout
{
    /// <summary>Canvas centre of the menu button, on the top bar left of the message button.</summary>
    public static readonly Vector2 MenuButtonCentre = new(1020, 686);

    public static void Build(FishingSceneContext ctx)
    {
        BuildSounds(ctx);
        BuildMenu(ctx);
        BuildHelp(ctx);
        TutorialLayout.Build(ctx);
    }

    private static void BuildSounds(FishingSceneContext ctx)
    {
        var menu = ctx.Menu;
        var rod = ctx.Oltakod.SceneObject;
        if (rod.GetComponent<AudioSource>() == null)
        {
            rod.AddComponent(new AudioSource());
        }
        menu.oltases = rod;
        menu.gameses = FindSource(ctx, SoundNames.SeaAmbience) ?? NewSource(ctx.Systems, "GameSounds",
            new AudioSource { clip = SoundNames.SeaAmbience, loop = true, PlayOnStart = true });
        var guide = ctx.Guide.SceneObject;
        if (guide.GetComponent<AudioSource>() == null)
        {
            guide.AddComponent(new AudioSource { clip = SoundNames.Congrats });
        }
        menu.tebrikses = guide;
        menu.maalsfses = FindSource(ctx, SoundNames.Failure) ?? NewSource(ctx.Systems, "FailureSound",
            new AudioSource { clip = SoundNames.Failure });
        // The cues play on two of these four, so the sound switch governs them too.
        ctx.Cues.effects = menu.gameses.GetComponent<AudioSource>();
        ctx.Cues.rod = ctx.RodSound;
        ctx.Cues.wallet = ctx.Envanter;
    }

    private static SceneObject? FindSource(FishingSceneContext ctx, string clip) =>
        ctx.Scene.Root.SelfAndDescendants()
            .FirstOrDefault(o => o.Components.OfType<AudioSource>().Any(a => a.clip == clip));

    private static SceneObject NewSource(SceneObject parent, string name, AudioSource source)
    {
        var o = parent.AddChild(name);
        o.AddComponent(source);
        return o;
    }

    private static void BuildMenu(FishingSceneContext ctx)
    {
        var menu = ctx.Menu;
        var env = ctx.Envanter;
        var button = Ui.IconButton(ctx.Hud, "MenuButton", SpriteNames.IconMenu, Vector2.Zero, 56, "MenuGizleAc",
            menu.MenuGizleAc);
        button.SceneObject.Anchor = Vector2.Zero;
        button.SceneObject.Position = MenuButtonCentre;

        // While the menu is open the screen behind it is dimmed and takes no clicks, as every other panel's backdrop.
        menu.MenuShade = Ui.Shade(ctx.Popups, "MenuShade");
        var panel = Ui.Panel(ctx.Popups, "Menu", new Vector2(1800, 1800), new Vector2(400, 550));
        var title = LocalizedText.Bind(Ui.Text(panel, "Title", "", new Vector2(0, 235), new Vector2(340, 44), 30),
            "menubaslik");
        title.Bold = true;
        title.Outline = true;
        menu.SesAcKptText = MenuButton(panel, "Sound", 160, SpriteNames.SoundOn, "SesAcKapa", menu.SesAcKapa);
        menu.yardimtext = MenuButton(panel, "Help", 92, SpriteNames.IconHelp, "YardimAc", menu.YardimAc);
        menu.devamettext = MenuButton(panel, "Continue", -44, SpriteNames.IconPlay, "MenuGizleAc", menu.MenuGizleAc);
        menu.lobbybtntxt = MenuButton(panel, "Lobby", -112, SpriteNames.IconHome, "OturumuKapat", env.OturumuKapat);
        menu.oyundanciktext = MenuButton(panel, "Quit", -180, SpriteNames.IconExit, "QuitGame", env.QuitGame);
        menu.GameObjMenu = panel;
    }

    /// <summary>
    /// The menu's settings button, in the row kept free for it just above Continue: the collection's row, added
    /// before it, moves the buttons, so the row is found from Continue rather than written as a number.
    /// </summary>
    public static void AddSettingsButton(FishingSceneContext ctx, Setup.SettingsPanel settings)
    {
        var panel = ctx.Menu.GameObjMenu!;
        float y = panel.Find("Continue")!.Position.Y + MenuRow;
        var caption = MenuButton(panel, "Settings", y, SpriteNames.IconSettings, "OpenSettings", settings.OpenSettings);
        LocalizedText.Bind(caption, "ayarlar");
    }

    /// <summary>The distance between two rows of menu buttons.</summary>
    private const float MenuRow = 68;

    private static Label MenuButton(SceneObject panel, string name, float y, string icon, string operation, Action action)
    {
        var button = Ui.Button(panel, name, "", new Vector2(0, y), new Vector2(320, 58), operation, action, icon, 22);
        return button.SceneObject.Find("Text")!.GetComponent<Label>()!;
    }

    private static void BuildHelp(FishingSceneContext ctx)
    {
        var menu = ctx.Menu;
        var panel = Ui.Panel(ctx.Popups, "Help", new Vector2(0, 10), new Vector2(860, 480));
        menu.mesajlar = HelpPageOf(panel, "HelpTr", "tr");
        menu.Rumesajlar = HelpPageOf(panel, "HelpRu", "ru");
        menu.messages = HelpPageOf(panel, "HelpEn", "en");
        Ui.IconButton(panel, "Close", SpriteNames.Close, new Vector2(400, 210), 48, "YardimGizle", menu.YardimGizle);
        panel.SetActive(false);
        menu.Yardim_Bilgi = panel;
    }

    private static SceneObject HelpPageOf(SceneObject panel, string name, string language)
    {
        var page = Ui.Node(panel, name, Vector2.Zero, panel.Size);
        page.PointerTarget = false;
        var title = Ui.Text(page, "Title", "", new Vector2(0, 196), new Vector2(700, 48), 30);
        title.Bold = true;
        title.Color = Ui.Accent;
        title.Outline = true;
        var body = Ui.Text(page, "Body", "", new Vector2(0, -30), new Vector2(780, 380), 21, TextAlign.TopLeft,
            Ui.InkDark);
        body.AutoShrink = true;
        page.AddComponent(new HelpPage(language));
        page.SetActive(false);
        return page;
    }
}
