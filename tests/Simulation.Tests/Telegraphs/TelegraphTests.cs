/*
 * Follows the ground warning of a stomp from its appearance to its removal, and checks how many
 * copies each telegraph mode creates. Stomp adds two heroes, lets one use the ability near the
 * other and returns the telegraphs now in the frame.
 */
namespace Quantum.Tests;

// The telegraph mode holds for the whole process, so no other match may run meanwhile.
[CollectionDefinition(nameof(TelegraphTests), DisableParallelization = true)]
[Collection(nameof(TelegraphTests))]
public sealed class TelegraphTests : IDisposable
{
    private readonly Sparring m_ring = new();

    /// <summary>
    /// Runs after each test and puts the process-wide mode back, whichever one the test had chosen.
    /// </summary>
    public void Dispose() => AbilityTelegraphSystem.SetStandardMode();

    [Fact]
    public void AWarningLastsUntilTheBlowLandsAndThenFades()
    {
        var telegraph = Assert.Single(Stomp());

        while (m_ring.Hits.Count == 0)
        {
            Assert.Equal(TelegraphState.Telegraphing, m_ring.Frame.Get<TelegraphComponent>(telegraph).state);
            m_ring.Step();
        }
        Assert.Equal(TelegraphState.Fading, m_ring.Frame.Get<TelegraphComponent>(telegraph).state);

        m_ring.Wait(AbilityTelegraphSystem.TELEGRAPH_FADE_TIME);
        Assert.False(m_ring.Frame.Exists(telegraph));
    }

    [Fact]
    public void EachTeamGetsItsOwnCopyOrNobodyGetsAny()
    {
        AbilityTelegraphSystem.SetDisabled();
        Assert.Empty(Stomp());

        AbilityTelegraphSystem.SetDuplicatedMode(2);
        // The disabled stomp left no telegraph behind, so the two found here both come from the
        // second one.
        Assert.Equal([0, 1], Stomp().Select(copy => m_ring.Frame.Get<TelegraphComponent>(copy).data.teamIndex.AsInt));
    }

    private List<EntityRef> Stomp()
    {
        m_ring.Use(m_ring.Add(0, 0, 0), "GuardianStomp", m_ring.Add(1, 0, 3));
        return m_ring.Frame.With<TelegraphComponent>().ToList();
    }
}
