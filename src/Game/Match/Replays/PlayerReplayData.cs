namespace Vorlan.Zelvo;

/// <summary>One hero of a stored match.</summary>
public sealed class PlayerReplayData
{
    public string Username = "";

    /// <summary>A <see cref="Quantum.Zelvo.HeroType"/> value.</summary>
    public int HeroIndex;

    public int TeamIndex;
    public int TeamPlayerIndex;
}
