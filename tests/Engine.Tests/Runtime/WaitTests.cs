/*
 * Checks that waits, tweens and forgotten tasks keep to their clock, their owner and the main
 * thread. The thread that runs the test also drives the host, so its id is the one a resumed task
 * should report.
 */
namespace Vorlan.Engine.Tests;

public sealed class WaitTests
{
    [Fact]
    public void WaitsAndTweensFollowTheirClockAndEndWithTheirOwner()
    {
        using var host = new TestHost();
        var owner = new Node().Spawn();
        var (scaled, unscaled, value) = (owner.Wait(1), owner.WaitUnscaled(1), 0f);
        Tween.Play(owner, 0, 10, 1, now => value = now, Ease.Linear);

        Time.Scale = 0.5f;
        // At half speed one played second is 0.5 of scaled time, so the scaled wait is pending and
        // the tween is at 5 of 10.
        host.PlayFor(1);
        Assert.Equal((false, true, 5), (scaled.IsCompleted, unscaled.IsCompletedSuccessfully, value));

        // Forgetting the wait also shows that a cancellation, unlike a failure, is not logged as
        // an error.
        scaled.Forget();
        owner.Destroy();
        host.Step(2);
        Assert.Equal((true, 5), (scaled.IsCanceled, value));
        Assert.Empty(host.LoggedErrors);
    }

    [Fact]
    public void AForgottenTaskResumesOnTheMainThreadAndItsFailureIsLogged()
    {
        using var host = new TestHost();
        FailAfterWorkElsewhere().Forget();

        host.PlayUntil(() => host.LoggedErrors.Count > 0);

        Assert.Contains($"on thread {Environment.CurrentManagedThreadId}", Assert.Single(host.LoggedErrors));
    }

    private static async Task FailAfterWorkElsewhere()
    {
        await Task.Delay(1);
        // The id is read after the await, so the message tells where the task resumed.
        throw new InvalidOperationException($"on thread {Environment.CurrentManagedThreadId}");
    }
}
