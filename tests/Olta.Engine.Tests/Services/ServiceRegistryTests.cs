/*
 * Checks the two stores of shared objects: ServiceRegistry, where a service is set under a type
 * and found by it, and ProcessState, which makes an object on first request and keeps it until it
 * is removed.
 */
using Olta.Engine.Services;

namespace Olta.Engine.Tests.Services;

public class ServiceRegistryTests
{
    private interface IFirst;

    private interface ISecond;

    private sealed class Both : IFirst, ISecond;

    private sealed class Other : IFirst
    {
        public int Number;
    }

    [Fact]
    public void Each_registry_keeps_one_service_of_each_kind_until_it_is_replaced()
    {
        var one = new ServiceRegistry();
        var two = new ServiceRegistry();
        var both = new Both();
        // One object may serve two kinds; Set returns something that can be chained.
        one.Set<IFirst>(both).Set<ISecond>(both);
        var other = new Other();
        two.Set<IFirst>(other);

        Assert.Same(both, one.Get<IFirst>());
        Assert.Same(both, one.Get<ISecond>());
        Assert.Same(other, two.Get<IFirst>());
        // A kind that was not set gives null from TryGet but an exception from Get.
        Assert.Null(two.TryGet<ISecond>());
        Assert.Throws<InvalidOperationException>(() => two.Get<ISecond>());
        Assert.Null(two.TryGet<Both>());

        // Replacing one kind leaves the other registration of the same object alone.
        one.Set<IFirst>(other);
        Assert.Same(other, one.Get<IFirst>());
        Assert.Same(both, one.Get<ISecond>());
    }

    [Fact]
    public void Process_state_makes_each_kind_once_until_it_is_removed()
    {
        var state = new ProcessState();
        int made = 0;
        var first = state.GetOrCreate(() => new Other { Number = ++made });
        Assert.Same(first, state.GetOrCreate(() => new Other { Number = ++made }));
        Assert.Null(state.TryGet<Both>());
        state.Remove<Other>();
        Assert.Null(state.TryGet<Other>());
        // The number is 2, not 3, which proves that the second GetOrCreate above did not run its
        // factory.
        Assert.Equal(2, state.GetOrCreate(() => new Other { Number = ++made }).Number);
    }
}
