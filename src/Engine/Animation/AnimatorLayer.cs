namespace Vorlan.Engine;

/// <summary>A state without a motion shows the layers below.</summary>
public sealed record AnimatorState(string Name, Motion? Motion = null)
{
    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies the speed.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The state to fade to when the motion has played once.</summary>
    public string? Next { get; init; }

    /// <summary>The seconds that the fade to <see cref="Next"/> takes.</summary>
    public float FadeOut { get; init; } = 0.15f;
}

/// <summary>A way into a state, taken when all that it asks for holds. Only a trigger restarts the state that is playing.</summary>
public sealed record AnimatorTransition(string To)
{
    /// <summary>Any state when absent.</summary>
    public string? From { get; init; }

    public string? Trigger { get; init; }

    public Func<Animator, bool>? When { get; init; }

    /// <summary>In seconds.</summary>
    public float Fade { get; init; } = 0.1f;
}

/// <summary>A state machine that poses some bones over the layers before it. Many animators may share one.</summary>
public sealed record AnimatorLayer(string Name)
{
    /// <summary>The layer starts in the first.</summary>
    public required AnimatorState[] States { get; init; }

    /// <summary>The first that applies is taken.</summary>
    public AnimatorTransition[] Transitions { get; init; } = [];

    /// <summary>The bone that the layer is confined to, with all below it. The whole body when absent.</summary>
    public string? Mask { get; init; }

    /// <summary>The weight to start with.</summary>
    public float Weight { get; init; } = 1;
}
