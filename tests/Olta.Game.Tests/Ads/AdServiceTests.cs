/*
 * Checks how the fishing screen starts its advertising service, and that reports raised on a
 * foreign thread reach the game only through the frame loop.
 */
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Ads;

public class AdServiceTests
{
    [Fact]
    public void The_service_starts_with_the_screens_identifiers_and_loads_both_gifts()
    {
        var t = new AdsScreen();
        Assert.Equal(AdsConfiguration.Shipped.AppId, t.Service.AppId);
        Assert.Equal(1, t.Currency.LoadCount);
        Assert.Equal(1, t.BossBait.LoadCount);
        Assert.True(t.Reklam.Pulcoinrklm);
        // The load has been requested, but no report of success has been raised yet.
        Assert.False(t.Reklam.pulcoinyuklbool);
    }

    [Fact]
    public void A_report_from_another_thread_is_handled_on_the_frame_loop()
    {
        var t = AdsScreen.WithGiftsLoaded();
        double before = t.Inventory.Pulcoin;
        var worker = new Thread(t.Currency.RaiseEarned);
        worker.Start();
        // Join makes sure that the report is queued before the checks; the balance changes only
        // when the next frame empties the queue.
        worker.Join();

        Assert.Equal(before, t.Inventory.Pulcoin);
        Assert.Equal(1, t.Host.Engine.MainThread.Pending);
        t.Host.Frame();
        Assert.Equal(before + 50000, t.Inventory.Pulcoin);
    }
}
