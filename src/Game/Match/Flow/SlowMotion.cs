using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>Slows the game for the last blow of a match, and eases it back to its normal speed.</summary>
public sealed class SlowMotion(GameConfig config, FloatCurve curve)
{
    /// <summary>The last second of the closing sequence plays at the normal speed.</summary>
    private const float SECONDS_LEFT_AT_END = 1;

    /// <summary>The seconds that are left of the closing sequence, while it is slowed.</summary>
    private float? m_slowMoTime;

    public void Start(EventSlowMo slowMo) => (m_slowMoTime, Time.Scale) = (slowMo.Time.AsFloat, slowMo.TimeScale.AsFloat);

    public void Update()
    {
        var isPaused = Time.Scale == 0 && config.SlowMoSpeed > 0;
        if (m_slowMoTime is null || isPaused)
            return;

        m_slowMoTime -= Time.Delta;
        if (m_slowMoTime <= SECONDS_LEFT_AT_END)
        {
            Stop();
            return;
        }

        var progress = 1 - Maths.Progress(m_slowMoTime.Value, config.EndGameTime.AsFloat);
        Time.Scale = Maths.LerpClamped(config.SlowMoSpeed.AsFloat, 1, curve.At(progress));
    }

    public void Stop()
    {
        if (m_slowMoTime is not null)
            (m_slowMoTime, Time.Scale) = (null, 1);
    }
}
