namespace Vorlan.Lockstep;

/// <summary>A timer counted in frames. Frames count from 1, so the default value is a timer that was never started.</summary>
public readonly record struct FrameTimer(int TargetFrame, int StartFrame)
{
    public static FrameTimer None => default;

    public bool IsValid => StartFrame >= 1 && TargetFrame >= StartFrame;

    public int Length => TargetFrame - StartFrame;

    public static FrameTimer FromFrames(Frame frame, int frames)
    {
        var start = Math.Max(frame.Number, 1);
        return new(start + Math.Max(frames, 0), start);
    }

    public static FrameTimer FromSeconds(Frame frame, FP seconds) => FromFrames(frame, FPMath.CeilToInt(seconds / frame.DeltaTime));

    public bool HasExpired(Frame frame) => IsValid && frame.Number >= TargetFrame;

    public bool IsRunning(Frame frame) => IsValid && frame.Number < TargetFrame;

    public FP RemainingSeconds(Frame frame) => IsRunning(frame) ? (TargetFrame - frame.Number) * frame.DeltaTime : 0;

    public FP ElapsedSeconds(Frame frame) => IsValid ? (frame.Number - StartFrame) * frame.DeltaTime : 0;

    /// <summary>A timer of the same length, counted from this frame.</summary>
    public FrameTimer Restarted(Frame frame) => FromFrames(frame, Length);

    public override string ToString() => IsValid ? $"{StartFrame}..{TargetFrame}" : "None";
}
