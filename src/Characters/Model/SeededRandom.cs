namespace Vorlan.CharacterCreator;

/// <summary>
/// The creator's one generator (SplitMix64). Stored seeds mean what it draws, so it must never change; and it mixes its seed
/// thoroughly, because neighbouring slots take the first draw of neighbouring seeds.
/// </summary>
public static class SeededRandom
{
    private const int FLOAT_STEPS = (1 << 24) - 1;

    private static ulong s_state = (ulong)Random.Shared.NextInt64();

    public static void Seed(int seed) => s_state = (uint)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value() => (Next() >> 40) / (float)FLOAT_STEPS;

    /// <summary>The upper bound is excluded.</summary>
    public static int Range(int min, int max) => (int)(min + (long)((Next() >> 32) * (ulong)((long)max - min) >> 32));

    private static ulong Next()
    {
        var mixed = s_state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        return mixed ^ mixed >> 31;
    }
}
