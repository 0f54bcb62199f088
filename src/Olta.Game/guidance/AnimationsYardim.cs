using System.Numerics;
using Olta.Engine.Routines;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Workbench;

namespace Olta.Game.Guidance;

/// <summary>
/// The tutorial: six guided steps (rod slots, power bars, a first catch, the shop, the workbench), the catch hint,
/// the workbench help with its "don't show again" choice, and the congratulation that upgrades ask for.
/// </summary>
public sealed partial class AnimationsYardim : GameComponent
{
    /// <summary>1 when the tutorial is complete.</summary>
    public int tanitimtamam;

    /// <summary>1 when the workbench help is switched off.</summary>
    public int sandikyardim;

    /// <summary>Steps started so far (0 to 6).</summary>
    public int devamclikcsay;

    /// <summary>Tick counter of the highlight routines.</summary>
    public int sayacsure;

    /// <summary>Tick counter of the start timer.</summary>
    public int sayacsuredevam;

    /// <summary>Request to play the welcome object's exit at the next frame.</summary>
    public bool cikis;

    /// <summary>Request to play the congratulation at the next frame (raised by a successful upgrade).</summary>
    public bool tebrikler;

    // Scene references.
    public SceneObject? devambuton;
    public SceneObject? devambuton2;
    public Label? DevamText;
    public Label? Devam2Text;
    public SceneObject? textimage;
    public SceneObject? yardimbos;
    public SceneObject? yardimyanpanel;
    public SceneObject? yardimpanelex;
    public SceneObject? yardimbar;
    public SceneObject? yardimhepsi;
    public SceneObject? yarmarket;
    public SceneObject? yardimsandik;
    public Toggle? gosterme;
    public Label? Gostermext;
    public SceneObject? Tebrikler;

    public Animator anim = null!;
    public Animator animtebr = null!;

    /// <summary>The speech box's and the continue button's rectangles, taken at screen start.</summary>
    public SceneObject? KoorTextImage;
    public SceneObject? KoorButon;

    /// <summary>The speech box's start position moved 190 to the left.</summary>
    public Vector2 textimagedegr1;

    public string balkyaklyardil = "";
    public List<string> oltsltyardil = new();
    public List<string> baryardmdil = new();
    public List<string> marktyardil = new();
    public List<string> sndkstrndil = new();

    public Market mrkt = null!;
    public YanPanel yp = null!;
    public Oltakod oko = null!;
    public Sandik sndk = null!;
    public Envanter er = null!;

    private const int StartTicks = 61;

    public override void Awake()
    {
        string devam = Text("devamet");
        SetText(DevamText, devam);
        SetText(Devam2Text, devam);
        SetText(Gostermext, Text("gosterme"));
        balkyaklyardil = Text("blkyaklyar");
        oltsltyardil = [Text("oltasltyard1"), Text("oltasltyard2")];
        baryardmdil = [Text("baryard1"), Text("baryard2")];
        marktyardil = [Text("marktyar1"), Text("marktyar2")];
        sndkstrndil = Enumerable.Range(1, 5).Select(i => Text("aletsnd" + i)).ToList();
    }

    public override void Start()
    {
        mrkt = FindTagged<Market>("Market");
        yp = FindTagged<YanPanel>("YanPanel");
        oko = FindTagged<Oltakod>("Oltakod");
        sndk = FindTagged<Sandik>("Sandik");
        er = FindTagged<Envanter>("Envanter");
        KoorTextImage = textimage;
        KoorButon = devambuton;
        if (KoorTextImage != null)
        {
            textimagedegr1 = KoorTextImage.Position - new Vector2(190, 0);
        }
        anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());
        animtebr = Tebrikler?.GetComponent<Animator>() ?? anim;
        // The saved state is in by now: a finished tutorial never shows its dimming, not even for a frame.
        yardimbos?.SetActive(tanitimtamam != 1);
        StartRoutine(nameof(DevamButonSayacim), DevamButonSayacim());
    }

    public override void Update()
    {
        if (cikis)
        {
            anim.SetBool("cikis", true);
        }
        cikis = false;
        if (tebrikler)
        {
            animtebr.SetBool("tebrikler", true);
            GetComponent<AudioSource>()?.Play();
        }
        else
        {
            animtebr.SetBool("tebrikler", false);
        }
        tebrikler = false;
        if (oko.YardmMrktActv)
        {
            yardimbos?.SetActive(true);
            textimage?.SetActive(true);
            SetSpeech(balkyaklyardil);
            devambuton?.SetActive(true);
        }
    }

    /// <summary>
    /// Whether a cast may start: always once the tutorial is complete; during it only in the fishing step, until the
    /// catch hint asks the player to go on.
    /// </summary>
    public bool CastAllowed => tanitimtamam == 1 || devamclikcsay >= 6 || (devamclikcsay == 3 && !oko.YardmMrktActv);

    /// <summary>The continue button of the steps; the start timer presses it once for the first step.</summary>
    public void DevamButon()
    {
        if (devamclikcsay++ == 0)
        {
            yardimyanpanel?.SetActive(true);
            StartRoutine(nameof(YardimYanPanS), YardimYanPanS());
        }
        switch (devamclikcsay)
        {
            case 2:
                Show(false, textimage, devambuton, yardimbos, yardimyanpanel);
                yardimbar?.SetActive(true);
                StartRoutine(nameof(YardimBarSolSag), YardimBarSolSag());
                break;
            case 3:
                Show(false, devambuton, yardimbar, textimage);
                break;
            case 4:
                yardimhepsi?.SetActive(true);
                Show(false, devambuton, yardimbos);
                mrkt.MarketGizleAc();
                if (mrkt.degerMarket != null)
                {
                    mrkt.degerMarket.Position = new Vector2(335, 40);
                }
                if (mrkt.degerText != null)
                {
                    mrkt.degerText.Position = new Vector2(35, 114);
                }
                Move(KoorButon, new Vector2(-205, 0));
                Move(KoorTextImage, new Vector2(-195, 0));
                SetSpeech(marktyardil[0] + "\n" + marktyardil[1]);
                devambuton?.SetActive(true);
                oko.YardmMrktActv = false;
                break;
            case 5:
                Show(false, yardimhepsi, devambuton);
                mrkt.MarketGizleAc();
                yarmarket?.SetActive(false);
                sndk.SandikGizleAc();
                StartRoutine(nameof(YardimSandik2), YardimSandik2());
                break;
            case 6:
                Show(false, yardimsandik, devambuton);
                sndk.SandikGizleAc();
                textimage?.SetActive(false);
                tanitimtamam = 1;
                oko.YardmMrktActv = false;
                break;
        }
    }

    /// <summary>The continue button of the workbench help: ends the tutorial, and the help if so chosen.</summary>
    public void DevamButon2()
    {
        Show(false, yardimhepsi, yardimsandik, devambuton2, textimage);
        if (gosterme is { isOn: true })
        {
            sandikyardim = 1;
        }
        gosterme?.SceneObject.SetActive(false);
        tanitimtamam = 1;
        er.SaveFirst();
    }

    /// <summary>The start timer: the welcome leaves; a new player's first step begins after 61 ticks.</summary>
    private IEnumerator<Wait> DevamButonSayacim()
    {
        sayacsuredevam = 0;
        while (true)
        {
            yield return Wait.For(0.01);
            sayacsuredevam += 1;
            cikis = true;
            if (tanitimtamam == 1)
            {
                yardimbos?.SetActive(false);
                yield break;
            }
            if (sayacsuredevam >= StartTicks)
            {
                DevamButon();
                yield break;
            }
        }
    }

    /// <summary>The side panel's highlight blinks three times, then the rod-slot texts come.</summary>
    private IEnumerator<Wait> YardimYanPanS()
    {
        sayacsure = 0;
        while (true)
        {
            yield return Wait.For(0.25);
            sayacsure += 1;
            if (sayacsure <= 6)
            {
                Blink(yardimpanelex, sayacsure % 2 == 1, 0);
                continue;
            }
            yardimbos?.SetActive(false);
            textimage?.SetActive(true);
            SetSpeech(oltsltyardil[0] + "\n" + oltsltyardil[1]);
            devambuton?.SetActive(true);
            yield break;
        }
    }

    /// <summary>The two bars blink, then the two stroke controls, then the bar texts come.</summary>
    private IEnumerator<Wait> YardimBarSolSag()
    {
        sayacsure = 0;
        while (true)
        {
            yield return Wait.For(0.2);
            sayacsure += 1;
            int t = sayacsure;
            if (t <= 10)
            {
                Blink(yardimbar, t % 2 == 1, 1, 2);
            }
            else if (t == 11)
            {
                Blink(yardimbar, false, 1, 2);
            }
            if (t == 23)
            {
                Blink(yardimbar, false, 3, 4);
                textimage?.SetActive(true);
                SetSpeech(baryardmdil[0] + "\n" + baryardmdil[1]);
                devambuton?.SetActive(true);
                yield break;
            }
            if (t >= 13)
            {
                Blink(yardimbar, t % 2 == 1, 3, 4);
            }
        }
    }

    private void SetSpeech(string text)
    {
        var label = textimage != null && textimage.ChildCount > 0 ? textimage.GetChild(0).GetComponent<Label>() : null;
        SetText(label, text);
    }

    private static void Blink(SceneObject? parent, bool on, params int[] children)
    {
        if (parent == null)
        {
            return;
        }
        foreach (int c in children)
        {
            if (c < parent.ChildCount)
            {
                parent.GetChild(c).SetActive(on);
            }
        }
    }

    private static void Show(bool on, params SceneObject?[] objects)
    {
        foreach (var o in objects)
        {
            o?.SetActive(on);
        }
    }

    private static void Move(SceneObject? o, Vector2 by)
    {
        if (o != null)
        {
            o.Position += by;
        }
    }
}
