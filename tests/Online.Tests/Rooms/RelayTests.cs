/*
 * Plays matches through a real relay and checks what its sessions receive: who gets which slot,
 * how inputs and commands land in confirmed ticks, and what happens on loss, departure, return and
 * abuse. Most tests join clients, start sessions with Start, then read ticks into m_record with
 * ReceiveUntil, which also demands that the ticks run from 1 without a gap. Slots count from 0 and
 * actor numbers from 1, so the first to join usually holds slot 0. The last two tests need no
 * connection: they check the packing of ticks and the history that the packets are written from.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.LocalServer;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Shared.Tests;

public sealed class RelayTests : RoomStory
{
    /// <summary>
    /// The confirmed ticks of the one session that a test observes, by tick number. Adding a tick
    /// twice throws, so a repeated tick fails the test; a second session needs a record of its own.
    /// </summary>
    private readonly SortedList<int, ConfirmedTick> m_record = [];

    [Fact]
    public void EveryoneStartsFromTheMastersConfigurationWithTheLineUpInHand()
    {
        // The guest asks first and offers [2], but its task ends only once the master starts, and
        // then with the master's [1]. The properties are read with no wait after that, so they
        // must have arrived before the session did.
        var (master, guest) = (Join(), Join());
        var early = guest.StartSessionAsync([2], localPlayers: 1, TimeSpan.FromSeconds(10));
        master.SetRoomProperties(new() { ["LOBBY_DATA"] = "line-up" });
        Start(master);

        var session = Game.Finish(early);
        Assert.Equal("line-up", guest.CurrentRoom!.CustomProperties.GetText("LOBBY_DATA"));
        Assert.Equal([1], session.Config);
        // The room holds three, so there are three slots for two players. Actor 1 has slot 0, the
        // guest slot 1, and actor 3, who never joined, none.
        Assert.Equal((3, 1, 0, null), (session.SlotCount, session.LocalSlots.Single(), session.SlotOf(1), session.SlotOf(3)));
        Assert.Contains("already started", Refusal(Named));
    }

    /// <summary>The guest asks first, for three slots; no line-up, an unknown actor, and more slots than it brings.</summary>
    [Theory]
    [InlineData(new int[0], 3, new[] { 1, 2 })]
    [InlineData(new[] { 2, 9, 1, 2 }, 2, new[] { 2, 1, 2 })]
    [InlineData(new[] { 1, 1, 2 }, 1, new[] { 1, 2 })]
    public void TheMastersLineUpDealsTheSlotsWithinWhatEachPlayerBrings(int[] lineUp, int guestPlayers, int[] dealt)
    {
        // The master is actor 1 and brings one player. From [2, 9, 1, 2] the unknown 9 drops out,
        // and the guest's two players cover both of its entries: [2, 1, 2]. From [1, 1, 2] the
        // master's second entry drops out. With no line-up each gets one slot, though the guest
        // brings three.
        var (master, guest) = (Join(Named with { MaxPlayers = 4 }), Join());
        var early = guest.StartSessionAsync([2], guestPlayers, TimeSpan.FromSeconds(10), lineUp: [2, 2, 2]);
        // Time for the guest's request to reach the relay before the master's, so that its own
        // line-up would win if the first to ask decided.
        Game.PlayFor(0.1f);
        var session = Game.Finish(master.StartSessionAsync([1], localPlayers: 1, TimeSpan.FromSeconds(10), lineUp));

        Assert.Equal(dealt, session.SlotActors);
        Assert.Equal([1], Game.Finish(early).Config);
    }

    /// <summary>The new nickname follows the request down the guest's channel, so the master leaves only once the relay has it.</summary>
    [Fact]
    public void AGuestWhoAsksIsOnlyReadyEvenOnceItIsMaster()
    {
        var (master, guest) = (Join(), Join());
        var early = guest.StartSessionAsync([2], localPlayers: 3, TimeSpan.FromSeconds(20));
        guest.Nickname = "Asked";
        ServiceUntil(() => master.CurrentRoom!.Players[^1].Nickname == "Asked");
        Game.Finish(master.LeaveRoomAsync());
        ServiceUntil(() => guest.LocalPlayer!.IsMasterClient);
        // Half a second in which the old request could wrongly start the match. It asked for three
        // players, so the single slot dealt below also shows that the second request is the one
        // that counted.
        Game.PlayFor(0.5f);

        Assert.False(early.IsCompleted);
        Assert.Equal([2], Game.Finish(guest.StartSessionAsync([2], 1, TimeSpan.FromSeconds(10))).SlotActors);
    }

    [Fact]
    public void InputHoldsUntilTheNextAndALeaversLastCommandsStillCount()
    {
        // The stayer has slot 0 and the leaver slot 1.
        var (stayer, leaver) = (Join(), Join());
        var sessions = Start(stayer, leaver);
        var now = ReceiveUntil(sessions[0], m_record, tick => tick.Tick > 2);
        Assert.Empty(now.Inputs[1]);

        // Tick 1 has already passed, yet the input still takes effect in a later tick.
        sessions[1].SendInput(1, tick: 1, [7]);
        now = ReceiveUntil(sessions[0], m_record, tick => tick.Inputs[1] is [7]);
        // Both commands are set for a tick still to come when their sender leaves, and the second
        // is as long as an entry may be. They name the same tick but must come out on two, as a
        // tick carries one command per slot.
        sessions[1].SendCommand(1, now.Tick + 20, [1]);
        sessions[1].SendCommand(1, now.Tick + 20, new byte[RoomWire.MAX_ENTRY_BYTES]);
        Game.Finish(leaver.LeaveRoomAsync());

        // Leaving ends the held [7], so the slot falls back to empty input.
        ReceiveUntil(sessions[0], m_record, tick => tick.Inputs[1] is [] && CommandTicks(slot: 1).Count == 2);
        Assert.InRange(CommandTicks(slot: 1)[0], now.Tick + 20, int.MaxValue);
    }

    [Fact]
    public void OverALossyLineEveryTickAndEveryCommandArrivesOnce()
    {
        using var line = new BadLine(Server.Port) { RoundTrip = TimeSpan.FromMilliseconds(30), Jitter = TimeSpan.FromMilliseconds(15) };
        var session = Start(Join(Named with { Server = At(line.Port) }))[0];
        // Nothing gets through while the twenty commands are sent, so they have to be sent again
        // once the line recovers to losing 30 percent.
        line.Loss = 1;
        for (byte command = 1; command <= 20; command++)
            session.SendCommand(0, tick: 1, [command]);
        Game.PlayFor(0.25f);
        line.Loss = 0.3;

        ReceiveUntil(session, m_record, _ => CommandTicks(slot: 0).Count >= 20);
        // The commands name the same tick and are spread over twenty. Their first bytes, read in
        // tick order, must be 1 to 20: none lost, doubled or swapped.
        Assert.Equal(Enumerable.Range(1, 20), CommandTicks(slot: 0).Select(tick => (int)m_record[tick].Commands[0][0]));
    }

    [Fact]
    public void WhenALineGoesDeadBothEndsNoticeAndTheOthersPlayOn()
    {
        // Only the first client goes through the bad line. The stayer connects directly and is the
        // one observed.
        using var line = new BadLine(Server.Port);
        var (cutOff, stayer) = (Join(Named with { Server = At(line.Port) }), Join());
        var sessions = Start(cutOff, stayer);
        sessions[0].SendInput(0, tick: 1, [7]);
        ReceiveUntil(sessions[1], m_record, tick => tick.Inputs[0] is [7]);

        line.Loss = 1;
        // Waits for three things at once: the relay has cleared the lost player's input, the
        // stayer has become master, and the lost client has noticed for itself.
        ReceiveUntil(sessions[1], m_record, tick => tick.Inputs[0] is [] && stayer.LocalPlayer!.IsMasterClient && !sessions[0].IsConnected);
        Assert.Equal(DisconnectCause.Timeout, cutOff.DisconnectCause);
        // Return points at the server's own port and so goes round the dead line. The seat is
        // still kept, and the player is actor 1 again.
        Assert.Equal(1, Join(Return(cutOff)).LocalPlayer!.ActorNumber);
    }

    [Fact]
    public void APlayerWhoComesBackIsToldTheWholeMatchAndChecksumsAreCompared()
    {
        var (stayer, returner) = (Join(), Join());
        var stayed = Start(stayer, returner)[0];
        stayed.SendCommand(0, tick: 1, [9]);
        Game.Finish(returner.LeaveRoomAsync(becomeInactive: true));
        // A throwaway record, as m_record is for the returner. Running past tick 15 leaves ticks 5
        // and 10, used for the checksums, well behind.
        ReceiveUntil(stayed, [], tick => tick.Tick > 15);

        Game.Finish(returner.ConnectAsync(Return(returner)));
        var resumed = Start(returner)[0];
        // The record is empty here, so this passes only if the returner is sent the match from
        // tick 1, including the command given at its start.
        ReceiveUntil(resumed, m_record, _ => CommandTicks(slot: 0).Count == 1);
        Assert.Equal([1], resumed.LocalSlots);

        // Both report 77 for tick 5 and differ at tick 10, so 10 is the tick that both must be
        // told of.
        foreach (var (session, checksum) in new[] { (stayed, 1ul), (resumed, 2ul) })
        {
            session.SendChecksum(tick: 5, 77);
            session.SendChecksum(tick: 10, checksum);
        }

        ServiceUntil(() => stayed.DisputedTick == 10 && resumed.DisputedTick == 10);
    }

    [Fact]
    public void SpeakingForAnotherSlotDropsThatPeerAlone()
    {
        var (honest, first, second) = (Join(), Join(), Join());
        var sessions = Start(honest, first, second);
        // These senders own slots 1 and 2 but write to slot 0, one by an input and the other by a
        // command.
        sessions[1].SendInput(slot: 0, tick: 1, [6]);
        sessions[2].SendCommand(slot: 0, tick: 1, [6]);

        ServiceUntil(() => !first.IsConnected && !second.IsConnected);
        Assert.Equal("That slot is not yours.", first.DisconnectMessage);
        ReceiveUntil(sessions[0], m_record, tick => tick.Tick > 10);
        // The honest player sends nothing, so anything found in slot 0 would be forged.
        Assert.All(m_record.Values, tick => Assert.Empty(tick.Inputs[0].Concat(tick.Commands[0])));
    }

    [Fact]
    public void GarbageOversizedPacketsAndFloodsDropTheirSenderAndHarmNoRoom()
    {
        // The host only watches. Each attack comes over a connection of its own, and its farewell
        // must contain the text beside it.
        var host = Join();
        static byte[] Packet(ToRelay message) => [(byte)PacketKind.Message, .. message.ToByteArray()];
        static PropertyChanges Text(int length) => new() { Properties = { ["STAGE"] = new string('x', length) } };
        (byte[] Packet, int Times, string Reason)[] attacks =
        [
            ([200], 1, "malformed"),
            ([(byte)PacketKind.Message, 0xFF, 0xFF], 1, "malformed"),
            ([(byte)PacketKind.Inputs, 0, 1, 0, 0, 0], 1, "not started"),
            (new byte[20_000], 1, "too large"),
            (Packet(new() { OwnProperties = Text(2000) }), 1, "too large"),
            (Packet(new() { RoomProperties = Text(1) }), 1, "master"),
            (Packet(new() { Nickname = "Again" }), 200, "Too many"),
        ];

        // Noise from a socket that never connects, up to 39 bytes at a time. The fixed seed makes
        // each run send the same bytes.
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var random = new Random(1);
        for (var i = 0; i < 300; i++)
            stranger.Send(random.GetItems<byte>([0, 1, 5, 13, 128, 255], random.Next(40)), new IPEndPoint(IPAddress.Loopback, Server.Port));
        foreach (var (packet, times, reason) in attacks)
            Assert.Contains(reason, FarewellAfter(packet, times));

        Join(nickname: "Friend");
        // The list must be exactly the host and the friend: the attackers' seats are free again,
        // and the host kept its own. The empty properties show that the attacker's room change was
        // not applied.
        ServiceUntil(() => host.CurrentRoom!.Players is [_, { Nickname: "Friend" }]);
        Assert.Empty(host.CurrentRoom!.CustomProperties);
    }

    [Fact]
    public void PackedTicksReadBackAsTheyWere()
    {
        var random = new Random(1);
        // One entry for each slot, either empty, 9 or 255 bytes long and mostly zeros, so that
        // runs, repeats and long entries all occur.
        byte[][] Entries() =>
            [.. ConfirmedTick.Nothing.Select(_ => random.GetItems<byte>([0, 0, 1], random.GetItems([0, 9, 9, 255], 1)[0]))];
        static string Describe(ConfirmedTick tick) =>
            $"{tick.Tick} {string.Join(' ', tick.Inputs.Concat(tick.Commands).Select(Convert.ToHexString))}";
        var ticks = Enumerable.Range(40, 30).Select(tick => new ConfirmedTick(tick, Entries(), Entries())).ToArray();

        var (packet, read) = (new LiteNetLib.Utils.NetDataWriter(), new List<ConfirmedTick>());
        TickPackets.WriteConfirmed(packet, ticks);
        // Starts behind the leading byte that WriteConfirmed puts before the ticks.
        var reader = new PacketReader(packet.AsReadOnlySpan()[1..]);
        TickPackets.ReadConfirmed(ref reader, read.Add);
        Assert.Equal(ticks.Select(Describe), read.Select(Describe));
    }

    /// <summary>The first slot holds its first input throughout, so forgetting the ticks before has to keep that.</summary>
    [Fact]
    public void AHistoryWritesItsTicksAsTheyCameAlsoOnceItHasForgottenTheOldest()
    {
        var random = new Random(2);
        byte[] Entry() => random.GetItems<byte>([0, 1, 255], random.Next(4));
        // The list is the plain model that the history is held against: it keeps all 400 ticks in
        // full.
        var (history, ticks) = (new TickHistory(slots: 3, new HistoryPieces()), new List<ConfirmedTick>());
        for (var tick = 1; tick <= 400; tick++)
        {
            // Inputs carry over from the tick before, while commands start empty each time. The
            // copy keeps a later change from reaching back into the previous tick.
            byte[][] inputs = [.. ticks.Count > 0 ? ticks[^1].Inputs : ConfirmedTick.Nothing];
            byte[][] commands = [.. ConfirmedTick.Nothing];
            history.Add();
            for (var slot = 0; slot < 3; slot++)
            {
                // Slot 0 is given its entry at tick 1 only; the other two change about every third
                // tick.
                inputs[slot] = tick == 1 || (slot > 0 && random.Next(3) == 0) ? Entry() : inputs[slot];
                // The closing 9 keeps a command from being empty, which would read as none.
                commands[slot] = random.Next(5) == 0 ? [.. Entry(), 9] : [];
                history.SetInput(slot, inputs[slot]);
                history.SetCommand(slot, commands[slot]);
            }

            ticks.Add(new ConfirmedTick(tick, inputs, commands));
            // Keeps the newest 40. After tick 150 the oldest is 111, and after tick 300 it is 261;
            // with the hundred ticks that follow, 261 to 400 remain.
            if (tick % 150 == 0)
                history.Forget(history.Count - 40);
        }

        Assert.Equal((261, 400), (history.First, history.Last));
        var (written, expected) = (new LiteNetLib.Utils.NetDataWriter(), new LiteNetLib.Utils.NetDataWriter());
        // Moves on by one tick, not by a packet, so that a packet begins at every tick still held,
        // and the last ones are shorter. Tick 261 is at index 260 of the list.
        for (var first = history.First; first <= history.Last; first++)
        {
            var count = Math.Min(TickPackets.TICKS_PER_PACKET, history.Last - first + 1);
            TickPackets.WriteConfirmed(written, history, first, count);
            TickPackets.WriteConfirmed(expected, ticks.ToArray().AsSpan(first - 1, count));
            Assert.Equal(expected.CopyData(), written.CopyData());
        }
    }

    /// <summary>
    /// The ticks in which that slot has a command, in rising order because the record is sorted.
    /// </summary>
    private List<int> CommandTicks(int slot) =>
        [.. m_record.Values.Where(tick => tick.Commands[slot].Length > 0).Select(tick => tick.Tick)];

    /// <summary>
    /// Connects as a bare peer, sends the packet the given number of times as soon as it is
    /// connected, and returns the reason the relay gives when it drops the connection. The handlers
    /// run inside PollEvents, so they must be attached before connecting. If the relay never drops
    /// the peer, ServiceUntil gives up and the test fails.
    /// </summary>
    private string FarewellAfter(byte[] packet, int times)
    {
        string? reason = null;
        var listener = new EventBasedLiteNetListener();
        listener.PeerDisconnectedEvent += (_, info) =>
            reason = Farewell.Parser.ParseFrom(info.AdditionalData.GetRemainingBytesSpan()).Reason;
        listener.PeerConnectedEvent += relay =>
        {
            for (var i = 0; i < times; i++)
                relay.Send(packet, DeliveryMethod.ReliableOrdered);
        };

        var socket = Bare(port: 0, listener);
        ConnectBare(socket);
        ServiceUntil(() =>
        {
            socket.PollEvents();
            return reason != null;
        });
        socket.Stop();
        return reason!;
    }
}
