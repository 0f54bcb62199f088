using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;

namespace Olta.Game.Persistence;

/// <summary>
/// The entrance screen: continue (or start) the game, reset the save after a confirmation, the help in the
/// player's language, the sound switch, the saved-game summary and the rotating tip line.
/// </summary>
public sealed partial class Giris : GameComponent
{
    // Panels and widgets of the screen; the code only shows, hides and fills them.
    public SceneObject? MainMenuPnl;
    public SceneObject? KaydolPnl;
    public SceneObject? girisyapiliyor;
    public SceneObject? SfrlaEvetHayrPnl;
    public SceneObject? yardmbilgi;
    public SceneObject? yardmmesjlar;
    public SceneObject? Ruyardmesjlar;
    public SceneObject? yardmmessages;
    public Image? sesimage;
    public SceneObject? girisses;
    public Label? ipucutext;
    public Label? yardmbtntxt;
    public Label? sifirlabtntxt;
    public Label? sifirlatxt;

    /// <summary>The text label of the notice panel <see cref="girisyapiliyor"/>.</summary>
    public Label? girisyapiliyortext;

    /// <summary>The text label of the saved-game panel <see cref="KaydolPnl"/>.</summary>
    public Label? kayitbilgitext;

    /// <summary>The help button's caption: it picks the language of the help.</summary>
    public string dilyardm = "";

    /// <summary>The stored sound setting: 1 = muted.</summary>
    public int seshatirla;

    public StaticKuladi stckl = null!;

    public override void Awake()
    {
        if (sifirlabtntxt != null)
        {
            sifirlabtntxt.text = Text("sifirlbtn");
        }
        dilyardm = Text("yardmgrsbtn");
        if (yardmbtntxt != null)
        {
            yardmbtntxt.text = dilyardm;
        }
        if (sifirlatxt != null)
        {
            sifirlatxt.text = Text("sifirlatxt");
        }
        TipsAwake();
        seshatirla = Preferences.GetInt(SaveKeys.Ses, 0);
        HelpPages.Fill(Resources, Language, yardmmesjlar, Ruyardmesjlar, yardmmessages);
    }

    public override void Start()
    {
        stckl = FindTagged<StaticKuladi>("DontDestroy");
        TipsStart();
        if (seshatirla == 1)
        {
            SetSoundIcon(SpriteNames.SoundOn);
            MuteMusic();
        }
        else
        {
            SetSoundIcon(SpriteNames.SoundOff);
            PlayMusic();
        }
        ShowStartupNotices();
    }

    public override void Update() => TipsFrame();

    /// <summary>Continue: reads the save (or the new game) into the holder and enters the fishing screen.</summary>
    public void GirisTiklaninca() => Gonder();

    /// <summary>The yes of the reset confirmation: writes the default save and closes the confirmation.</summary>
    public void tiklanincakyt()
    {
        Gonderkyt();
        SfrlaEvetHayrPnl?.SetActive(false);
    }

    public void SfrlaPanelAc() => SfrlaEvetHayrPnl?.SetActive(true);

    public void SfrlaPanelKapat() => SfrlaEvetHayrPnl?.SetActive(false);

    /// <summary>Shows the saved-game panel in place of the main panel.</summary>
    public void KaydolBtn()
    {
        MainMenuPnl?.SetActive(false);
        if (kayitbilgitext != null)
        {
            kayitbilgitext.text = SaveSummary.Describe(Preferences, SystemInfo.Culture, Text);
        }
        KaydolPnl?.SetActive(true);
    }

    /// <summary>Back to the main panel, with the saved-game panel and the notice hidden.</summary>
    public void AnaMenuBtn()
    {
        MainMenuPnl?.SetActive(true);
        KaydolPnl?.SetActive(false);
        girisyapiliyor?.SetActive(false);
    }

    /// <summary>Shows the help: Turkish for "Yardım", Russian for "Помощь", English for every other caption.</summary>
    public void YardimAc()
    {
        yardmbilgi?.SetActive(true);
        var page = dilyardm == "Yardım" ? yardmmesjlar : dilyardm == "Помощь" ? Ruyardmesjlar : yardmmessages;
        page?.SetActive(true);
    }

    public void YardimKapat()
    {
        yardmmesjlar?.SetActive(false);
        Ruyardmesjlar?.SetActive(false);
        yardmmessages?.SetActive(false);
        yardmbilgi?.SetActive(false);
    }

    /// <summary>The sound switch; the icon shows what the next press will do.</summary>
    public void SesAcKapa()
    {
        if (seshatirla == 1)
        {
            SetSoundIcon(SpriteNames.SoundOff);
            PlayMusic();
            Preferences.SetInt(SaveKeys.Ses, 0);
            seshatirla = 0;
        }
        else
        {
            SetSoundIcon(SpriteNames.SoundOn);
            MuteMusic();
            Preferences.SetInt(SaveKeys.Ses, 1);
            seshatirla = 1;
        }
        Preferences.Flush();
    }

    private AudioSource? Music => girisses?.GetComponent<AudioSource>();

    private void PlayMusic()
    {
        var music = Music;
        if (music == null)
        {
            return;
        }
        music.mute = false;
        if (!music.isPlaying)
        {
            music.Play();
        }
    }

    private void MuteMusic()
    {
        if (Music is { } music)
        {
            music.mute = true;
        }
    }

    private void SetSoundIcon(string sprite)
    {
        if (sesimage != null)
        {
            sesimage.sprite = sprite;
        }
    }

    /// <summary>
    /// Tells the player, once in the life of the process, that the store had to be started afresh or that parts
    /// of the save are damaged.
    /// </summary>
    private void ShowStartupNotices()
    {
        var told = Engine.Process.GetOrCreate(() => new NoticesTold());
        if (told.Done)
        {
            return;
        }
        told.Done = true;
        var lines = new List<string>();
        if (Preferences.StartupNotice is { } notice)
        {
            lines.Add(Language.Fields.TryGetValue(notice, out var text) ? text : notice);
        }
        if ((SaveReader.HasSave(Preferences) && SaveReader.Read(Preferences, SystemInfo.Culture).kayithasar)
            || Records.LogStore.IsDamaged(Preferences, Data.ItemCatalogue.CatchableIds))
        {
            lines.Add(Text("kayithasar"));
        }
        if (lines.Count == 0)
        {
            return;
        }
        if (girisyapiliyortext != null)
        {
            girisyapiliyortext.text = string.Join("\n\n", lines);
        }
        girisyapiliyor?.SetActive(true);
    }

    private sealed class NoticesTold
    {
        public bool Done;
    }
}
