namespace Quantum;

/// <summary>The timed statuses of a hero; <see cref="LENGTH"/> counts them.</summary>
public enum StatusType : byte
{
    Stunned,
    LENGTH,
}
