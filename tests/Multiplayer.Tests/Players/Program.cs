using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>A headless game in real time. Each line of its input names a step of <see cref="Player"/>, and gets a reply.</summary>
public static class Program
{
    public const string REPLY = "reply: ";

    /// <param name="args">
    /// The server's port and the profile folder; or "window", the profile and the machine's server folder, for a game that finds or
    /// starts its server there as the game's own window does, once it is told to open.
    /// </param>
    public static void Main(string[] args)
    {
        using var game = args is [Player.WINDOW, var profile, _] ? TestGame.WithoutServer(profile) : TestGame.Empty(args[1]);
        if (args is not [Player.WINDOW, ..])
            game.UseServerAt(int.Parse(args[0]));
        (game.KeepsRealTime, game.FrameSeconds) = (true, 1 / 20f);

        using var player = args is [Player.WINDOW, _, var machine] ? new Player(game, machine) : new Player(game);
        var orders = new BlockingCollection<string>();
        new Thread(() => Listen(orders)) { IsBackground = true }.Start();
        while (!orders.IsCompleted)
        {
            if (orders.TryTake(out var order))
                Console.WriteLine(REPLY + JsonSerializer.Serialize(Take(player, JsonSerializer.Deserialize<Order>(order)!)));
            game.Step();
        }
    }

    private static void Listen(BlockingCollection<string> orders)
    {
        while (Console.ReadLine() is { } line)
            orders.Add(line);
        orders.CompleteAdding();
    }

    private static Reply Take(Player player, Order order)
    {
        var step = typeof(Player).GetMethod(order.Step)!;
        var arguments = order.Arguments.Zip(step.GetParameters(), (value, parameter) => value.Deserialize(parameter.ParameterType));
        try
        {
            return new(JsonSerializer.SerializeToElement(step.Invoke(player, [.. arguments])), Failure: null);
        }
        catch (TargetInvocationException failure)
        {
            return new(Result: null, $"{failure.InnerException}\nThe end of the log:\n{player.RecentLog}");
        }
    }

    public sealed record Order(string Step, JsonElement[] Arguments);

    public sealed record Reply(JsonElement? Result, string? Failure);
}
