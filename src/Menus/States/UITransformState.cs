namespace Vorlan.UI;

/// <summary>A pose of a widget, and how fast to reach it. What is not given is that of a widget at rest that fills its parent.</summary>
public record struct UITransformState()
{
    public bool IsShown;

    /// <summary>The tween lasts 1 / speed seconds.</summary>
    public float Speed = 5;
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(Widget.AUTO);
    public Vector3 EulerAngles;
    public Vector3 Scale = Vector3.One;
    public Vector2 AnchorMin;
    public Vector2 AnchorMax = Vector2.One;
    public Vector2 Pivot = new(0.5f);
    public float Alpha = 1;

    public readonly UITransformState Towards(in UITransformState goal, float t) => goal with
    {
        AnchoredPosition = Vector2.Lerp(AnchoredPosition, goal.AnchoredPosition, t),
        SizeDelta = Vector2.Lerp(SizeDelta, goal.SizeDelta, t),
        EulerAngles = Vector3.Lerp(EulerAngles, goal.EulerAngles, t),
        Scale = Vector3.Lerp(Scale, goal.Scale, t),
        AnchorMin = Vector2.Lerp(AnchorMin, goal.AnchorMin, t),
        AnchorMax = Vector2.Lerp(AnchorMax, goal.AnchorMax, t),
        Pivot = Vector2.Lerp(Pivot, goal.Pivot, t),
        Alpha = float.Lerp(Alpha, goal.Alpha, t),
    };
}
