namespace Quantum.Tests;

/// <summary>Replays the recording on the standard input and prints the checksum of its last frame.</summary>
public static class Program
{
    public static void Main()
    {
        var replay = GameRules.Shipped.StartReplay(Recording.FromJson(Console.In.ReadToEnd()));
        Console.Write(LocalMatch.PlayOut(replay).Checksum());
    }
}
