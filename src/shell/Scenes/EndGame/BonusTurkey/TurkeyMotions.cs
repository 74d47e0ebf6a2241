namespace Wobbletown.Shell;

/// <summary>
/// The big egg wobbling and breaking, and the turkey standing and running. A run lasts as long as
/// the turkey's run across the yard and then settles into standing, so the turkey stops where its
/// run ends instead of running on the spot.
/// </summary>
public static class TurkeyMotions
{
    private const float Wobble = 2.4f,
        Break = 0.5f,
        Breath = 1.4f;

    public static readonly AnimatorController Egg = new()
    {
        { "egg idle", EggIdle },
        { "egg break", EggBreak },
    };

    public static readonly AnimatorController Turkey = new()
    {
        { "turkey idle", TurkeyIdle },
        { "turkey run", TurkeyRun, "turkey idle" },
    };

    private static Motion EggIdle =>
        new("egg idle", Wobble, loop: true)
        {
            Track.Rotation(
                "art/whole",
                (0, 0),
                (Wobble * 0.6f, 0),
                (Wobble * 0.7f, 6),
                (Wobble * 0.8f, -6),
                (Wobble * 0.9f, 3),
                (Wobble, 0)
            ),
        };

    private static Motion EggBreak =>
        new("egg break", Break)
        {
            Track.Active("art/whole", (0, false)),
            Track.Active("art/piece1", (0, true)),
            Track.Active("art/piece2", (0, true)),
            Track.Rotation("art/piece2", (0, 0), (Break, 40)),
            Track.Active("art/shadow", (0, true), (Break, false)),
        };

    private static Motion TurkeyIdle =>
        new("turkey idle", Breath, loop: true)
        {
            Track.Rotation("tail", (0, 0), (Breath / 2, 5), (Breath, 0)),
            Track.Rotation("head", (0, 0), (Breath / 2, -6), (Breath, 0)),
            Track.Scale("body", (0, 1, 1), (Breath / 2, 1.03f, 0.97f), (Breath, 1, 1)),
        };

    /// <summary>Strides in one run: a quick trot of a little under a third of a second each.</summary>
    private const int Strides = 14;

    private static Motion TurkeyRun
    {
        get
        {
            const float length = TurkeyMiniGameCharacter.RunTime;
            const float stride = length / Strides;
            var times = Enumerable.Range(0, 2 * Strides + 1).Select(k => k * stride / 2).ToArray();
            float Swing(int k, float degrees) => k % 2 == 0 ? degrees : -degrees;
            return new("turkey run", length)
            {
                Track.Position("", [.. times.Select((t, k) => (t, 0f, k % 2 == 0 ? 0f : 0.2f))]),
                Track.Rotation("leg-front", [.. times.Select((t, k) => (t, Swing(k, 30)))]),
                Track.Rotation("leg-back", [.. times.Select((t, k) => (t, Swing(k, -30)))]),
                Track.Rotation("head", [.. times.Select((t, k) => (t, k % 2 == 0 ? 8f : -4f))]),
            };
        }
    }
}
