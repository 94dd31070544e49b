namespace Quantum.Zelvo;

/// <summary>The side of the screen that carries the action buttons.</summary>
public enum HudVariation
{
    Right,
    Left,
}
