namespace Olta.Game.Fishing;

/// <summary>The countdowns that pace the advertisements, and their part of the controller's frame.</summary>
public sealed partial class Oltakod
{
    /// <summary>Seconds from the last advertisement until an interstitial is loaded.</summary>
    public int reklambeklesure = 351;

    /// <summary>Seconds from the last gift offer until the gift button turns up again.</summary>
    public int odlreklambeklesure = 121;

    /// <summary>The gift's animation state played when the gift button turns up.</summary>
    public const string HediyeAnimState = "hediyeplay";

    // The countdowns' steps, made once: restarting a countdown (after every advertisement) makes nothing anew.
    private Func<bool>? _interstitialStep;
    private Func<bool>? _giftStep;

    /// <summary>Restarts the interstitial countdown from 0.</summary>
    public void reklambeklem()
    {
        reklmsyc = 0;
        StartRepeating(nameof(reklambekle), 1, _interstitialStep ??= reklambekle);
    }

    /// <summary>Restarts the gift countdown from 0.</summary>
    public void odlreklambeklem()
    {
        odlreklmsyc = 0;
        StartRepeating(nameof(odlreklambekle), 1, _giftStep ??= odlreklambekle);
    }

    /// <summary>One second of the interstitial countdown; at its end an interstitial is loaded and it stops.</summary>
    private bool reklambekle()
    {
        reklmsyc += 1;
        if (reklmsyc >= reklambeklesure)
        {
            rklm.GecisReklam();
            return false;
        }
        return true;
    }

    /// <summary>One second of the gift countdown; at its end the gift button is due and it stops.</summary>
    private bool odlreklambekle()
    {
        odlreklmsyc += 1;
        if (odlreklmsyc >= odlreklambeklesure)
        {
            reklamodul1 = true;
            return false;
        }
        return true;
    }

    /// <summary>The interstitial and gift countdowns start with the screen.</summary>
    private void AdsOnStart()
    {
        reklambeklem();
        odlreklambeklem();
    }

    /// <summary>Per-frame interstitial pacing and gift display, run as frame steps 2 and 3.</summary>
    private void AdsFrameStep()
    {
        // An interstitial waits for the rod to be in, and for one whole cast since the previous one.
        if (reklamver && oltasayac > rksonoltsyc + 1 && !oltabekle && !oltaat)
        {
            reklamver = false;
            rklm.goster();
            reklmsyc = 0;
            rksonoltsyc = oltasayac;
        }
        if (reklamodul1)
        {
            reklamodul1 = false;
            rklm.anim.Play(HediyeAnimState);
            OdulRklmBtn?.SetActive(true);
        }
    }
}
