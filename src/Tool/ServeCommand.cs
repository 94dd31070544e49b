/*
 * Runs the server as a command until the parser's cancellation token fires. The constructor
 * registers the options and hands Serve to the parser, which calls it with the parsed values.
 * Serve returns 0 after an interruption and 1 when the server can't start.
 */
using System.CommandLine;
using System.Net;
using Vorlan.LocalServer;

namespace Vorlan.Zelvo.Tool;

/// <summary><c>./tool serve</c>: the game's server on its own, until it is interrupted.</summary>
internal sealed class ServeCommand : Command
{
    private readonly Option<string> m_listen = new("--listen")
    {
        Description = "The address to listen on; 0.0.0.0 lets other machines in",
        HelpName = "ADDRESS",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    /// <summary>
    /// As a ushort it accepts only 0 to 65535; the parser rejects anything else.
    /// </summary>
    private readonly Option<ushort> m_port = new("--port")
    {
        Description = "The backend's TCP port and the relay's UDP port; 0 picks a free one",
        HelpName = "N",
        DefaultValueFactory = _ => ServerOptions.DEFAULT_PORT,
    };

    /// <summary>
    /// DoNotVerify returns the path even if the folder doesn't exist yet. Without it the result
    /// would be empty, and the combined path would become relative to the working directory.
    /// </summary>
    private readonly Option<string> m_data = new("--data")
    {
        Description = "The folder for the database and for overriding settings",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Zelvo",
            "server"),
    };

    public ServeCommand() : base("serve", "Runs the backend and the room relay, for games started with --server.")
    {
        Add(m_listen);
        Add(m_port);
        Add(m_data);
        SetAction(Serve);
    }

    private async Task<int> Serve(ParseResult arguments, CancellationToken interrupted)
    {
        var console = arguments.InvocationConfiguration;
        try
        {
            if (!IPAddress.TryParse(arguments.GetValue(m_listen), out var address))
                throw new ServerStartException($"[{arguments.GetValue(m_listen)}] is not an IP address.");

            var folder = arguments.GetValue(m_data);
            var options = new ServerOptions { Address = address, Port = arguments.GetValue(m_port), DataFolder = folder };
            using var server = GameServer.Start(options);
            // Prints server.Port and not the option, which may have been 0.
            console.Output.WriteLine($"Serving on {new IPEndPoint(address, server.Port)} with data in {folder}. Ctrl+C stops.");
            // Cancellation is the normal way out, so its exception is suppressed; control then
            // reaches the return, and the using declaration disposes the server.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerStartException exception)
        {
            console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
