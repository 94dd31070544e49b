namespace Vorlan.Engine;

/// <summary>A ball around a node that a camera should show. The lighter it is, the less it counts; at 0 not at all.</summary>
public sealed class GroupMember(Node node, float weight, float radius)
{
    public Node Node => node;

    public float Weight { get; set; } = weight;

    public float Radius => radius;

    internal float CountedWeight => node.IsDestroyed ? 0 : Weight;
}

/// <summary>
/// Keeps its node in the middle of its members, for a camera to follow and frame. With none that count it stays where it is.
/// </summary>
public sealed class TargetGroup : Component
{
    public List<GroupMember> Members { get; } = [];

    /// <summary>The members that count, the lighter ones shrunk and drawn in towards the others.</summary>
    internal List<(Vector3 Center, float Radius, bool IsHeaviest)> Balls { get; } = [];

    protected internal override int UpdateOrder => -200;

    public void Add(Node node, float weight, float radius) => Members.Add(new GroupMember(node, weight, radius));

    public void Remove(Node node) => Members.RemoveAll(member => member.Node == node);

    public GroupMember? Find(Node node) => Members.Find(member => member.Node == node);

    protected internal override void OnLateUpdate()
    {
        WeighMembers();
        if (Balls.Count == 0)
            return;

        var all = new Bounds(Balls[0].Center, Balls[0].Center);
        foreach (var (center, radius, _) in Balls)
            all = Bounds.Union(all, new Bounds(center - new Vector3(radius), center + new Vector3(radius)));
        Node.Position = all.Center;
    }

    private void WeighMembers()
    {
        var (sum, total, heaviest) = (Vector3.Zero, 0f, 0f);
        foreach (var member in Members)
        {
            sum += member.Node.Position * member.CountedWeight;
            total += member.CountedWeight;
            heaviest = MathF.Max(heaviest, member.CountedWeight);
        }

        Balls.Clear();
        foreach (var member in Members)
        {
            if (member.CountedWeight / heaviest is > 0 and var share)
                Balls.Add((Vector3.Lerp(sum / total, member.Node.Position, share), member.Radius * share, share >= 1));
        }
    }
}
