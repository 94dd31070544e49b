using System.Diagnostics;

namespace Vorlan.ML.Training;

/// <summary>
/// More arenas on another core. A process holds one game, so these live in a child that calls <see cref="LocalArenas.Serve"/>
/// on its standard input and output, and that ends when they close.
/// </summary>
public sealed class ArenaProcess : IDisposable
{
    internal const byte ORDER_FOLLOWS = 1;

    private readonly Process m_process;
    private readonly BinaryWriter m_orders;
    private readonly BinaryReader m_rollouts;

    public ArenaProcess(ProcessStartInfo command)
    {
        command.RedirectStandardInput = command.RedirectStandardOutput = true;
        m_process = Process.Start(command)!;
        m_orders = new BinaryWriter(m_process.StandardInput.BaseStream);
        m_rollouts = new BinaryReader(new BufferedStream(m_process.StandardOutput.BaseStream, 1 << 16));
    }

    public Task<Rollout> CollectAsync(RolloutOrder order) => Task.Factory.StartNew(() => Collect(order), TaskCreationOptions.LongRunning);

    public void Dispose()
    {
        m_process.Kill();
        m_process.Dispose();
    }

    private Rollout Collect(RolloutOrder order)
    {
        try
        {
            m_orders.Write(ORDER_FOLLOWS);
            order.Write(m_orders);
            m_orders.Flush();
            return Rollout.Read(m_rollouts, order.Policy.Shape);
        }
        catch (IOException)
        {
            throw new TrainingException("An arena process has ended; resume the run to go on from its last checkpoint");
        }
    }
}
