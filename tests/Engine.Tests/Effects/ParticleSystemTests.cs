/*
 * Counts live particles at chosen times to check emission, looping and the end of an effect.
 * Rates, bursts and lives are picked so that the counts can be worked out by hand.
 */
namespace Vorlan.Engine.Tests;

public sealed class ParticleSystemTests
{
    [Fact]
    public void AnEffectPlaysUntilTheLastParticleBelowItIsGoneAndCanBePlayedAgain()
    {
        using var host = new TestHost();
        var flash = new ParticleSystem { Material = new(), Bursts = [(0, 3)], Life = 0.25f };
        var smoke = new ParticleSystem { Material = new(), Rate = 8, Duration = 0.5f, Life = 1 };
        new Node { Components = { flash }, Children = { smoke } }.Spawn();

        // The 3 flash particles died at 0.25, while smoke made 8 * 0.5 = 4 that live for 1 second.
        // Those keep the parent playing until they are gone too, before 1.75.
        host.PlayFor(0.75f);
        Assert.Equal((0, 4, true), (flash.Count, smoke.Count, flash.IsPlaying));
        host.PlayFor(1);
        Assert.False(flash.IsPlaying);

        flash.Play();
        host.Step();
        Assert.Equal(3, flash.Count);
    }

    [Fact]
    public void ALoopRepeatsItsBurstsUntilItIsStopped()
    {
        using var host = new TestHost();
        var system = new ParticleSystem { Material = new(), Loops = true, Duration = 1, Bursts = [(0, 1), (0.5f, 10)], Life = 9 }.Spawn();

        host.PlayFor(2.25f);
        system.Stop();
        host.PlayFor(2);

        // Bursts at 0, 1 and 2 give 3 and those at 0.5 and 1.5 give 20. The stop at 2.25 precedes
        // the next burst, and a life of 9 keeps them all countable.
        Assert.Equal(23, system.Count);
    }
}
