namespace Wobbletown.Shell;

/// <summary>The big egg wobbling and breaking, and the turkey standing and running.</summary>
public static class TurkeyMotions
{
    private const float Wobble = 2.4f,
        Break = 0.5f,
        Breath = 1.4f,
        Stride = 0.28f;

    public static readonly AnimatorController Egg = new()
    {
        { "egg idle", EggIdle },
        { "egg break", EggBreak },
    };

    public static readonly AnimatorController Turkey = new()
    {
        { "turkey idle", TurkeyIdle },
        { "turkey run", TurkeyRun },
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

    private static Motion TurkeyRun =>
        new("turkey run", Stride, loop: true)
        {
            Track.Position("", (0, 0, 0), (Stride / 2, 0, 0.2f), (Stride, 0, 0)),
            Track.Rotation("leg-front", (0, 30), (Stride / 2, -30), (Stride, 30)),
            Track.Rotation("leg-back", (0, -30), (Stride / 2, 30), (Stride, -30)),
            Track.Rotation("head", (0, 8), (Stride / 2, -4), (Stride, 8)),
        };
}
