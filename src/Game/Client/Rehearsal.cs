using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>
/// Code is compiled when it first runs, which would stall the player's first fight at its first knock-out and at its end.
/// So while the game starts, another thread has the bots play a few unseen matches, and drops a ragdoll.
/// </summary>
public sealed class Rehearsal : Component
{
    private const int HEROES_IN_A_MATCH = 4;
    private const int LONGEST_MATCH = 90 * Lockstep.Frame.TICK_RATE;

    public required GameRules m_rules;
    public required StageSettings[] m_stages;

    protected override void OnCreate()
    {
        // Without a window nobody would notice a stall.
        if (Host.Current.Window is not HeadlessWindow)
            Task.Run(Rehearse).Forget();
    }

    private void Rehearse()
    {
        Puppet.Rehearse();
        var heroes = m_rules.Heroes.AllHeroes.Select(hero => hero.HeroType);
        foreach (var (lineUp, stage) in heroes.Chunk(HEROES_IN_A_MATCH).Zip(m_stages))
        {
            using var match = m_rules.StartBots(m_rules.Configure(GameRules.STANDARD_MODE, m_rules.Assets.Find(stage.Map).Name), lineUp);
            while (match.Verified is { GlobalState.GameState: not Quantum.GameState.PostBattle, Number: < LONGEST_MATCH })
                match.Step();
            Json.Write(new ReplayInfoData { PlayerData = [new()] });
            Json.Write(new ReplayMatchData { QuantumReplayJson = match.Recording.ToJson() });
        }
    }
}
