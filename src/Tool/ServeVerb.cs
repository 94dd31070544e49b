/*
 * Runs the server in the foreground until a signal asks it to stop. Run checks the address, starts
 * the server, prints how to reach it and then blocks on the token of an Interruption. Failures are
 * thrown, and the base class turns them into a message and an exit code.
 */
using System.CommandLine;
using System.Net;
using Vorlan.LocalServer;

namespace Vorlan.Zelvo.Tool;

/// <summary><c>./tool serve</c>: the game's server on its own, until it is interrupted.</summary>
internal sealed class ServeVerb : Verb
{
    private readonly Option<string> m_listen = new("--listen")
    {
        Description = "The address to listen on; 0.0.0.0 lets other machines in",
        HelpName = "ADDRESS",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    private readonly Option<ushort> m_port = new("--port")
    {
        Description = "The backend's TCP port and the relay's UDP port; 0 picks a free one",
        HelpName = "N",
        DefaultValueFactory = _ => ServerOptions.DEFAULT_PORT,
    };

    private readonly Option<string> m_data = new("--data")
    {
        Description = "The folder for the database and for overriding settings",
        HelpName = "DIR",
        DefaultValueFactory = _ => GameServer.MachineFolder,
    };

    public ServeVerb() : base("serve", "Runs the backend and the room relay, for games started with --server.") =>
        Add(m_listen, m_port, m_data);

    protected override bool Run(ParseResult arguments, TextWriter output)
    {
        if (!IPAddress.TryParse(arguments.GetValue(m_listen), out var address))
            throw new ServerStartException($"[{arguments.GetValue(m_listen)}] is not an IP address.");

        var folder = arguments.GetValue(m_data);
        // Declared before the server and therefore disposed after it. The signal handlers stay in
        // place while the server shuts down, so a second Ctrl+C can still end a shutdown that
        // hangs.
        using var interruption = new Interruption();
        using var server = GameServer.Start(new() { Address = address, Port = arguments.GetValue(m_port), DataFolder = folder });
        // Shows the port in use, which differs from the option when that was 0.
        output.WriteLine($"Serving on {new IPEndPoint(address, server.Port)} with data in {folder}. Ctrl+C stops.");

        // Games whose backend is ours learn the key from it; a hosted backend knows nothing of the relay.
        output.WriteLine($"For the services.yaml of games with a hosted backend: rooms: {{ relayKey: {server.RelayKey} }}");
        // Blocks this thread without throwing, so a first signal leads to an orderly return and
        // exit code 0.
        interruption.Token.WaitHandle.WaitOne();
        return true;
    }
}
