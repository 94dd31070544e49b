using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Vera's library forgets her connection and makes it again from the same port, again and again, as it does when the relay's first
/// datagrams overtake its own record of the connection: so the relay opens her link again under the same keys. The library numbers its
/// connections from a port by four, so the fifth has the first one's number. Mallory shares her port and sends the first connection's
/// datagrams once more, among them one that renamed Vera.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class ReopenedLinkStory : LoopbackStory
{
    private const string ROOM = "REOPENED";
    private const int CONNECTION_NUMBERS = 4;
    private const byte PROPERTY_MASK = 0x1F, CONNECT_REQUEST = 6, DISCONNECT = 8;

    [Fact]
    public void WhatALinkSentBeforeItWasOpenedAgainUnderTheSameKeysIsNotTakenAgain()
    {
        var olga = Join(Request(ROOM, GuestLogin.Token(Server.Port, "olga's device")));
        var verasLogin = GuestLogin.Token(Server.Port, "vera's device");
        var join = TappedLink.JoinFor(Request(ROOM, verasLogin));
        var vera = new TappedLink(Server.Port, Server.RelayKey, isShared: true);
        try
        {
            var relay = vera.Connect(Game, join, Ticket(verasLogin));
            // Unreliably, as a match's inputs go: only the seal keeps such a datagram from coming twice.
            relay.Send([(byte)PacketKind.Message, .. new ToRelay { Nickname = "Vera's old name" }.ToByteArray()], DeliveryMethod.Unreliable);
            Game.PlayUntil(() => NameOfVera(olga) == "Vera's old name");
            byte[][] firstConnection = [.. vera.Sent];
            for (var again = 0; again < CONNECTION_NUMBERS; again++)
            {
                vera.Dispose();
                vera = new TappedLink(Server.Port, Server.RelayKey, vera.Port, vera.Opening, isShared: true);
                relay = vera.Connect(Game, join, Ticket(verasLogin));
                Assert.Equal(ConnectionState.Connected, relay.ConnectionState);
            }

            relay.Send(new ToRelay { Nickname = "Vera's new name" });
            Game.PlayUntil(() => NameOfVera(olga) == "Vera's new name");
            using var mallory = new SharedPort(vera.Port);
            foreach (var datagram in firstConnection.Where(datagram => (datagram[0] & PROPERTY_MASK) is not (CONNECT_REQUEST or DISCONNECT)))
                mallory.Send(Server.Port, datagram);

            Game.PlayFor(1);
            Assert.Equal("Vera's new name", NameOfVera(olga));
            Assert.Equal(ConnectionState.Connected, relay.ConnectionState);
        }
        finally
        {
            vera.Dispose();
        }
    }

    private static string? NameOfVera(RoomClient olga)
    {
        olga.Service();
        return olga.CurrentRoom!.Players.ElementAtOrDefault(1)?.Nickname;
    }
}
