using System.Net;
using System.Security.Cryptography;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>A player's place in a room. It can outlast a broken connection, and its key takes it back.</summary>
internal sealed class Seat(PlayerState player)
{
    public string Key { get; } = RandomNumberGenerator.GetHexString(32);

    public PlayerState Player { get; set; } = player;

    public int Actor => Player.Actor;

    public RelayPeer? Peer { get; set; }

    /// <summary>When a seat without a peer is given up.</summary>
    public TimeSpan HeldUntil { get; set; }

    /// <summary>The address of a connection that its client forgot at once, whose retry takes the seat back without a key.</summary>
    public IPEndPoint? ForgottenBy { get; set; }

    /// <summary>What the present connection asked the match to start with.</summary>
    public SessionRequest? Request { get; set; }

    /// <summary>The present connection has been told that the match has started.</summary>
    public bool IsPlaying { get; set; }
}
