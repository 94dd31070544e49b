namespace Quantum;

/// <summary>The buttons that travel in the input of every tick.</summary>
public enum InputButtons
{
    Dodge = 1,
    Taunt = 2,
}
