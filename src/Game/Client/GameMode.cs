namespace Vorlan.Zelvo;

/// <summary>How a match runs. What the player picks in the menu is a <see cref="ModeDatabase.GameMode"/>.</summary>
public enum GameMode
{
    Local,
    LocalMP,
    OnlineMP,
    Replay,
}
