namespace Vorlan.Zelvo.Assets;

/// <summary>The moves that are one hero's own. Their timings follow the wind-ups in data/heroes.</summary>
internal sealed record Repertoire(Stance Guard)
{
    public required Move Attack { get; init; }

    public required Move Ability { get; init; }

    public required Move Special { get; init; }

    public Move PowerUp { get; init; } = CommonMoves.PowerUp(Guard);

    public required Move Taunt { get; init; }

    /// <summary>The seconds that two steps take at full speed.</summary>
    public float Stride { get; init; } = 0.46f;
}
