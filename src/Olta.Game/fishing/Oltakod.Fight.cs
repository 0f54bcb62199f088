using System.Globalization;
using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Fishing;

/// <summary>
/// The fight: strokes against the fish's pull raise the stroke total and refill the pulled side's bar, strokes
/// with the pull cost half; the fish drains the bar steadily and jerks in cycles of changing direction.
/// </summary>
public sealed partial class Oltakod
{
    private readonly ShownValue<float> _damage = new(v => v.ToString(CultureInfo.InvariantCulture));
    private Label? _hasarLabel;

    /// <summary>Frame step 8: the right stroke's key or button.</summary>
    private void RightStrokeInput() =>
        StrokeInput((KeysFree && Controls.RightHeld) || butonsag, ref oltasag, sound: 2, right: true);

    /// <summary>Frame step 9: the left stroke's key or button.</summary>
    private void LeftStrokeInput() =>
        StrokeInput((KeysFree && Controls.LeftHeld) || butonsol, ref oltasol, sound: 1, right: false);

    /// <summary>
    /// A stroke resolves in the first frame after its key or button is let go; both sides share the one stroke
    /// sound of a hold.
    /// </summary>
    private void StrokeInput(bool held, ref bool holding, int sound, bool right)
    {
        if (oltabekle && held)
        {
            holding = true;
            if (!sagsolses)
            {
                PlaySound(sound);
            }
            sagsolses = true;
            return;
        }
        bool wasHeld = holding;
        holding = false;
        if (wasHeld)
        {
            if (right)
            {
                RightStroke();
            }
            else
            {
                LeftStroke();
            }
            sagsolses = false;
        }
    }

    private void RightStroke()
    {
        güc2 = StrokeValue();
        güc = (float)Math.Round(güc2);
        _records?.Stroke(güc, withPull: balikvurmayonuint == 1, critical: kritik == 2);
        if (balikvurmayonuint == 1)
        {
            toplamoltahamlegucu -= 0.5f * güc;
            kalangucsag -= 0.5f * güc;
            ReportStroke(false, 0.5f * güc);
        }
        else
        {
            RaiseHitFlag();
            toplamoltahamlegucu += güc;
            kalangucsol += güc;
            ShowDamage(güc);
            ReportStroke(true, güc);
        }
        kalangucsol = Math.Clamp(kalangucsol, 0, balikgucu);
    }

    private void LeftStroke()
    {
        güc2 = -StrokeValue();
        güc = (float)Math.Round(güc2);
        _records?.Stroke(güc, withPull: balikvurmayonuint != 1, critical: kritik == 2);
        if (balikvurmayonuint == 1)
        {
            ShowDamage(Math.Abs(güc));
            RaiseHitFlag();
            toplamoltahamlegucu += Math.Abs(güc);
            kalangucsag -= güc;
            ReportStroke(true, Math.Abs(güc));
        }
        else
        {
            toplamoltahamlegucu += 0.5f * güc;
            kalangucsol += 0.5f * güc;
            ReportStroke(false, -0.5f * güc);
        }
        kalangucsag = Math.Clamp(kalangucsag, 0, balikgucu);
    }

    /// <summary>The value of one stroke before rounding, from the rod's power, the spells, a critical roll and the defence.</summary>
    private double StrokeValue()
    {
        kritik = 1;
        int a = rasgele.Next(0, 100);
        int b = rasgele.Next(0, 100);
        int savunma = b < shr.Yoketme + yoktiksr ? 0 : shr.Savunma;
        if (a < shr.TopKritik + kritkiksr)
        {
            kritik = 2;
        }
        int vurus = baliklar.tutulanbalik.baliktype == Item.BalikType.Patron ? shr.TopBossVurus : shr.TopBalikVurus;
        int carpan = (shr.TopGucYuzde + 100) * (vurus + 100);
        return ((carpan * 0.0001) * (shr.TopGucSayi + Toplamolta_gücü) - savunma) * kritik * TamGuc;
    }

    private void RaiseHitFlag()
    {
        if (kritik == 2)
        {
            BosKri.kritik = true;
        }
        else
        {
            BosKri.hasar = true;
        }
    }

    /// <summary>Shows a stroke's value on the damage pop-up's label as plain decimal text.</summary>
    private void ShowDamage(float value)
    {
        _hasarLabel ??= Hasar?.GetComponentInChildren<Label>();
        if (_hasarLabel == null)
        {
            return;
        }
        _damage.Show(value);
        if (_hasarLabel.Source != _damage)
        {
            _hasarLabel.Source = _damage;
        }
    }

    /// <summary>Frame step 15: one tick of the steady pull drains the pulled side's bar.</summary>
    private void SteadyDrain()
    {
        if (!sureklibalikvurbool)
        {
            return;
        }
        sureklibalikvurbool = false;
        if (balikvurmayonuint == 1)
        {
            kalangucsag += -0.006f * balikgucu * PlayerSettings.PullFactor;
        }
        else
        {
            kalangucsol += -0.006f * balikgucu * PlayerSettings.PullFactor;
        }
    }

    /// <summary>Frame step 16: a new pull cycle with a fresh interval, ratio and direction.</summary>
    private void StartPullCycle()
    {
        if (balikgucuygulabekle)
        {
            return;
        }
        baliklar.gucfrekanssec();
        balikvurmafrekansi = baliklar.balikvurmafrekansi;
        balikvurmagucorani = baliklar.balikvurmagucorani;
        balikgucuygulabekle = true;
        balikvur();
        int yon = balikvurmayonulist[rasgele.Next(0, balikvurmayonulist.Count)];
        if (yon != balikvurmayonuint)
        {
            // The fish turns: the new side starts from what the old side had left.
            if (yon == -1)
            {
                kalangucsol = kalangucsag;
            }
            else
            {
                kalangucsag = kalangucsol;
            }
        }
        balikvurmayonuint = yon;
    }

    /// <summary>Frame step 17: the due jerk of the running cycle.</summary>
    private void PullCycleJerk()
    {
        if (!balikgucuygula)
        {
            return;
        }
        if (balikvurmayonuint == 1)
        {
            kalangucsag -= balikgucu * balikvurmagucorani * PlayerSettings.PullFactor;
        }
        else
        {
            kalangucsol -= balikgucu * balikvurmagucorani * PlayerSettings.PullFactor;
        }
        balikgucuygulabekle = false;
        balikgucuygula = false;
    }
}
