using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// The one random source of the games. Seeded by the platform (from the clock) or by the
/// harness (from a test's seed), so that one seed and one input repeat a run exactly.
/// </summary>
public static class Rand
{
    private static uint s0 = 0x9E3779B9,
        s1 = 0x243F6A88,
        s2 = 0xB7E15162,
        s3 = 0x12345678;

    public static void Seed(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref z);
        s1 = (uint)SplitMix(ref z);
        s2 = (uint)SplitMix(ref z);
        s3 = (uint)SplitMix(ref z);
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private static uint Next()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => (Next() >> 8) / 16777215f;

    /// <summary>
    /// An integer from <paramref name="min"/> up to but not including <paramref name="max"/>.
    /// Equal bounds give that bound; reversed bounds give a value above max, up to and including min.
    /// </summary>
    public static int Range(int min, int max)
    {
        if (min == max)
            return min;
        if (min < max)
            return min + (int)(Next() % (uint)(max - min));
        return min - (int)(Next() % (uint)(min - max));
    }

    /// <summary>A float between the bounds, both included, in either order.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;
}
