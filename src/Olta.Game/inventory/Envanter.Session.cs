using System.Globalization;
using Olta.Engine.Routines;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Persistence;
using Olta.Game.Platform;

namespace Olta.Game.Inventory;

/// <summary>
/// The fishing screen's session: the player data taken over at start, the play clock, the notice panel, and the
/// two ways of leaving (quit, logout) with their 3-2-1 countdown after saving.
/// </summary>
public sealed partial class Envanter
{
    private const string PlayClockRoutine = "OyunSuresi";
    private const string QuitRoutine = "QuitGame";
    private const string LogoutRoutine = "OturumuKapat";
    private const string WatchdogRoutine = "baglantizaman";
    private const string DelayedSaveRoutine = "ServerDene";
    private const int CountdownSeconds = 3;

    /// <summary>Seconds played in total.</summary>
    public int OyunSuresi;

    public int QuitSayac;
    public int OturumSayac;

    /// <summary>The notice panel is to be shown.</summary>
    public bool BaglantiSetactive;

    /// <summary>Leave for the entrance screen at the next fixed step.</summary>
    public bool BaglantiKes;

    /// <summary>The notice panel shown while leaving; its child 1 is a text label.</summary>
    public SceneObject? BaglantiKoptu;

    /// <summary>Text of "cikilyr", shown in the notice panel.</summary>
    public string cikilyr = "";

    public float baglantisayac;
    public float ServrNormlSyc;

    /// <summary>Screen start of the save and clock housekeeping: holder data, Pulcoins, play time, tutorial states.</summary>
    private void PersistenceOnStart()
    {
        cikilyr = Text("cikilyr");
        stckl ??= FindTagged<StaticKuladi>("DontDestroy");
        if (!stckl.HasProcessData)
        {
            // The screen was loaded without the entrance screen: take the save (or a new game) as it would.
            stckl.Fill(SaveReader.Read(Preferences, SystemInfo.Culture));
            stckl.kaydet();
        }
        stckl.verial();
        Pulcoin = stckl.data.pulcoin;
        OyunSuresi = stckl.data.oyunsuresi;
        var tutorial = FindWithTag("Hosgeldin")?.GetComponent<AnimationsYardim>();
        if (tutorial != null)
        {
            tutorial.tanitimtamam = stckl.data.tanitimyardim;
            tutorial.sandikyardim = stckl.data.sandikyardim;
        }
        StartRoutine(PlayClockRoutine, PlayClock());
        ypdatatoyanenvanter = true;
    }

    /// <summary>Start of every fixed step: notice panel, leaving for the entrance screen, the write routine.</summary>
    private void PersistenceFixedStep()
    {
        if (BaglantiKoptu != null)
        {
            BaglantiKoptu.SetActive(BaglantiSetactive);
            if (BaglantiSetactive && BaglantiKoptu.ChildCount > 1
                && BaglantiKoptu.GetChild(1).GetComponent<Label>() is { } notice)
            {
                notice.text = cikilyr;
            }
        }
        // A quit under way is never turned into a return to the entrance screen.
        if (BaglantiKes && !IsRoutineRunning(QuitRoutine))
        {
            BaglantiKes = false;
            WriteBeforeLeaving();
            Engine.LoadScene(Scenes.MainMenuScene.Name);
        }
        if (!ypdatatoyanenvanter)
        {
            PutHeldOverBack();
        }
        WritePendingSave();
    }

    private IEnumerator<Wait> PlayClock()
    {
        var timer = new StepTimer(Clock, 1);
        while (true)
        {
            yield return timer.Next();
            OyunSuresi++;
        }
    }

    private void BeginQuit()
    {
        // Quitting wins over a logout under way: the application quits, it does not go back to the entrance.
        StopRoutine(LogoutRoutine);
        BaglantiKes = false;
        PutHeldRecordsBack();
        SaveFirst();
        QuitSayac = 0;
        StartRoutine(QuitRoutine, QuitCountdown());
    }

    private void BeginLogout()
    {
        if (IsRoutineRunning(QuitRoutine))
        {
            return;
        }
        PutHeldRecordsBack();
        SaveFirst();
        OturumSayac = 0;
        StartRoutine(LogoutRoutine, LogoutCountdown());
    }

    private IEnumerator<Wait> QuitCountdown()
    {
        BaglantiSetactive = true;
        CountdownLine(CountdownSeconds - QuitSayac);
        while (true)
        {
            yield return Wait.For(1);
            QuitSayac++;
            if (QuitSayac >= CountdownSeconds)
            {
                WriteBeforeLeaving();
                Services.Get<IAppLifetime>().Quit();
                yield break;
            }
            CountdownLine(CountdownSeconds - QuitSayac);
        }
    }

    private IEnumerator<Wait> LogoutCountdown()
    {
        BaglantiSetactive = true;
        CountdownLine(CountdownSeconds - OturumSayac);
        while (true)
        {
            yield return Wait.For(1);
            OturumSayac++;
            if (OturumSayac >= CountdownSeconds)
            {
                // The next fixed step writes the save and loads the entrance screen.
                BaglantiKes = true;
                yield break;
            }
            CountdownLine(CountdownSeconds - OturumSayac);
        }
    }

    private void CountdownLine(int secondsLeft)
    {
        var log = oko ?? FindWithTag("Oltakod")?.GetComponent<Oltakod>();
        log?.Log(MessageStamp.Yellow, secondsLeft.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the save watchdog: the notice after 12 s of a write in progress, leaving after 16 s.</summary>
    public void baglantizaman()
    {
        baglantisayac = 0;
        StartRoutine(WatchdogRoutine, Watchdog());
    }

    private IEnumerator<Wait> Watchdog()
    {
        var timer = new StepTimer(Clock, 0.1);
        while (baglantisayac < 20.0f)
        {
            yield return timer.Next();
            baglantisayac += 0.1f;
            if (!SavingData)
            {
                BaglantiSetactive = false;
                baglantisayac = 0;
                yield break;
            }
            if (baglantisayac > 12.0f)
            {
                BaglantiSetactive = true;
            }
            if (baglantisayac > 16.0f)
            {
                BaglantiKes = true;
                yield break;
            }
        }
    }

    /// <summary>Starts the delayed save: one direct write about four seconds from now.</summary>
    public void ServerDene()
    {
        ServrNormlSyc = 0;
        StartRoutine(DelayedSaveRoutine, DelayedSave());
    }

    private IEnumerator<Wait> DelayedSave()
    {
        var timer = new StepTimer(Clock, 0.04);
        while (true)
        {
            yield return timer.Next();
            ServrNormlSyc += 0.04f;
            if (ServrNormlSyc > 4.0f)
            {
                SaveToData();
                yield break;
            }
        }
    }
}
