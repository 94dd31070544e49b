using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>A match of more than two teams, with heroes drawn at random.</summary>
public abstract class FreeForAllState : MatchState
{
    protected abstract GameConfig Rules { get; }

    protected override Task StartGame(CancellationToken token) => StartMatch(CreateConfig(Rules, HumanCount), token);

    protected override void Prepare(SimVisual view) => view.SetupBattleRoyalMode(view.SetBattleRoyalMode);
}

/// <summary>Everyone for themselves.</summary>
public sealed class BattleRoyalState : FreeForAllState
{
    protected override GameConfig Rules => Settings.BattleRoyalConfig;
}

/// <summary>Every pair for itself.</summary>
public sealed class BattleRoyalDoublesState : FreeForAllState
{
    protected override GameConfig Rules => Settings.BattleRoyalDoublesConfig;
}

/// <summary>The escape: one hero between two packs.</summary>
public sealed class GtfoModeState : FreeForAllState
{
    protected override GameConfig Rules => Settings.GtfoModeConfig;
}
