using System.Numerics;

namespace Vorlan.Lockstep;

/// <summary>A permuted congruential generator, small enough to live in a frame. Every draw advances it, whatever the bounds.</summary>
public struct SeededRandom
{
    private const ulong MULTIPLIER = 6364136223846793005;
    private const ulong INCREMENT = 1442695040888963407;

    private ulong m_state;

    public SeededRandom(int seed) => m_state = StableHash.Mix(INCREMENT, (ulong)seed);

    /// <summary>An integer in [min, max), or <paramref name="min"/> when that range is empty.</summary>
    public int Next(int min, int max) => (int)Between(min, max);

    /// <summary>A value in [min, max), or <paramref name="min"/> when that range is empty.</summary>
    public FP Next(FP min, FP max) => FP.FromRaw(Between(min.RawValue, max.RawValue));

    /// <summary>A value in [0, 1).</summary>
    public FP Next() => Next((FP)0, (FP)1);

    private long Between(long min, long max)
    {
        var bits = (ulong)NextBits() << 32;
        return max <= min ? min : min + (long)Math.BigMul(bits, (ulong)(max - min), out _);
    }

    private uint NextBits()
    {
        var state = m_state;
        m_state = state * MULTIPLIER + INCREMENT;
        return BitOperations.RotateRight((uint)(((state >> 18) ^ state) >> 27), (int)(state >> 59));
    }
}
