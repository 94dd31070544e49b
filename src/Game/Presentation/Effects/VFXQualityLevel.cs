namespace Vorlan.VFX;

/// <summary>The player chooses one level; a part of an effect names all the levels at which it is shown.</summary>
[Flags]
public enum VFXQualityLevel
{
    Low = 1,
    Medium = 2,
    High = 4,
}
