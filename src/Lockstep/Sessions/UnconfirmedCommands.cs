using System.Runtime.InteropServices;

namespace Vorlan.Lockstep;

/// <summary>A local player's commands on their way through the relay, each with the tick on which it is expected back.</summary>
internal sealed class UnconfirmedCommands
{
    private readonly List<(int Tick, byte[] Bytes)> m_commands = [];

    /// <summary>Returns the tick to ask for.</summary>
    public int Add(byte[] command, int earliestTick)
    {
        var tick = m_commands.Count == 0 ? earliestTick : Math.Max(earliestTick, m_commands[^1].Tick + 1);
        m_commands.Add((tick, command));
        return tick;
    }

    public ReadOnlySpan<byte> ExpectedOn(int tick)
    {
        foreach (var command in m_commands)
        {
            if (command.Tick == tick)
                return command.Bytes;
        }
        return [];
    }

    /// <summary>Ticks off the command that the relay confirmed, if any, and puts off those that are overdue.</summary>
    public void Settle(int tick, bool hadCommand)
    {
        if (hadCommand && m_commands.Count > 0)
            m_commands.RemoveAt(0);
        foreach (ref var command in CollectionsMarshal.AsSpan(m_commands))
            tick = command.Tick = Math.Max(command.Tick, tick + 1);
    }
}
