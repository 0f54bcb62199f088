/*
 * Checks when an interstitial may appear: its countdown has to run out, its load has to succeed,
 * and the rod has to have made enough steps since the last one. The tests shorten the countdown,
 * drive the rod with Command and raise the service's reports by hand. The screen's fields show the
 * state: reklmsyc counts the seconds, reklamver marks a loaded advertisement that is waiting,
 * oltasayac counts casts and reel-ins, and rksonoltsyc holds that count as of the last showing.
 */
namespace Olta.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void An_interstitial_loaded_during_a_fight_waits_for_the_rod_and_one_whole_cast()
    {
        var t = new AdsScreen(interstitialSeconds: 3);
        t.EquipRod();
        t.Command();
        Assert.True(t.Host.RunUntil(() => t.Oko.oltabekle, 3));
        // The service is asked for an interstitial only once the countdown is over, so until then
        // there is none to find.
        Assert.True(t.Host.RunUntil(() => t.Interstitial != null, 4));
        t.Report(t.Interstitial!.RaiseLoaded);
        Assert.True(t.Oko.reklamver);

        t.Host.Step(0.5);
        Assert.Equal(0, t.Interstitial.ShowCount);

        // Reeling in ends the cast in this frame; the advertisement comes in the next one.
        t.Command();
        // The cast was step 1 and reeling in is step 2, which together make one whole cast.
        Assert.Equal(2, t.Oko.oltasayac);
        Assert.Equal(0, t.Interstitial.ShowCount);
        t.Host.Frame();
        Assert.Equal(1, t.Interstitial.ShowCount);
        Assert.False(t.Oko.reklamver);
        Assert.Equal(2, t.Oko.rksonoltsyc);
        Assert.Equal(0, t.Oko.reklmsyc);
    }

    [Fact]
    public void The_next_interstitial_needs_two_more_counter_steps()
    {
        var t = new AdsScreen(interstitialSeconds: 2);
        t.EquipRod();
        // Cast and reel in at once, so the counter stands at 2 before the advertisement exists and
        // it can be shown in the very frame that takes the load report.
        t.Command();
        t.Command();
        Assert.True(t.Host.RunUntil(() => t.Interstitial != null, 4));
        var first = t.Interstitial!;
        t.Report(first.RaiseLoaded);
        Assert.Equal(1, first.ShowCount);
        t.Report(first.RaiseClosed);

        Assert.True(t.Host.RunUntil(() => t.Interstitial != first, 4));
        var second = t.Interstitial!;
        t.Report(second.RaiseLoaded);
        t.Host.Step(1);
        // Time alone does not help: the counter still equals the 2 noted at the first showing.
        Assert.Equal(0, second.ShowCount);

        t.Command();
        t.Host.Frame();
        // One more step makes 3, only one past the last showing; the next makes 4 and lets it
        // through.
        Assert.Equal(0, second.ShowCount);
        t.Command();
        t.Host.Frame();
        Assert.Equal(1, second.ShowCount);
        Assert.Equal(4, t.Oko.rksonoltsyc);
    }

    [Fact]
    public void A_failed_interstitial_load_restarts_the_countdown()
    {
        var t = new AdsScreen(interstitialSeconds: 2);
        Assert.True(t.Host.RunUntil(() => t.Interstitial != null, 4));
        var failed = t.Interstitial!;
        t.Report(failed.RaiseFailed);

        Assert.False(t.Oko.reklamver);
        Assert.Equal(0, t.Oko.reklmsyc);
        // The countdown is 2 seconds, so a little more than that brings a new request.
        t.Host.Step(2.1);
        Assert.NotSame(failed, t.Interstitial);
    }

    [Fact]
    public void The_countdown_between_interstitials_and_its_restart_after_a_report_allocate_nothing()
    {
        var t = new AdsScreen(interstitialSeconds: 3);
        Assert.True(t.Host.RunUntil(() => t.Interstitial != null, 5));
        // A first failure and countdown as the one measured, so that what runs for the first time is not counted.
        var first = t.Interstitial!;
        CountDownAfterAFailure(t, first.RaiseFailed);
        Assert.True(t.Host.RunUntil(() => t.Interstitial != first, 2));
        var second = t.Interstitial!;
        // Turning a method into a delegate allocates, so it is done before the measurement begins.
        Action fail = second.RaiseFailed;

        // This counts the current thread only, which is enough because the test itself drives the
        // frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        CountDownAfterAFailure(t, fail);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(2, t.Oko.reklmsyc);
        // The counter stands at 2 of 3 and no new advertisement has been made, so the measured
        // stretch held the report and the countdown but not the next request, which may allocate.
        Assert.Same(second, t.Interstitial);
        Assert.True(t.Host.RunUntil(() => t.Interstitial != second, 2));
    }

    // An interstitial fails to load; the countdown starts again and runs two of its three seconds.
    private static void CountDownAfterAFailure(AdsScreen t, Action fail)
    {
        t.Report(fail);
        t.Host.Step(2);
    }
}
