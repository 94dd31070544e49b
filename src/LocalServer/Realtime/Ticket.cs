/*
 * Holds a queued player's ticket and decides whether two tickets may be paired.
 */
namespace Vorlan.LocalServer;

/// <summary>A player waiting for an opponent.</summary>
internal sealed record Ticket(string Id, PlayerSocket Player, Dictionary<string, string> Properties)
{
    public bool CanPlay(Ticket other) =>
        Player.Presence.UserId != other.Player.Presence.UserId && Shares(other, "channel") && Shares(other, "version");

    /// <summary>
    /// A property missing from both tickets counts as equal; missing from one, it differs.
    /// </summary>
    private bool Shares(Ticket other, string property) =>
        Properties.GetValueOrDefault(property) == other.Properties.GetValueOrDefault(property);
}
