namespace Vorlan.LocalServer;

/// <summary>Which of an origin's bounds refuses it.</summary>
internal enum Bound
{
    Address,
    Network,

    /// <summary>The network has room left, but the address already holds its part of it, which the others are kept.</summary>
    PartOfNetwork,
}

/// <summary>
/// How the senders of one network share what it may hold at most. The first half goes to whoever comes; the second only to a
/// sender that holds less than an equal part of the first half among those that hold some, so that one sender, or a few, cannot
/// spend for the others what the whole network is given. However many senders there are, the network holds no more than its most.
/// </summary>
internal static class Share
{
    /// <param name="total">What the network would hold, the sender's new part with it.</param>
    /// <param name="holdings">
    /// What each sender of the network that holds some would hold, the sender's own first, its new part with it: asked only once the
    /// first half has gone, since finding it out is the dear part.
    /// </param>
    /// <returns>None when the network may hold it.</returns>
    public static Bound? Refuses(long total, long most, Func<IReadOnlyList<long>> holdings)
    {
        if (total > most)
            return Bound.Network;
        if (total <= Half(most))
            return null;

        var held = holdings();
        return held[0] <= EqualPart(most, held.Count) ? null : Bound.PartOfNetwork;
    }

    /// <summary>The first half, which goes to whoever comes: the larger, so that a network that may hold one thing may hold it.</summary>
    public static long Half(long most) => most - most / 2;

    /// <summary>What each of that many senders may hold of the first half, once it has gone.</summary>
    public static long EqualPart(long most, int senders) => Half(most) / senders;
}
