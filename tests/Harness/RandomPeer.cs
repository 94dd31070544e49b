/*
 * Plays one seat of an online match without a game around it. StartMatch takes all peers through
 * joining and then starting, after which the caller must keep calling Update to advance each
 * session. The session asks NextInput for the stick, and Update adds abilities once the ready
 * event has named the hero. One seeded Random serves both, so the moment of each call affects the
 * later draws.
 */
using System.Diagnostics;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;
using Vorlan.Testing;
using Vorlan.Zelvo.Online;

namespace Vorlan.Zelvo.Harness;

/// <summary>A player of a real online match, with no game around the session: a restless stick, and abilities at random.</summary>
/// <param name="backendPort">Where the player logs in, when the relay is reached through another port.</param>
public sealed class RandomPeer(int relayPort, int seed, int? backendPort = null) : IDisposable
{
    private readonly RoomClient m_client = new();
    private readonly Random m_random = new(seed);
    private readonly Stopwatch m_sinceUpdate = new();
    /// <summary>
    /// Null until the ready event arrives, which keeps Update from using abilities before then.
    /// </summary>
    private EntityRef? m_hero;
    private float m_heading;

    /// <summary>
    /// Null until Start has finished, so Update and Player must not be used earlier.
    /// </summary>
    public NetworkSession Session { get; private set; } = null!;

    /// <summary>
    /// Holds back abilities only. The loaded, control and ready commands go out regardless, as the
    /// match needs them to begin.
    /// </summary>
    public bool SendsCommands { get; set; } = true;

    public int CommandsSent { get; private set; }

    private PlayerRef Player => Session.LocalPlayers[0];

    /// <summary>
    /// Every peer has joined before any starts, and the room's capacity equals the number of peers.
    /// </summary>
    public static void StartMatch(TestHost host, string room, params RandomPeer[] peers)
    {
        host.Finish(Task.WhenAll(peers.Select(peer => peer.Join(room, peers.Length))));
        host.Finish(Task.WhenAll(peers.Select(peer => peer.Start(peers.Length))));
    }

    public void Update()
    {
        // The stopwatch is not running before the first call, so that call advances the session by
        // zero.
        var elapsed = m_sinceUpdate.Elapsed;
        m_sinceUpdate.Restart();
        // Scaling by the elapsed time gives about three tries a second at any frame rate: after
        // 0.05 seconds the chance is 0.15.
        if (m_hero is { } hero && SendsCommands && m_random.NextDouble() < 3 * elapsed.TotalSeconds)
            UseAbility(hero);
        Session.Update(elapsed);
    }

    public void Dispose() => m_client.Dispose();

    // The relay is reached through the port given, whatever port the backend names.
    private Task Join(string room, int capacity)
    {
        var backend = backendPort ?? relayPort;
        var pass = GuestLogin.Pass(backend, GuestLogin.Token(backend), OnlineSettings.Current.Rooms with { Address = "127.0.0.1" });
        var request = new RoomRequest { Rules = GameRules.Shipped.Assets.Fingerprint, RoomName = room, MaxPlayers = capacity };
        return m_client.ConnectAsync(request.With(pass with { Relay = pass.Relay with { Port = relayPort } }));
    }

    private async Task Start(int players)
    {
        var config = GameRules.Shipped.Configure(GameRules.STANDARD_MODE, "StoneCircle", players, m_random.Next());
        config.IsOnlineMatch = true;
        Session = await RelayTransport.StartSession(m_client, GameRules.Shipped, config, TimeSpan.FromSeconds(10));
        Session.SubscribeInput(_ => NextInput());
        // Subscribed before the loaded command is sent, so the ready event cannot be missed.
        Session.Events.Subscribe<EventQuantumReadyEvent>(ready => Possess(ready.Heroes[Player.Slot]));
        Send(new CommandPlayerLoaded());
    }

    private void Possess(EntityRef hero)
    {
        m_hero = hero;
        Send(new CommandSetControlledHero { EntityRef = hero, PlayerRef = Player, Value = true });
        Send(new CommandPlayerReady());
    }

    /// <summary>
    /// Sends nothing when the predicted frame has no state for the hero or its ability list is
    /// empty.
    /// </summary>
    private void UseAbility(EntityRef hero)
    {
        if (Session.Predicted.TryGet<HeroState>(hero, out var state)
            && Session.Predicted.ResolveList(state.Abilities) is { Count: > 0 } abilities)
            Send(new CommandUseAbility { Entity = hero, Ability = abilities[m_random.Next(abilities.Count)] });
    }

    private Input NextInput()
    {
        // Each call turns the heading by at most 0.25 radians either way, so the walk wanders
        // instead of jittering.
        m_heading += (m_random.NextSingle() - 0.5f) * 0.5f;
        var (x, z) = ((FP)(decimal)MathF.Sin(m_heading), (FP)(decimal)MathF.Cos(m_heading));
        // One chance in TICK_RATE, or about one dodge a second when asked once a tick. The dodge
        // follows the stick's direction.
        var dodges = m_random.Next(Frame.TICK_RATE) == 0;
        return new Input { Horizontal = x, Vertical = z, Dodge = dodges, NormalizedDodgeDirection = dodges ? new(x, 0, z) : default };
    }

    private void Send(Command command)
    {
        CommandsSent++;
        Session.SendCommand(command);
    }
}
