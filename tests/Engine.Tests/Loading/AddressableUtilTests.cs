/*
 * Checks how asset loads are shared, cancelled and failed. The test's own loader counts its calls
 * and returns a task that the test completes by hand, so two callers can be made to wait for the
 * same load.
 */
using Vorlan.Addressable;

namespace Vorlan.Engine.Tests;

public sealed class AddressableUtilTests
{
    [Fact]
    public void OneLoadServesEveryCallerAndOutlivesOneWhoCancels()
    {
        using var host = new TestHost();
        using var impatience = new CancellationTokenSource();
        var (arrival, loads, parent) = (new TaskCompletionSource<Template<Node>>(), 0, new Node().Spawn());
        var reference = new AssetReference<Template<Node>>(() =>
        {
            loads++;
            return arrival.Task;
        });

        var cancelled = AddressableUtil.LoadAssetAsync(reference, impatience.Token, parent);
        var patient = AddressableUtil.LoadAssetAsync(reference, CancellationToken.None, parent);
        // Cancelled before the asset arrives, so one caller gives up while the load is pending and
        // must not take the other down with it.
        impatience.Cancel();
        arrival.SetResult(() => new Node());

        Assert.ThrowsAny<OperationCanceledException>(() => host.Finish(cancelled));
        // The later call uses the finished load, yet it gets a node of its own. That makes two
        // children from one load.
        Assert.NotSame(host.Finish(patient), host.Finish(AddressableUtil.LoadAssetAsync(reference, CancellationToken.None, parent)));
        Assert.Equal((1, 2), (loads, parent.Children.Count));
    }

    [Fact]
    public void AFailedLoadReachesTheCallerAndAnEmptyReferenceGivesNothing()
    {
        using var host = new TestHost();
        var broken = new AssetReference<string>(() => Task.FromException<string>(new IOException()));

        Assert.Throws<IOException>(() => host.Finish(AddressableUtil.LoadAssetAsync(broken)));
        Assert.Null(host.Finish(AddressableUtil.LoadAssetAsync<string>(null)));
    }
}
