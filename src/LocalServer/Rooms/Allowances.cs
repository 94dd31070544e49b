namespace Vorlan.LocalServer;

/// <summary>How often each sender may do something: an allowance that fills at a steady rate, up to a few seconds' worth.</summary>
internal sealed class Allowances<TKey>(double perSecond) where TKey : notnull
{
    private const double BURST_SECONDS = 5;

    /// <summary>Beyond this many, senders that have rested are forgotten at once, and new ones refused until some have.</summary>
    private const int MAX_SENDERS = 1 << 16;

    private readonly Dictionary<TKey, (double Left, TimeSpan Then)> m_left = [];

    private double Most => Math.Max(1, perSecond * BURST_SECONDS);

    /// <returns>False, and nothing spent, when the sender has used up its allowance.</returns>
    public bool TrySpend(TKey sender, TimeSpan now)
    {
        if (m_left.Count >= MAX_SENDERS && !m_left.ContainsKey(sender))
            ForgetRested(now);
        if (m_left.Count >= MAX_SENDERS && !m_left.ContainsKey(sender))
            return false;

        var left = Left(sender, now);
        m_left[sender] = (left >= 1 ? left - 1 : left, now);
        return left >= 1;
    }

    /// <summary>Forgets those whose allowance is whole again, so that made-up sender addresses cannot fill the memory.</summary>
    public void ForgetRested(TimeSpan now)
    {
        foreach (var sender in m_left.Keys)
        {
            if (Left(sender, now) >= Most)
                m_left.Remove(sender);
        }
    }

    private double Left(TKey sender, TimeSpan now) =>
        m_left.TryGetValue(sender, out var last) ? Math.Min(Most, last.Left + (now - last.Then).TotalSeconds * perSecond) : Most;
}
