using Olta.Engine.Scenes;
using Olta.Engine.Services;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Inventory;

namespace Olta.Game.Workbench;

/// <summary>
/// The spell component (on the carry slot's object): the per-kind totals of the equipped rod's spells, which the
/// fight and the fish choice read; binding spells at the workbench; experience and level-ups of rod parts.
/// </summary>
public sealed partial class Sihirler : GameComponent
{
    public int TopBossSans;
    public int TopBalikSans;
    public int TopGucYuzde;
    public int TopGucSayi;
    public int TopKritik;
    public int Yoketme;
    public int TopBossVurus;
    public int TopBalikVurus;

    /// <summary>The defence of the fish on the hook (written by the fish choice).</summary>
    public int Savunma;

    public List<int> Toplamlar = new();
    public List<int> Bos = Enumerable.Repeat(0, 17).ToList();
    public List<string> SihirAd = new();
    public List<string> mesajdil = new();
    public List<int> SihirOran = [4, 4, 6, 6, 8, 4, 4, 6, 6, 8, 12];
    public List<int> SihirOranGuc = [30, 30, 50, 50, 30, 30, 50, 50, 70];
    public IRandomSource rasgele = null!;
    public int CekSihir = -1;
    public int CekOran = -1;
    public bool sihirekleme;
    public int Oltasecilen;
    public bool animbool;
    public SceneObject? EXP;
    public SceneObject? EXPitem;
    public SceneObject? ExpItemImage;
    public Animator? EXPanim;
    public Animator? EXPitemanim;

    public YanPanel Yp = null!;
    public Sandik sndk = null!;
    public Oltakod oko = null!;
    public Envanter er = null!;

    private static readonly string[] SpellNameKeys = ["bossSans", "balkSans", "gucoran", "gucartr", "kritkSans", "yoktsans", "bossaguc", "balkaguc"];
    private static readonly string[] MessageKeys = ["shreklndi", "dhafzleklnmz", "shrdegsti", "shrbulmadi"];

    public override void Awake()
    {
        SihirAd = [""];
        foreach (var key in SpellNameKeys)
        {
            SihirAd.Add(Text(key));
        }
        mesajdil = new List<string>(MessageKeys.Length);
        foreach (var key in MessageKeys)
        {
            mesajdil.Add(Text(key));
        }
        rasgele = NewRandom();
    }

    public override void Start()
    {
        Yp = FindTagged<YanPanel>("YanPanel");
        sndk = FindTagged<Sandik>("Sandik");
        oko = FindTagged<Oltakod>("Oltakod");
        er = FindTagged<Envanter>("Envanter");
        // The first complete rod is summed afresh.
        Yp.sihirlerayni = false;
        EXPanim = EXP?.GetComponent<Animator>();
        EXPitemanim = EXPitem?.GetComponent<Animator>();
    }

    public override void Update()
    {
        ExperienceDisplayFrame();
        if (Yp.hepsidolumubool && !Yp.sihirlerayni2)
        {
            SumSpells();
        }
    }

    /// <summary>The per-kind totals of the spells of line, rod, hook and reel.</summary>
    private void SumSpells()
    {
        Toplamlar = new List<int>(Bos);
        for (int slot = 0; slot <= Yp.OltaItem.Count - 2; slot++)
        {
            var part = Yp.OltaItem[slot];
            for (int k = 0; k < Toplamlar.Count; k++)
            {
                if (k == (int)part.sihir1)
                {
                    Toplamlar[k] += part.sihirmiktar1;
                }
                else if (k == (int)part.sihir2)
                {
                    Toplamlar[k] += part.sihirmiktar2;
                }
                else if (k == (int)part.sihir3)
                {
                    Toplamlar[k] += part.sihirmiktar3;
                }
            }
        }
        TopBossSans = Toplamlar[1];
        TopBalikSans = Toplamlar[2];
        TopGucYuzde = Toplamlar[3];
        TopGucSayi = Toplamlar[4];
        TopKritik = Toplamlar[5];
        Yoketme = Toplamlar[6];
        TopBossVurus = Toplamlar[7];
        TopBalikVurus = Toplamlar[8];
        Yp.sihirlerayni = true;
    }

    /// <summary>One experience step for a random equipped part after a landed catch.</summary>
    public void ItemLvlExp() => GiveExperienceStep();

    /// <summary>Writes the experience <paramref name="itemexphesp"/> needs for its next level into the inventory.</summary>
    public void ExpHesapla(Item itemexphesp) => ComputeExperienceNeed(itemexphesp);
}
