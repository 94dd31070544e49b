namespace Vorlan.Engine;

/// <summary>A named level that sounds, and other groups, are routed through.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent = null)
{
    /// <summary>At this level and below, a group is silent.</summary>
    public const float SILENT_DECIBELS = -80;

    public string Name => name;

    public float Decibels { get; set; }

    internal float Gain => Decibels <= SILENT_DECIBELS + 0.001f ? 0 : MathF.Pow(10, Decibels / 20) * (parent?.Gain ?? 1);
}

/// <summary>The groups of a game's mix.</summary>
public sealed class Mixer(params MixerGroup[] groups)
{
    public MixerGroup? Find(string name) => Array.Find(groups, group => group.Name == name);
}
