/*
 * Two random peers join one room through the game's server, each built with the game's port and a
 * seed of its own. They must compute the same simulation, and a peer must fail with a lost
 * connection once that server stops.
 */
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Tests;

public sealed class RelayTransportTests
{
    [Fact]
    public void PeersStayInStepAndNoticeWhenTheRelayIsGone()
    {
        using var game = TestGame.Empty();
        game.KeepsRealTime = true;
        using var first = new RandomPeer(game.ServerPort, seed: 1);
        using var second = new RandomPeer(game.ServerPort, seed: 2);
        // Both peers advance before the condition is read, so a wait on one cannot leave the other
        // behind.
        void PlayUntil(Func<bool> condition) => game.PlayUntil(() =>
        {
            first.Update();
            second.Update();
            return condition();
        });

        RandomPeer.StartMatch(game, "room", first, second);
        // Checksum 128 is compared next, so both verified frames must first have passed that
        // number.
        PlayUntil(() => first.Session.Verified.Number > 128 && second.Session.Verified.Number > 128);
        Assert.NotEmpty(first.Session.Verified.With<Quantum.HeroState>().ToList());
        Assert.Equal(first.Session.Recording.Checksums[128], second.Session.Recording.Checksums[128]);

        game.StopServer();
        PlayUntil(() => !first.Session.IsRunning);
        Assert.Equal(SessionFailureKind.ConnectionLost, first.Session.Failure!.Kind);
    }
}
