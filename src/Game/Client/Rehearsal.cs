using System.Reflection;
using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>
/// Code is compiled when it first runs, which would stall the player's first fight at every new thing that happens in it.
/// So while the game starts, other threads compile what they can, have the bots play a few unseen matches, and drop a ragdoll.
/// </summary>
public sealed class Rehearsal : Component
{
    private const int HEROES_IN_A_MATCH = 4;
    private const int LONGEST_MATCH = 90 * Lockstep.Frame.TICK_RATE;

    /// <summary>Compiled code lasts as long as the process.</summary>
    private static bool s_hasBegun;

    public required Assembly[] m_code;

    /// <summary>Built and thrown away, for the textures and meshes that they make on first use. They may hold no widgets.</summary>
    public required Template<SceneObject>[] m_props;

    public required GameRules m_rules;
    public required StageSettings[] m_stages;

    protected override void OnCreate()
    {
        // Without a window nobody would notice a stall.
        if (s_hasBegun || Host.Current.Window is HeadlessWindow)
            return;

        s_hasBegun = true;
        Task.Run(Rehearse).Forget();
        Task.Run(() => Precompiler.Compile(m_code.SelectMany(assembly => assembly.GetTypes()))).Forget();
    }

    private void Rehearse()
    {
        foreach (var prop in m_props)
            prop();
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
