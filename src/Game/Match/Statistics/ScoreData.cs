namespace Vorlan.Zelvo;

/// <summary>One player's score, stage by stage. A bonus that was not earned is null.</summary>
public sealed record ScoreData
{
    public enum TerminatingScoreStage
    {
        None,
        Damage,
        KO,
        DamageBonus,
        PerfectBonus,
        DoublePerfectBonus,
        TimeScore,
        TimeBonus,
    }

    public int DamageScore { get; init; }
    public int KOScore { get; init; }

    /// <summary>Multiplies the damage and knock-out scores.</summary>
    public int? DamageBonus { get; init; }

    public int? PerfectBonus { get; init; }
    public int? DoublePerfectBonus { get; init; }
    public int TimeScore { get; init; }

    /// <summary>Multiplies everything.</summary>
    public int? TimeBonus { get; init; }

    /// <summary>The total up to and including the stage; None is the full total.</summary>
    public int GetTotalScore(TerminatingScoreStage stage) => stage switch
    {
        TerminatingScoreStage.Damage => DamageScore,
        TerminatingScoreStage.KO => TotalBefore(stage) + KOScore,
        TerminatingScoreStage.DamageBonus => TotalBefore(stage) * (DamageBonus ?? 1),
        TerminatingScoreStage.PerfectBonus => TotalBefore(stage) + (PerfectBonus ?? 0),
        TerminatingScoreStage.DoublePerfectBonus => TotalBefore(stage) + (DoublePerfectBonus ?? 0),
        TerminatingScoreStage.TimeScore => TotalBefore(stage) + TimeScore,
        _ => GetTotalScore(TerminatingScoreStage.TimeScore) * (TimeBonus ?? 1),
    };

    private int TotalBefore(TerminatingScoreStage stage) => GetTotalScore(stage - 1);
}
