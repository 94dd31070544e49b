namespace Quantum.Zelvo;

/// <summary>How an online match ended.</summary>
public sealed class VorlanZelvoGameResult : GameResult
{
    /// <summary>The index of the winning team.</summary>
    public int WinningPlayer;

    /// <summary>The name of the <see cref="MatchMode"/>.</summary>
    public string Type = "";
}
