using Quantum;
using Vorlan.Lockstep;
using Vorlan.Shared.Rooms;
using Vorlan.Zelvo.Online;

namespace Vorlan.Zelvo;

// The match of the joined room.
public sealed partial class QuantumConnection
{
    private NetworkSession? m_runner;

    public NetworkSession? Runner => m_runner;

    public GameSession? Game => m_runner;

    /// <summary>What the last match that was started knows this client by.</summary>
    public string ClientId { get; private set; } = "";

    /// <summary>The actor number behind each of the simulation's players. A player who leaves stays in it.</summary>
    public IReadOnlyList<int> SlotActors { get; private set; } = [];

    /// <summary>Every player offers a configuration and all run the master's. A failure leaves the client in its room.</summary>
    public async Task<StartGameResult> StartGameAsync(RuntimeConfig runtimeConfig)
    {
        if (!IsInRoom || m_args is not { } args)
        {
            var reason = m_client?.DisconnectMessage ?? "You are not in a room.";
            Log.Error($"Failed to start runner. Reason: {reason}");
            return new(IsSuccess: false, reason);
        }

        runtimeConfig.Seed = Random.Shared.Next();
        try
        {
            await RunPending(token => StartRunner(m_client, args, runtimeConfig, token));
            return new(IsSuccess: true);
        }
        catch (Exception exception)
        {
            var isInvalid = exception is ArgumentException or MalformedDataException;
            Log.Error($"Failed to start runner{(isInvalid ? ", invalid args" : "")}. Reason: {exception.Message}");
            Log.Exception(exception);
            return new(IsSuccess: false, exception.Message);
        }
    }

    private static void OnSessionShutdown(SessionFailure failure) => Log.Error($"Unexpected session shutdown [{failure.Kind}]");

    private async Task StartRunner(RoomClient client, ConnectionArgs args, RuntimeConfig config, CancellationToken token)
    {
        if (args is not { SessionConfig: { } rules, LocalPlayers: { } players })
            throw new ArgumentException("The arguments were never validated.", nameof(args));

        var timeout = TimeSpan.FromSeconds(args.StartGameTimeoutSeconds);
        ClientId = new[] { args.QtmUserId, client.UserId }.FirstOrDefault(id => !string.IsNullOrEmpty(id)) ?? $"{Guid.NewGuid()}";
        var lineUp = client.CurrentRoom?.LineUp?.GetHumans().Select(human => human.ActorNumber);
        m_runner = await RelayTransport.StartSession(client, rules, config, timeout, players.Length, lineUp, SimulationLog.Shared, token);
        m_runner.Failed += OnSessionShutdown;
        SlotActors = client.Session!.SlotActors;
        Log.Info("Successfully started online game!");
        Log.Info($"Adding {players.Length} local players");
    }

    // A clean-up goes on whatever the runner does.
    private void ReleaseRunner()
    {
        try
        {
            if (m_shutdownFlags.HasFlag(QuantumConnectionShutdownFlags.ShutdownRunner))
                m_runner?.Dispose();
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to shutdown runner: {exception.Message}");
            Log.Exception(exception);
        }

        m_runner = null;
    }
}
