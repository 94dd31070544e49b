using System.Runtime.CompilerServices;

namespace Vorlan.Lockstep;

/// <summary>A frame's signals. Each is raised by an extension method that loops over <see cref="Handlers"/>.</summary>
public readonly struct FrameSignals(Frame frame)
{
    public Frame Frame => frame;

    /// <summary>The enabled systems that implement the signal, in the order of the systems list.</summary>
    public HandlerWalk<T> Handlers<T>() where T : class, ISignal => new(frame, frame.Simulator.HandlersOf<T>());

    /// <summary>Keeps its place on the stack, so a handler may raise any signal, the same one included.</summary>
    public struct HandlerWalk<T> where T : class, ISignal
    {
        private readonly Frame m_frame;
        private readonly GameSystem[] m_systems;
        private int m_index = -1;

        internal HandlerWalk(Frame frame, GameSystem[] systems)
        {
            m_frame = frame;
            m_systems = systems;
        }

        public readonly T Current => Unsafe.As<T>(m_systems[m_index]);

        public readonly HandlerWalk<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++m_index < m_systems.Length)
            {
                if (m_frame.IsSystemEnabled(m_systems[m_index]))
                    return true;
            }
            return false;
        }
    }
}
