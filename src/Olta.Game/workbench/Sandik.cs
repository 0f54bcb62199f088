using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Persistence;

namespace Olta.Game.Workbench;

/// <summary>The workbench: the chest slot, the enhancement slot and the bait slot, and the buttons that fit them.</summary>
public sealed partial class Sandik : GameComponent
{
    /// <summary>Where the panel sits while the bench is open, and where it waits off the screen.</summary>
    public static readonly Vector2 OpenPosition = new(-300, -165);
    public static readonly Vector2 ClosedPosition = new(1600, 1600);

    private static readonly string[] MessageKeys =
        ["tebrksevy", "malesf", "malzyok", "sonsevy", "sans", "sihir", "ekle", "balkAC", "iksKulln", "sevyicin"];

    public List<Item> SandikItem = [new Item()];
    public List<Item> ArttirmaItem = [new Item()];
    public List<Item> YemItem = [new Item()];

    public bool sandikdata;
    public bool arttirmadata;
    public bool yemdata;

    public int clicksayac;
    public int sansarttir;

    /// <summary>The bench's texts: 0 "tebrksevy" … 9 "sevyicin".</summary>
    public List<string> mesajdil = new();

    /// <summary>The empty-slot picture of all three slots.</summary>
    public string BosSlot = Scenes.SpriteNames.BosSlot;

    // Labels written once at creation.
    public Label? SandikBtnText;
    public Label? sandikname;
    public Label? yanpnlolta;
    public Label? AcBttnText;
    public Label? YemUretBtnText;
    public Label? YuksltBtnTxt;
    public Label? ShrleBtnTxt;

    /// <summary>The bench panel; its child 2 is the enhancement slot widget.</summary>
    public SceneObject? SandikPanel;

    public SceneObject? AcButton;
    public SceneObject? YükseltButton;
    public SceneObject? SihirleButton;

    /// <summary>The enhancement slot widget, shown while a rod part lies in the chest slot.</summary>
    public SceneObject? ArttirmaSlot;

    /// <summary>The upgrade information panel: child 0 the target level, child 1 the cost and the material.</summary>
    public SceneObject? SandikBilgiPanel;

    /// <summary>The congratulation effect of a successful upgrade.</summary>
    public ParticleEffect? tebrikpartcul;

    /// <summary>The bench's own sound, played when an upgrade fails, and the picture shown with it.</summary>
    public AudioSource? FailureSound;
    public SceneObject? FailureCue;

    // Partners found when the screen starts.
    public Oltakod oko = null!;
    public Envanter er = null!;
    public DataItem dataitem = null!;
    public oltaseviyeitems bsmlist = null!;
    public TasimaSlotu Tasima = null!;
    public StaticKuladi stckl = null!;
    public AnimationsYardim aniyardim = null!;

    public override void Awake()
    {
        mesajdil = MessageKeys.Select(Text).ToList();
        SetText(AcBttnText, Text("balkAC"));
        SetText(YemUretBtnText, Text("yemuret"));
        SetText(YuksltBtnTxt, Text("yukselt"));
        SetText(ShrleBtnTxt, Text("sihirle"));
        SetText(SandikBtnText, Text("sandikbtn"));
        SetText(sandikname, Text("aletsandgi"));
        SetText(yanpnlolta, Text("yanpnlolta"));
        cekilensayi = NewRandom();
    }

    public override void Start()
    {
        oko = FindTagged<Oltakod>("Oltakod");
        er = FindTagged<Envanter>("Envanter");
        dataitem = FindTagged<DataItem>("DataItem");
        bsmlist = FindTagged<oltaseviyeitems>("DataItem");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
        stckl = FindTagged<StaticKuladi>("DontDestroy");
        aniyardim = FindTagged<AnimationsYardim>("Hosgeldin");
    }

    /// <summary>Opens the bench on an odd count of presses and moves it off the screen on an even count.</summary>
    public void SandikGizleAc()
    {
        clicksayac++;
        if (clicksayac % 2 == 1)
        {
            if (SandikPanel != null)
            {
                SandikPanel.Position = OpenPosition;
            }
            var help = aniyardim ?? FindWithTag("Hosgeldin")?.GetComponent<AnimationsYardim>();
            if (help != null && help.tanitimtamam == 1 && help.sandikyardim != 1)
            {
                StartRoutine("YardimSandik2", help.YardimSandik2());
            }
        }
        else if (SandikPanel != null)
        {
            SandikPanel.Position = ClosedPosition;
        }
    }
}
