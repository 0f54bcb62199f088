using System.Reflection;

namespace Olta.Game.Scenes;

/// <summary>
/// The names of every picture the scenes use besides the item icons (which are named by their decimal icon
/// number). The art of the desktop build draws one image for each. A subsystem that needs another picture adds
/// its constant in a file of its own (this class is partial).
/// </summary>
public static partial class SpriteNames
{
    // Fixed names the game's rules refer to.
    public const string EmptyInventorySlot = "slotiicone2";
    public const string SoundOn = "sound";
    public const string SoundOff = "mute";
    public const string BosSlot = "BosSlot";
    public const string SeciliSlot = "SeciliSlot";
    public const string BosSlotMisine = "BosSlotMisine";
    public const string BosSlotKamis = "BosSlotKamis";
    public const string BosSlotIgne = "BosSlotIgne";
    public const string BosSlotMakine = "BosSlotMakine";
    public const string BosSlotYem = "BosSlotYem";

    // Interface.
    public const string Panel = "ui/panel";
    public const string PanelDark = "ui/panel_dark";
    public const string PanelWood = "ui/panel_wood";
    public const string Button = "ui/button";
    public const string ButtonSelected = "ui/button_selected";
    public const string ButtonHover = "ui/button_hover";
    public const string ButtonPressed = "ui/button_pressed";
    public const string ButtonRound = "ui/button_round";
    public const string SlotFrame = "ui/slot_frame";
    public const string Badge = "ui/badge";
    public const string SliderBack = "ui/slider_back";
    public const string SliderFillLeft = "ui/slider_fill_left";
    public const string SliderFillRight = "ui/slider_fill_right";
    public const string ToggleOff = "ui/toggle_off";
    public const string ToggleOn = "ui/toggle_on";
    public const string InputBox = "ui/input";
    public const string Close = "ui/close";
    public const string Coin = "ui/coin";
    public const string SpeechBox = "ui/speech";
    public const string SpeechTailLeft = "ui/speech_tail_left";
    public const string SpeechTailUp = "ui/speech_tail_up";
    public const string Highlight = "ui/highlight";
    public const string Dim = "ui/dim";
    public const string Tooltip = "ui/tooltip";
    public const string FocusFrame = "ui/focus";

    // Icons on buttons.
    public const string IconCast = "icon/cast";
    public const string IconLeft = "icon/left";
    public const string IconRight = "icon/right";
    public const string IconBench = "icon/bench";
    public const string IconShop = "icon/shop";
    public const string IconBag = "icon/bag";
    public const string IconMessages = "icon/messages";
    public const string IconMenu = "icon/menu";
    public const string IconGift = "icon/gift";
    public const string IconHelp = "icon/help";
    public const string IconExit = "icon/exit";
    public const string IconHome = "icon/home";
    public const string IconReset = "icon/reset";
    public const string IconPlay = "icon/play";
    public const string IconSettings = "icon/settings";

    // The fishing scene.
    public const string Sky = "bg/sky";
    public const string Sea = "bg/sea";
    public const string SeaWaves = "bg/sea_waves";
    public const string Clouds = "bg/clouds";
    public const string Sun = "bg/sun";
    public const string Pier = "bg/pier";
    public const string TitleSea = "bg/title_sea";
    public const string Title = "bg/title";
    public const string Bobber = "fx/bobber";
    public const string Splash = "fx/splash";
    public const string CriticalBurst = "fx/critical";
    public const string BossAura = "fx/boss";
    public const string HitSpark = "fx/hit";
    public const string Congrats = "fx/congrats";
    public const string Failure = "fx/fail";
    public const string ExpStar = "fx/exp";
    public const string Crown = "fx/crown";
    public const string Glow = "fx/glow";

    // The rod picture: the rod body and the model pieces the equipped parts show.
    public const string RodHandle = "rod/handle";
    public const string RodGuides = "rod/guides";
    public const string RodLine = "rod/line";

    /// <summary>The rod model of a family of the given tier, 1 to 5 ("rod/kamis1" ...).</summary>
    public static string RodModel(int tier) => "rod/kamis" + tier;

    /// <summary>The hook model of the given tier, 1 to 5.</summary>
    public static string HookModel(int tier) => "rod/igne" + tier;

    /// <summary>The reel model of the given tier, 1 to 5.</summary>
    public static string ReelModel(int tier) => "rod/makine" + tier;

    /// <summary>The picture of a fish or boss swimming on the line, by its icon number (no inventory tile).</summary>
    public static string Catch(int iconNumber) => CatchNames.GetOrAdd(iconNumber,
        static n => "catch/" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // Made once each, so hooking a fish builds no name.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> CatchNames = new();

    /// <summary>The icon numbers of everything that can be hooked: the 20 fish and the 5 bosses.</summary>
    public static IEnumerable<int> CatchableIcons => Enumerable.Range(1, 20).Concat(Enumerable.Range(201, 5));

    /// <summary>Every sprite name of the scenes except the item icons: the constants, rod models and catches.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(SpriteNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Concat(Enumerable.Range(1, 5).SelectMany(t => new[] { RodModel(t), HookModel(t), ReelModel(t) }))
        .Concat(CatchableIcons.Select(Catch))
        .Distinct()
        .ToList();
}
