namespace Vorlan.Engine;

/// <summary>A ribbon along the way that its node came, turned to the camera. Its texture runs from the head (top) to the tail.</summary>
public sealed class TrailRenderer : Renderer
{
    private const float SHORTEST_SEGMENT = 0.15f;

    // Oldest first. The last one is the head, which moves with the node until it is far enough from the one before.
    private readonly List<(Vector3 Position, double Time)> m_points = [];

    public required Material Material { get; set; }

    /// <summary>In seconds.</summary>
    public float Life { get; set; } = 0.3f;

    /// <summary>In the world, whatever the node's scale.</summary>
    public float Width { get; set; } = 0.5f;

    public FloatCurve WidthOverLife { get; set; } = FloatCurve.Eased(1, 0);

    public ColorCurve ColorOverLife { get; set; } = ColorCurve.FadeOut;

    public void Clear() => m_points.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void OnLateUpdate()
    {
        while (m_points.Count > 1 && AgeOf(1) >= 1)
            m_points.RemoveAt(0);
        if (m_points is [.., var before, var head] && Vector3.Distance(before.Position, head.Position) < SHORTEST_SEGMENT)
            m_points.RemoveAt(m_points.Count - 1);
        m_points.Add((Node.Position, Time.Now));
    }

    protected internal override void Draw(DrawList list)
    {
        var start = list.Corners.Count;
        for (var i = 1; i < m_points.Count; i++)
        {
            var (newer, older) = (EdgeAt(i, list.Eye), EdgeAt(i - 1, list.Eye));
            list.Corners.AddRange(newer.Left, newer.Right, older.Right, older.Left);
        }

        list.AddQuads(Material, start, Node.Position);
    }

    private float AgeOf(int point) => Maths.Progress((float)(Time.Now - m_points[point].Time), Life);

    private (QuadCorner Left, QuadCorner Right) EdgeAt(int point, Vector3 eye)
    {
        var (position, age) = (m_points[point].Position, AgeOf(point));
        var along = m_points[Math.Min(point + 1, m_points.Count - 1)].Position - m_points[Math.Max(point - 1, 0)].Position;
        var across = Vector3.Cross(along, position - eye).Normalized() * Width * WidthOverLife.At(age) / 2;
        var color = ColorOverLife.At(age);
        return (new QuadCorner(position - across, new Vector2(0, age), color),
            new QuadCorner(position + across, new Vector2(1, age), color));
    }
}
