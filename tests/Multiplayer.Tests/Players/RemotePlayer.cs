using System.Diagnostics;
using System.Linq.Expressions;
using System.Text.Json;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>A <see cref="Player"/> in a process of its own. Disposing of it kills it without warning.</summary>
public sealed class RemotePlayer : IDisposable
{
    private static readonly TimeSpan s_longestStep = TimeSpan.FromMinutes(6);

    private readonly Process m_process;

    public RemotePlayer(int serverPort, string profile)
        : this($"{serverPort}", profile)
    {
    }

    private RemotePlayer(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        m_process = Process.Start(start)!;
    }

    /// <summary>A game that finds or starts the machine's server in that folder, as the game's window does, at its first step.</summary>
    public static RemotePlayer Window(string profile, string machineFolder) => new(Player.WINDOW, profile, machineFolder);

    /// <summary>The expression is one call of a step, whose arguments are worked out here.</summary>
    public Task Do(Expression<Action<Player>> step) => Send((MethodCallExpression)step.Body);

    public async Task<T> Ask<T>(Expression<Func<Player, T>> step) => (await Send((MethodCallExpression)step.Body))!.Value.Deserialize<T>()!;

    public void Dispose()
    {
        m_process.Kill();
        m_process.WaitForExit();
    }

    private static JsonElement Evaluate(Expression argument) =>
        JsonSerializer.SerializeToElement(Expression.Lambda(argument).Compile().DynamicInvoke());

    private async Task<JsonElement?> Send(MethodCallExpression call)
    {
        var order = new Program.Order(call.Method.Name, [.. call.Arguments.Select(Evaluate)]);
        await m_process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(order));
        while (await m_process.StandardOutput.ReadLineAsync().WaitAsync(s_longestStep) is { } line)
        {
            if (!line.StartsWith(Program.REPLY))
                continue;

            var reply = JsonSerializer.Deserialize<Program.Reply>(line[Program.REPLY.Length..])!;
            Assert.True(reply.Failure is null, $"{call} failed: {reply.Failure}");
            return reply.Result;
        }

        throw new InvalidOperationException($"The game ended during {call}");
    }
}
