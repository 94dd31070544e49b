namespace Vorlan.Lockstep;

/// <summary>
/// A button's state on one tick. The client assigns a bool; only that bit travels, and the edges follow from the tick before.
/// </summary>
public readonly record struct InputButton(bool IsDown, bool WasDownBefore)
{
    public bool WasPressed => IsDown && !WasDownBefore;

    public static implicit operator InputButton(bool isDown) => new(isDown, false);
}
