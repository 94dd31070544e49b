using LiteNetLib;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Vera's library forgets her connection and makes it again from the same port, as it does when the relay's first datagrams overtake
/// its own record, so that the relay opens her link again under the same keys. Mallory shares her port and sends the datagrams of the
/// first connection once more.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class ReopenedLinkStory : LoopbackStory
{
    private const string ROOM = "REOPENED";
    private const byte PROPERTY_MASK = 0x1F, CONNECT_REQUEST = 6, DISCONNECT = 8;

    [Fact]
    public void WhatALinkSentBeforeItWasOpenedAgainUnderTheSameKeysIsNotTakenAgain()
    {
        var olga = Join(Request(ROOM, GuestLogin.Token(Server.Port, "olga's device")));
        var verasLogin = GuestLogin.Token(Server.Port, "vera's device");
        var join = TappedLink.JoinFor(Request(ROOM, verasLogin));
        byte[][] firstConnection;
        LinkOpening opening;
        int port;
        using (var first = new TappedLink(Server.Port, isShared: true))
        {
            var relay = first.Connect(Game, join, verasLogin);
            relay.Send(new ToRelay { Nickname = "Vera" });
            relay.Send(new ToRelay { Nickname = "Vera's old name" });
            Game.PlayUntil(() => NameOfVera(olga) == "Vera's old name");
            (firstConnection, opening, port) = ([.. first.Sent], first.Opening, first.Port);
        }

        using var again = new TappedLink(Server.Port, port, opening, isShared: true);
        var relayAgain = again.Connect(Game, join, verasLogin);
        Assert.Equal(ConnectionState.Connected, relayAgain.ConnectionState);
        relayAgain.Send(new ToRelay { Nickname = "Vera's new name" });
        Game.PlayUntil(() => NameOfVera(olga) == "Vera's new name");

        using var mallory = new SharedPort(port);
        foreach (var datagram in firstConnection.Where(datagram => (datagram[0] & PROPERTY_MASK) is not (CONNECT_REQUEST or DISCONNECT)))
            mallory.Send(Server.Port, datagram);
        Game.PlayFor(1);
        Assert.Equal("Vera's new name", NameOfVera(olga));
        Assert.Equal(ConnectionState.Connected, relayAgain.ConnectionState);
    }

    private static string? NameOfVera(RoomClient olga)
    {
        olga.Service();
        return olga.CurrentRoom!.Players.ElementAtOrDefault(1)?.Nickname;
    }
}
