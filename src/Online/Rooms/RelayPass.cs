namespace Vorlan.Shared.Rooms;

/// <summary>What a join needs that only the backend can vouch for, over the login that the game already trusts.</summary>
/// <param name="Relay">Where the relay is, with the key that it must answer under.</param>
/// <param name="Credential">
/// What the join carries to show who the player is: a ticket that is good for the relay alone, or, beside a hosted backend, the
/// player's login, which the relay checks with that backend. A secret.
/// </param>
public sealed record RelayPass(RoomServerSettings Relay, string Credential)
{
    public override string ToString() => $"{Relay.Address}:{Relay.Port}";
}
