namespace Vorlan.Lockstep;

/// <summary>Where systems raise events, to be delivered after the tick.</summary>
public readonly struct FrameEvents(Frame frame)
{
    public void Raise<T>(T raised) where T : struct, IEvent => frame.Simulator.Events.ChannelOf<T>().Raise(raised, frame);
}
