/*
 * Checks the service that has no advertisements to give: a load fails during the call itself, and
 * the finished object is then reused for a later request of either kind.
 */
using Olta.Game.Platform;

namespace Olta.Game.Tests.Ads;

public class NoFillAdServiceTests
{
    [Fact]
    public void A_finished_advertisement_is_handed_out_again_and_its_listeners_hear_only_their_own_load()
    {
        var service = new NoFillAdService();
        var reports = new List<string>();
        var first = service.CreateInterstitial("inter");
        first.FailedToLoad += reason => reports.Add("first " + reason);
        first.Load();
        var second = service.CreateRewarded("gift");
        second.FailedToLoad += reason => reports.Add("second " + reason);
        second.Load();

        Assert.Same(first, second);
        // Both names stand for one object, yet "first" is reported once: its listener was dropped
        // before the object was handed out again.
        Assert.Equal(["first no fill", "second no fill"], reports);
    }

    [Fact]
    public void Advertisements_waiting_for_their_load_are_kept_apart()
    {
        var service = new NoFillAdService();
        var reports = new List<string>();
        var a = service.CreateRewarded("a");
        var b = service.CreateRewarded("b");
        a.FailedToLoad += _ => reports.Add("a");
        b.FailedToLoad += _ => reports.Add("b");
        b.Load();
        a.Load();
        // A second load of a finished advertisement hands it out no second time.
        a.Load();

        Assert.NotSame(a, b);
        Assert.Equal(["b", "a"], reports);
        // Were the object put back twice by its second load, two later requests could share it and
        // hear each other's reports.
        Assert.NotSame(service.CreateInterstitial("c"), service.CreateInterstitial("d"));
    }
}
