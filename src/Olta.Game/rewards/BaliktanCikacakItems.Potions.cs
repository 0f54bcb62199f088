using System.Globalization;
using Olta.Engine.Routines;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Rewards;

/// <summary>
/// Potions: a level-1 potion raises the critical chance, a level-2 potion the destroy chance, by its strength, for 181
/// one-second steps, each with its indicator on the screen.
/// </summary>
public sealed partial class BaliktanCikacakItems
{
    /// <summary>Seconds a boost runs: it ends at the step after this count.</summary>
    public const int BoostSeconds = 180;

    /// <summary>The indicators of the critical and the destroy boost: child 0 the potion's picture, child 1 the time left.</summary>
    public SceneObject? iksir1;
    public SceneObject? iksir2;

    public bool kritkaktf;
    public bool yoktaktf;
    public int kritksyc;
    public int yoktsyc;

    /// <summary>Uses the potion in the chest slot, unless a boost of its kind is running.</summary>
    public void IksirKulln()
    {
        var k = sndk.SandikItem[0];
        if (k.itemseviye == 1)
        {
            if (kritkaktf)
            {
                oko.Log(MessageStamp.Yellow, mesajdil[0]);
            }
            else
            {
                ShowIndicator(iksir1, k.itemdenge, 0);
                kritkaktf = true;
                kritksyc = 0;
                oko.kritkiksr = k.savunma;
                ConsumeOne();
                er.SaveFirst();
                StartRoutine("KritikSayac", KritikSayac());
            }
        }
        else if (k.itemseviye == 2)
        {
            if (yoktaktf)
            {
                oko.Log(MessageStamp.Yellow, mesajdil[0]);
            }
            else
            {
                ShowIndicator(iksir2, k.itemdenge, 0);
                yoktaktf = true;
                yoktsyc = 0;
                oko.yoktiksr = k.savunma;
                ConsumeOne();
                er.SaveFirst();
                StartRoutine("YoketmeSayac", YoketmeSayac());
            }
        }
        acbekle = false;
    }

    /// <summary>The critical boost's countdown.</summary>
    public IEnumerator<Wait> KritikSayac()
    {
        while (true)
        {
            yield return Wait.For(1);
            kritksyc++;
            if (kritksyc > BoostSeconds)
            {
                iksir1?.SetActive(false);
                oko.kritkiksr = 0;
                kritkaktf = false;
                yield break;
            }
            ShowTimeLeft(iksir1, kritksyc);
        }
    }

    /// <summary>The destroy boost's countdown.</summary>
    public IEnumerator<Wait> YoketmeSayac()
    {
        while (true)
        {
            yield return Wait.For(1);
            yoktsyc++;
            if (yoktsyc > BoostSeconds)
            {
                iksir2?.SetActive(false);
                oko.yoktiksr = 0;
                yoktaktf = false;
                yield break;
            }
            ShowTimeLeft(iksir2, yoktsyc);
        }
    }

    private static void ShowIndicator(SceneObject? indicator, int icon, int counted)
    {
        if (indicator == null)
        {
            return;
        }
        indicator.SetActive(true);
        if (indicator.ChildCount > 0 && indicator.GetChild(0).GetComponent<Image>() is { } picture)
        {
            picture.sprite = icon.ToString(CultureInfo.InvariantCulture);
        }
        ShowTimeLeft(indicator, counted);
    }

    // The time left as minutes and seconds: 3:01 at the start, 0:01 in the last second.
    private static void ShowTimeLeft(SceneObject? indicator, int counted)
    {
        if (indicator != null && indicator.ChildCount > 1 && indicator.GetChild(1).GetComponent<Label>() is { } label)
        {
            int left = BoostSeconds + 1 - counted;
            label.text = (left / 60) + ":" + (left % 60).ToString("00", CultureInfo.InvariantCulture);
        }
    }
}
