namespace Vorlan.Lockstep;

/// <summary>
/// The entities that carry some components, by rising index, without those about to be destroyed. Each step looks at the frame
/// as it is then, so the loop may add and remove freely.
/// </summary>
public struct EntityWalk
{
    private readonly EntityTable m_table;
    private readonly int m_first;
    private readonly int m_second;
    private readonly int m_third;
    private int m_index;

    internal EntityWalk(EntityTable table, int first, int second, int third)
    {
        m_table = table;
        m_first = first;
        m_second = second;
        m_third = third;
    }

    public readonly EntityRef Current => m_table.EntityAt(m_index);

    public readonly EntityWalk GetEnumerator() => this;

    public bool MoveNext() => (m_index = m_table.Next(m_index, m_first, m_second, m_third)) != 0;

    public readonly int Count()
    {
        var count = 0;
        foreach (var _ in this)
            count++;
        return count;
    }

    public readonly List<EntityRef> ToList()
    {
        var entities = new List<EntityRef>();
        foreach (var entity in this)
            entities.Add(entity);
        return entities;
    }
}
