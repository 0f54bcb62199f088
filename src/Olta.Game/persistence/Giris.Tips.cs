using Olta.Engine.Routines;
using Olta.Engine.Services;

namespace Olta.Game.Persistence;

/// <summary>
/// The tip line: every tip of the list once per cycle in random order, every second one red; the first tip of a
/// new cycle is plain and does not count for the alternation. A tip stays until its timer passes 7 s.
/// </summary>
public sealed partial class Giris
{
    private const string TipTimerRoutine = "ipucubekle";

    private static readonly string[] TipKeys =
        ["ipucu2", "ipucu2", "ipucu3", "ipucu4", "ipucu5", "ipucu6", "ipucu7", "ipucu8", "ipucu9", "ipucu10"];

    /// <summary>Every tip, in list order (ten entries, the second tip twice).</summary>
    public List<string> ipucuhepsi = new();

    /// <summary>Tips not yet shown in this cycle.</summary>
    public List<string> ipucu = new();

    /// <summary>Tips shown in this cycle, in the order shown.</summary>
    public List<string> ipcgosterldi = new();

    /// <summary>A new tip is due.</summary>
    public bool ipucudegis;

    /// <summary>Seconds the current tip has been shown.</summary>
    public float ipucuzaman;

    /// <summary>The tip timer's step.</summary>
    public float zamanadim = 0.3f;

    /// <summary>Tips shown so far, for the colour alternation.</summary>
    public int ipucurnksyac;

    public IRandomSource rasgele = null!;

    private string tipHead = "";

    private void TipsAwake()
    {
        ipucuhepsi = TipKeys.Select(Text).ToList();
        tipHead = Text("ipucu");
        rasgele = NewRandom();
    }

    private void TipsStart()
    {
        ipucu = new List<string>(ipucuhepsi);
        ipucudegis = true;
        ipucurnksyac = 0;
    }

    private void TipsFrame()
    {
        if (!ipucudegis || ipucuhepsi.Count == 0)
        {
            return;
        }
        int at;
        string line;
        if (ipcgosterldi.Count == ipucuhepsi.Count)
        {
            ipucu = new List<string>(ipucuhepsi);
            ipcgosterldi.Clear();
            at = rasgele.Next(0, ipucu.Count);
            line = tipHead + " :" + ipucu[at];
        }
        else
        {
            ipucurnksyac++;
            at = rasgele.Next(0, ipucu.Count);
            line = ipucurnksyac % 2 == 1
                ? tipHead + " :" + ipucu[at]
                : "<color=red>" + tipHead + " :" + ipucu[at] + "</color>";
        }
        if (ipucutext != null)
        {
            ipucutext.text = line;
        }
        ipcgosterldi.Add(ipucu[at]);
        ipucu.RemoveAt(at);
        ipucudegis = false;
        ipucubekle();
    }

    /// <summary>Starts the tip timer afresh.</summary>
    public void ipucubekle()
    {
        ipucuzaman = 0;
        StartRoutine(TipTimerRoutine, TipTimer());
    }

    private IEnumerator<Wait> TipTimer()
    {
        var timer = new StepTimer(Clock, zamanadim);
        while (true)
        {
            yield return timer.Next();
            ipucuzaman += zamanadim;
            if (ipucuzaman > 7)
            {
                ipucudegis = true;
                yield break;
            }
        }
    }
}
