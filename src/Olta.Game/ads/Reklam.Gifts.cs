using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Ads;

/// <summary>The gift offer: a rewarded advertisement for 50000 Pulcoins or three boss baits, in turn.</summary>
public sealed partial class Reklam
{
    /// <summary>Creates and loads a fresh currency advertisement.</summary>
    public void OdulluPulcoin()
    {
        var ad = _service.CreateRewarded(odulluPulcoin);
        odulpulcoinrklm = ad;
        ad.Loaded += OnMainThread(odulpulcoinyuklendi);
        ad.FailedToLoad += OnMainThreadWithoutReason(odulpulcoinyuklenmedi);
        ad.Closed += OnMainThread(rklmkpnincapulcoin);
        ad.EarnedReward += OnMainThread(OdulVerPulcoin);
        ad.Load();
    }

    /// <summary>Creates and loads a fresh boss-bait advertisement.</summary>
    public void OdulluBossYemi()
    {
        var ad = _service.CreateRewarded(odulluBossYem);
        odulbossrklm = ad;
        ad.Loaded += OnMainThread(odulbossyuklendi);
        ad.FailedToLoad += OnMainThreadWithoutReason(odulbossyuklenmedi);
        ad.Closed += OnMainThread(rklmkpnincaboss);
        ad.EarnedReward += OnMainThread(OdulVerBoss);
        ad.Load();
    }

    public void odulpulcoinyuklendi() => pulcoinyuklbool = true;

    public void odulbossyuklendi() => bossyuklbool = true;

    public void odulpulcoinyuklenmedi() => pulcoinyuklbool = false;

    public void odulbossyuklenmedi() => bossyuklbool = false;

    public void rklmkpnincapulcoin() => OdulluPulcoin();

    public void rklmkpnincaboss() => OdulluBossYemi();

    /// <summary>The currency advertisement was watched to the end.</summary>
    public void OdulVerPulcoin()
    {
        env.Pulcoin += RewardPulcoins;
        Logbook?.GiftTaken();
        oko.Log(MessageStamp.Yellow, reklamdil[1]);
        env.SaveFirst();
        OdulluPulcoin();
    }

    /// <summary>The boss-bait advertisement was watched to the end.</summary>
    public void OdulVerBoss()
    {
        env.itemekle(BossBaitId, BossBaitCount);
        Logbook?.GiftTaken();
        oko.Log(MessageStamp.Yellow, reklamdil[0]);
        env.SaveFirst();
        OdulluBossYemi();
    }

    /// <summary>The gift button: offers the advertisement whose turn it is, or says that none could be had.</summary>
    public void HdyeEvtHyrAktif()
    {
        bool loaded = Pulcoinrklm ? pulcoinyuklbool : bossyuklbool;
        oko.OdulRklmBtn?.SetActive(false);
        oko.odlreklambeklem();
        if (!loaded)
        {
            Baglantiyok?.SetActive(true);
            return;
        }
        if (HediyeEvtHyrText == null)
        {
            return;
        }
        HediyeEvtHyrText.SetActive(true);
        var label = HediyeEvtHyrText.ChildCount > 0 ? HediyeEvtHyrText.GetChild(0).GetComponent<Label>() : null;
        if (label != null)
        {
            // The question that asks the player to watch; the "...kzn" texts are the reward lines.
            label.text = Pulcoinrklm ? reklamdil[3] : reklamdil[2];
        }
    }

    /// <summary>Yes on the offer: shows the advertisement; the next offer is the other kind.</summary>
    public void ButonTamam()
    {
        HediyeEvtHyrText?.SetActive(false);
        if (Pulcoinrklm)
        {
            Pulcoinrklm = false;
            odlPulcoingoster();
        }
        else
        {
            Pulcoinrklm = true;
            odlBossgoster();
        }
    }

    /// <summary>No on the offer: the next offer is the other kind.</summary>
    public void ButonIptal()
    {
        HediyeEvtHyrText?.SetActive(false);
        Pulcoinrklm = !Pulcoinrklm;
    }

    /// <summary>The no-connection panel's button: tries both loads again.</summary>
    public void BaglantiYok()
    {
        OdulluBossYemi();
        OdulluPulcoin();
        Baglantiyok?.SetActive(false);
    }

    /// <summary>The no-connection panel's close button: the panel goes without trying again.</summary>
    public void CloseNoConnection() => Baglantiyok?.SetActive(false);

    public void odlPulcoingoster()
    {
        if (odulpulcoinrklm is { IsLoaded: true })
        {
            odulpulcoinrklm.Show();
        }
        AfterRewardedShow();
    }

    public void odlBossgoster()
    {
        if (odulbossrklm is { IsLoaded: true })
        {
            odulbossrklm.Show();
        }
        AfterRewardedShow();
    }

    // A rewarded advertisement counts as an advertisement: the interstitial waits its full time after it.
    private void AfterRewardedShow()
    {
        oko.OdulRklmBtn?.SetActive(false);
        oko.reklambeklem();
    }
}
