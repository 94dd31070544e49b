namespace Vorlan.Engine;

/// <summary>Moves the virtual camera on its node, without turning it, to where a group just fills the picture.</summary>
public sealed class GroupFraming : Component
{
    private Vector3? m_shift;

    public required TargetGroup Group { get; set; }

    /// <summary>The share of the picture's width or height that the group fills.</summary>
    public float Size { get; set; } = 0.9f;

    /// <summary>The share of the picture's width and height, about its centre, that the heaviest members never leave.</summary>
    public Vector2 SafeSize { get; set; } = Vector2.One;

    /// <summary>Where the group's middle shows, in picture widths to the right of the centre and picture heights below it.</summary>
    public Vector2 CenterOffset { get; set; }

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 100;

    /// <summary>How quickly it catches up; see <see cref="Maths.Damping"/>.</summary>
    public float Sharpness { get; set; } = 3;

    /// <summary>
    /// Width over height beyond which the group is framed in the middle of the picture as in one of this shape, so that a wider
    /// window shows more around it rather than coming closer. At 0 the whole picture frames it at every shape.
    /// </summary>
    public float WidestAspect { get; set; }

    internal void Snap() => m_shift = null;

    internal Shot Frame(Shot shot, float aspect, float seconds)
    {
        if (WidestAspect > 0)
            aspect = MathF.Min(aspect, WidestAspect);
        if (Group.Balls.Count > 0)
        {
            var wanted = ShiftToFit(shot, aspect);
            m_shift = Vector3.Lerp(m_shift ?? wanted, wanted, Maths.Damping(Sharpness, seconds));
        }

        return shot with { Position = shot.Position + Vector3.Transform(m_shift ?? Vector3.Zero, shot.Rotation) };
    }

    // Along the camera's own axes.
    private Vector3 ShiftToFit(Shot shot, float aspect)
    {
        var toCamera = Quaternion.Conjugate(shot.Rotation);
        var slope = new Vector2(aspect, 1) * MathF.Tan(float.DegreesToRadians(shot.FieldOfView) / 2);
        var distance = MinDistance;
        foreach (var (center, radius, isHeaviest) in Group.Balls)
        {
            var place = Vector3.Transform(center - Group.Node.Position, toCamera);
            var share = Vector2.Min(new Vector2(Size), isHeaviest ? SafeSize : Vector2.One);
            var needed = (Vector2.Abs(place.AsVector2()) + new Vector2(radius)) / (slope * share);
            distance = MathF.Max(distance, MathF.Max(needed.X, needed.Y) - place.Z);
        }

        distance = MathF.Min(distance, MaxDistance);
        var aside = CenterOffset * new Vector2(2, -2) * slope * distance;
        aside -= SlideToHeaviest(toCamera, new Vector3(aside, distance), slope * SafeSize);
        return Vector3.Transform(Group.Node.Position - shot.Position, toCamera) - new Vector3(aside, distance);
    }

    /// <summary>When the group is too large for the picture, the lighter members are the ones that are left out.</summary>
    private Vector2 SlideToHeaviest(Quaternion toCamera, Vector3 middle, Vector2 slope)
    {
        var (least, most) = (Vector2.NegativeInfinity, Vector2.PositiveInfinity);
        foreach (var (center, radius, isHeaviest) in Group.Balls)
        {
            if (!isHeaviest)
                continue;

            var place = Vector3.Transform(center - Group.Node.Position, toCamera) + middle;
            var room = slope * place.Z - new Vector2(radius);
            (least, most) = (Vector2.Max(least, place.AsVector2() - room), Vector2.Min(most, place.AsVector2() + room));
        }

        return Vector2.Max(least, Vector2.Zero) + Vector2.Min(most, Vector2.Zero);
    }
}
