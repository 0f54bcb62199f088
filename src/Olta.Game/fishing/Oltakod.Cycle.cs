using Olta.Engine.Input;
using Olta.Engine.Panels;
using Olta.Engine.Widgets;
using Olta.Game.Ads;
using Olta.Game.Data;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Workbench;

namespace Olta.Game.Fishing;

/// <summary>The life of one cast: the command, the bait, the bite, landing or losing the fish, reeling in.</summary>
public sealed partial class Oltakod
{
    private static readonly string[] MessageKeys = ["mesajlar", "yemtak", "yakalamdn", "yakaladin", "ltfnyavs", "oltatak", "pulcoinyok"];

    public override void Awake()
    {
        mesajdil = new List<string>(MessageKeys.Length);
        foreach (var key in MessageKeys)
        {
            mesajdil.Add(Text(key));
        }
        atcekdil = [Text("AT"), Text("CEK")];
        if (AtCek != null)
        {
            AtCek.text = atcekdil[0];
        }
        ShowBadge();
        rasgele = NewRandom();
        // Every log line is stamped with the device's long time: the culture's time pattern is looked up now, with
        // the screen, rather than by the session's first line in the middle of a landing.
        _ = SystemInfo.Culture.DateTimeFormat.LongTimePattern;
    }

    /// <summary>The screen's panels; while a question waits for its answer it has the keyboard.</summary>
    private PanelStack? panels;

    // The rod's animation booleans, which only this controller writes.
    private RelayedBool _castShown;
    private RelayedBool _fightShown;
    private RelayedBool _rightShown;
    private RelayedBool _leftShown;

    /// <summary>The game's keys act: no question has the keyboard.</summary>
    private bool KeysFree => panels is not { KeyboardTaken: true };

    public override void Start()
    {
        BosKri = FindTagged<BossKritik>("BossKritik");
        aniyard = FindTagged<AnimationsYardim>("Hosgeldin");
        baliklar = FindTagged<baliklar>("baliklar");
        mesajlar = FindTagged<Label>("mesajlar");
        // The log label shows the whole log, put together only when someone reads it.
        mesajlar.Source = Messages;
        err = FindTagged<Envanter>("Envanter");
        YPanel = FindTagged<YanPanel>("YanPanel");
        shr = FindTagged<Sihirler>("TasimaSlotu");
        rklm = FindTagged<Reklam>("hediyeanim");
        _records = Logbook;
        anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());
        panels = FindWithTag(PanelStack.Tag)?.GetComponent<PanelStack>();
        sagsolses = false;
        RoutinesOnStart();
        AdsOnStart();
    }

    public override void Update()
    {
        if (AtCek != null)
        {
            AtCek.text = oltabekle ? atcekdil[1] : atcekdil[0];
        }
        AdsFrameStep();
        Toplamolta_gücü = YPanel.OltaItem[0].itemgucu + YPanel.OltaItem[1].itemgucu + YPanel.OltaItem[2].itemgucu
            + YPanel.OltaItem[3].itemgucu;
        _castShown.Write(anim, "OltaAt", oltaat);
        _fightShown.Write(anim, "OltaBekle", oltabekle);
        _rightShown.Write(anim, "OltaSag", oltasag);
        _leftShown.Write(anim, "OltaSol", oltasol);
        CastCommand();
        butonspace = false;
        RightStrokeInput();
        LeftStrokeInput();
        if (toplamoltahamlegucu > 0.5f * balikgucu && oltabekle)
        {
            balikekles();
        }
        if (oltayicek)
        {
            oltayicek = false;
            _records?.Lost();
            LogAt(ToastPlace.Sea, MessageStamp.Yellow, mesajdil[2]);
            oltabekle = false;
            oltasayac += 1;
        }
        if (genelbekle)
        {
            genelbekle = false;
            genelibekle();
        }
        if (beklesaniye)
        {
            beklesaniye = false;
            balikvurmasinibekle();
        }
        if (!oltabekle)
        {
            return;
        }
        SteadyDrain();
        StartPullCycle();
        PullCycleJerk();
    }

    /// <summary>Frame step 6: Space or the cast button, accepted at most once a second while the rod is complete.</summary>
    private void CastCommand()
    {
        if (!(Controls.CastDown && KeysFree) && !butonspace)
        {
            return;
        }
        // While the tutorial talks about something else, the cast waits for the step that asks for fishing.
        if (aniyard is { CastAllowed: false })
        {
            return;
        }
        if (YPanel.hepsidolumubool)
        {
            if (zamansayac2 > 0 || oltasayac == 0)
            {
                spacetikla();
            }
        }
        else if (oltabekle)
        {
            spacetikla();
        }
        else if (!YPanel.OltaItem[YanPanel.BaitSlot].HasName)
        {
            LogAt(ToastPlace.Cast, MessageStamp.Yellow, mesajdil[1]);
            ReportRefusedCast(YanPanel.BaitSlot);
        }
        else
        {
            LogAt(ToastPlace.Cast, MessageStamp.Plain, mesajdil[5]);
            ReportRefusedCast(FirstEmptyRodSlot());
        }
    }

    /// <summary>One accepted cast command: an odd count casts, an even count reels in.</summary>
    public void spacetikla()
    {
        zamansayac2 = 0;
        oltasayac += 1;
        spacesinirla();
        if (oltasayac % 2 == 0)
        {
            // Reeling in lets a hooked fish go without a word.
            if (oltabekle)
            {
                _records?.Lost();
            }
            toplamoltahamlegucu = 0;
            oltabeklesaniye = false;
            oltaat = false;
            oltabekle = false;
        }
        else
        {
            var yem = YPanel.OltaItem[YanPanel.BaitSlot];
            if (yem.itemmiktar < 1)
            {
                LogAt(ToastPlace.Cast, MessageStamp.YellowBlank, mesajdil[1]);
                ReportRefusedCast(YanPanel.BaitSlot);
            }
            else
            {
                PlaySound(0);
                _records?.Cast();
                oltaat = true;
                oltabeklesaniye = true;
                baliklar.balik1 = false;
                yem.itemmiktar -= 1;
                baliklar.yemegorebaliksec();
                balikvurmayonuint = balikvurmayonulist[rasgele.Next(0, balikvurmayonulist.Count)];
                vurmasinibekle = 2;
                genelbekle = true;
                beklesaniye = true;
                tutulanbalik = baliklar.tutulanbalik;
                balikgucu = tutulanbalik.itemgucu;
                kalangucsag = balikgucu;
                kalangucsol = balikgucu;
                balikadi = tutulanbalik.itemismi;
            }
        }
        butonspace = false;
    }

    // The body of a landing's line, made once for each species (and language).
    private readonly ValueTexts<(string? Fish, string Caught)> _landingLines = new(l => l.Fish + "' " + l.Caught);

    /// <summary>The stroke total has passed half the fish's power: land it if the pulled side's bar holds 60 %.</summary>
    public void balikekles()
    {
        float bar = balikvurmayonuint == -1 ? kalangucsol : kalangucsag;
        ReportDecision(bar >= 0.6 * balikgucu);
        if (bar < 0.6 * balikgucu)
        {
            oltayicek = true;
            toplamoltahamlegucu = 0;
            return;
        }
        if (aniyard.tanitimtamam != 1 && !YardmMrktActv)
        {
            YardmMrktActv = true;
        }
        err.itemekle(tutulanbalik.itemid, 1);
        _records?.Landed(tutulanbalik);
        LogAt(ToastPlace.Catch, MessageStamp.YellowQuote, _landingLines.Of((balikadi, mesajdil[3])));
        toplamoltahamlegucu = 0;
        oltasayac += 1;
        oltabekle = false;
        baliklar.cek = baliklar.CatchName(tutulanbalik.itemid);
        baliklar.balik1 = true;
        shr.ItemLvlExp();
        err.SaveFirst();
    }

    /// <summary>The bite: the waiting ends and the fight begins with the fish's steady pull.</summary>
    private void Bite()
    {
        oltabeklesaniye = false;
        oltaat = false;
        oltabekle = true;
        _records?.FightStarted();
        sureklibalikvurma();
    }

    /// <summary>The first of the four rod slots that holds nothing (the bait slot is checked before).</summary>
    private int FirstEmptyRodSlot()
    {
        for (int slot = 0; slot < YanPanel.BaitSlot; slot++)
        {
            if (!YPanel.OltaItem[slot].HasName)
            {
                return slot;
            }
        }
        return YanPanel.BaitSlot;
    }

    private void PlaySound(int index)
    {
        if (oltases != null && index < sesler.Length)
        {
            oltases.PlayOneShot(sesler[index]);
        }
    }

    // Controls of the screen.
    public void SpaceButonClick() => butonspace = true;

    public void SagButonDown() => butonsag = true;

    public void SagButonUp() => butonsag = false;

    public void SolButonDown() => butonsol = true;

    public void SolButonUp() => butonsol = false;

    // Events of the stroke animation: a stroke released at the rod's full bend is worth more.
    public void OltaTamGuc() => TamGuc = 1.2f;

    public void OltaYarımGuc() => TamGuc = 0.9f;
}
