using Olta.Engine.Scenes;
using Olta.Engine.Services;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Workbench;

namespace Olta.Game.Fishing;

/// <summary>
/// The fishing controller: the life of one cast (cast, bite, fight, landing or loss), the rod's animation and
/// sounds, the message log and the countdowns that pace the advertisements.
/// </summary>
public sealed partial class Oltakod : GameComponent
{
    // Scene references.
    public SceneObject? OdulRklmBtn;
    public SceneObject? MesajButontxt;
    public SceneObject? Hasar;
    public Label? AtCek;
    public string[] sesler = [Scenes.SoundNames.Cast, Scenes.SoundNames.StrokeLeft, Scenes.SoundNames.StrokeRight];
    public Animator anim = null!;

    /// <summary>The rod's sound source; the three clips of <see cref="sesler"/> play on it as one-shots.</summary>
    public AudioSource? oltases;

    // Partners found by tag when the screen starts.
    public BossKritik BosKri = null!;
    public AnimationsYardim aniyard = null!;
    public baliklar baliklar = null!;
    public Label mesajlar = null!;
    public Envanter err = null!;
    public YanPanel YPanel = null!;
    public Sihirler shr = null!;
    public Ads.Reklam rklm = null!;

    // The angler's log, told of every cast, stroke and landing; absent from screens built without it.
    private Records.Collection? _records;

    // Cast state.
    public bool oltaat;
    public bool oltabeklesaniye;
    public bool oltabekle;
    public bool oltayicek;
    public bool genelbekle;
    public bool beklesaniye;
    public bool oltasag;
    public bool oltasol;
    public bool sagsolses;
    public bool butonsag;
    public bool butonsol;
    public bool butonspace;
    public bool reklamver;
    public bool reklamodul1;
    public bool YardmMrktActv;
    public bool sureklibalikvurbool;
    public bool balikgucuygulabekle;
    public bool balikgucuygula;

    // Counters.
    public int oltasayac;
    public int oltasayac2;
    public int oltasayac3;
    public int oltasayac4;
    public int zamansayac;
    public int vurmasinibekle;
    public int zamansayac2;
    public int genelibeklezaman;
    public int zamanadım = 1;
    public int reklmsyc;
    public int odlreklmsyc;
    public int rksonoltsyc;
    public int Toplamolta_gücü;
    public int kritik;
    public int kritkiksr;
    public int yoktiksr;
    public int balikvurmayonuint;
    public int MesajSayac;

    // Fight values.
    public float balikgucu = 1;
    public float kalangucsag = 1;
    public float kalangucsol = 1;
    public float toplamoltahamlegucu;
    public float balikvurmafrekansi;
    public float balikvurmagucorani;
    public float zamansayacvurmagucu;
    public float güc;
    public double güc2;
    public float TamGuc = 1;

    public List<int> balikvurmayonulist = [1, -1];

    public Item tutulanbalik = new();
    public string? balikadi;

    // Message log.
    /// <summary>The log's lines; <see cref="mesajekle"/> is their whole text.</summary>
    public readonly MessageLog Messages = new();

    /// <summary>The whole log, newest line first (put together when read).</summary>
    [Dumped]
    public string mesajekle
    {
        get => Messages.Text;
        set => Messages.Reset(value);
    }

    public DateTime mesajsaati;
    public List<string> mesajdil = new();
    public List<string> atcekdil = new();

    public IRandomSource rasgele = null!;
}
