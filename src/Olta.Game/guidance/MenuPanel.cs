using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Guidance;

/// <summary>
/// The in-game menu (sound, help, continue, quit, lobby) and the message panel. The sound choice is remembered
/// under "seshatirla", shared with the entrance screen: 1 is sound off, anything else sound on. The back key
/// (Escape) reaches the menu through the screen's panel stack: it toggles the menu while no other panel is open.
/// </summary>
public sealed partial class MenuPanel : GameComponent
{
    public const string SoundKey = "seshatirla";

    /// <summary>Text of "sesac" (offers to turn the sound on); its text also tells the language of the help.</summary>
    public string sesac = "";

    /// <summary>Text of "seskapat" (offers to turn the sound off).</summary>
    public string seskapat = "";

    /// <summary>Sound is on.</summary>
    public bool sesler;

    /// <summary>The remembered sound setting, read at creation (0 when absent).</summary>
    public int seshatirlam;

    // Scene references.
    public SceneObject? GameObjMenu;
    public SceneObject? MenuShade;
    public SceneObject? MessagePanel;
    public SceneObject? Yardim_Bilgi;
    public SceneObject? mesajlar;
    public SceneObject? Rumesajlar;
    public SceneObject? messages;
    public SceneObject? oltases;
    public SceneObject? gameses;
    public SceneObject? tebrikses;
    public SceneObject? maalsfses;
    public Label? SesAcKptText;
    public Label? oyundanciktext;
    public Label? yardimtext;
    public Label? devamettext;
    public Label? lobbybtntxt;

    public int ClckSycMenu;
    public int ClckSycMessag;

    public Oltakod oko = null!;

    /// <summary>The texts of "sesac" that pick the Turkish and the Russian help page.</summary>
    public const string TurkishSoundOn = "Sesi Aç";
    public const string RussianSoundOn = "Звук";

    private static readonly Vector2 Shown = Vector2.Zero;
    private static readonly Vector2 Hidden = new(1800, 1800);

    public override void Awake()
    {
        sesac = Text("sesac");
        seskapat = Text("seskapat");
        SetText(lobbybtntxt, Text("lobby"));
        SetText(oyundanciktext, Text("oyundncik"));
        SetText(yardimtext, Text("yardim"));
        SetText(devamettext, Text("devamet"));
        seshatirlam = Preferences.GetInt(SoundKey, 0);
    }

    public override void Start()
    {
        oko = FindTagged<Oltakod>("Oltakod");
        if (seshatirlam == 1)
        {
            SetText(SesAcKptText, sesac);
            MuteAll(true);
        }
        else
        {
            SetText(SesAcKptText, seskapat);
            MuteAll(false);
            sesler = true;
        }
    }

    public override void Update()
    {
        if (Controls.MenuDown)
        {
            MenuGizleAc();
        }
    }

    /// <summary>The sound button: turns the sound off when it is on, on when it is off, and remembers it.</summary>
    public void SesAcKapa()
    {
        if (sesler)
        {
            SetText(SesAcKptText, sesac);
            MuteAll(true);
            sesler = false;
            Preferences.SetInt(SoundKey, 1);
        }
        else
        {
            SetText(SesAcKptText, seskapat);
            MuteAll(false);
            sesler = true;
            Preferences.SetInt(SoundKey, 0);
        }
    }

    /// <summary>The help button: shows the help page of the player's language and closes the menu.</summary>
    public void YardimAc()
    {
        Yardim_Bilgi?.SetActive(true);
        var page = sesac switch
        {
            TurkishSoundOn => mesajlar,
            RussianSoundOn => Rumesajlar,
            _ => messages,
        };
        page?.SetActive(true);
        MenuGizleAc();
    }

    /// <summary>The help panel's close button.</summary>
    public void YardimGizle()
    {
        mesajlar?.SetActive(false);
        Rumesajlar?.SetActive(false);
        messages?.SetActive(false);
        Yardim_Bilgi?.SetActive(false);
    }

    /// <summary>Opens the menu on an odd count of presses and moves it off the screen on an even count.</summary>
    public void MenuGizleAc()
    {
        ClckSycMenu++;
        bool open = ClckSycMenu % 2 == 1;
        if (GameObjMenu != null)
        {
            GameObjMenu.Position = open ? Shown : Hidden;
        }
        MenuShade?.SetActive(open);
    }

    /// <summary>Opens or closes the message panel and resets the unread badge.</summary>
    public void MessagePanelGizleAc()
    {
        var log = oko ?? FindTagged<Oltakod>("Oltakod");
        log.ResetBadge();
        ClckSycMessag++;
        if (MessagePanel != null)
        {
            MessagePanel.Position = ClckSycMessag % 2 == 1 ? new Vector2(175, -156) : new Vector2(1100, 1100);
        }
    }

    private void MuteAll(bool mute)
    {
        foreach (var holder in new[] { oltases, gameses, tebrikses, maalsfses })
        {
            if (holder == null)
            {
                continue;
            }
            foreach (var source in holder.Components.OfType<AudioSource>())
            {
                source.mute = mute;
            }
        }
    }
}
