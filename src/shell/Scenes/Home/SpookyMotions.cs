/*
 * Builds the animator controllers for a house and two coffins from keyed tracks that show, move,
 * turn, scale and tint named parts. Each controller maps state names to motions, and where a third
 * value is given it names the state to go to afterwards. The resting motions loop with the figures
 * hidden; the others bring a figure out and then put it away or, for the vampire, report to a
 * component. Every read of a property builds new objects.
 */
namespace Wobbletown.Shell;

/// <summary>
/// The spooky house and its two coffins as motions: the house at rest, with its ghost out for a
/// float or the bear waving at the window; the vampire asleep, then up and waving; the mummy peeking.
/// </summary>
public static class SpookyMotions
{
    public const string HouseIdle = "LumoHomeIdle",
        HouseLumo = "dracula lumo",
        Tap = "Tap",
        DraculaIdle = "DraculaHomeIdle",
        DraculaSleep = "dracula_sleep",
        MummyIdle = "mummy casket idle";

    /// <summary>
    /// Length in seconds of the looping motions here. Their inner keys are fractions of it, so a
    /// change stretches the whole loop evenly.
    /// </summary>
    private const float Breath = 2.4f;

    /// <summary>The moving node of a part, which stands at the part's joint (see <see cref="HomeArt.Rig"/>).</summary>
    public static string Part(string id) => id + "/" + HomeArt.Move;

    public static AnimatorController House =>
        new()
        {
            { HouseIdle, HouseRest },
            { HouseLumo, BearAtWindow, HouseIdle },
            { Tap, GhostFloat, HouseIdle },
        };

    /// <summary>
    /// No state here names a successor: the first two loop, and the waking motion relies on its
    /// closing event instead.
    /// </summary>
    public static AnimatorController DraculaCoffin =>
        new()
        {
            { DraculaIdle, CoffinRest("vampire", snores: true) },
            { DraculaSleep, Snooze },
            { Tap, VampireWakes },
        };

    public static AnimatorController MummyCoffin =>
        new() { { MummyIdle, CoffinRest("mummy", snores: false) }, { Tap, MummyPeeks, MummyIdle } };

    private static Motion HouseRest =>
        new(HouseIdle, Breath, loop: true)
        {
            Track.Scale(Part("house"), (0, 1, 1), (Breath / 2, 1.01f, 0.99f), (Breath, 1, 1)),
            Track.Active(Part("ghost"), (0, false)),
            Track.Active(Part("bear"), (0, false)),
            Track.Color(
                Part("window-light"),
                (0, Color.Hex("#FFE27A")),
                (Breath / 2, Color.Hex("#FFC94D")),
                (Breath, Color.Hex("#FFE27A"))
            ),
        };

    /// <summary>
    /// Hides the ghost first, since a tap's float may be cut short by this state. The bear
    /// overshoots to 1.1 before settling at 1, and shrinks from 2.6 s so that it is small when
    /// switched off at 3 s. These keys are plain seconds and do not stretch with HouseLumoTime.
    /// </summary>
    private static Motion BearAtWindow =>
        new(HouseLumo, CommonObjTapHome.HouseLumoTime)
        {
            Track.Active(Part("ghost"), (0, false)),
            Track.Active(Part("bear"), (0, true), (3f, false)),
            Track.Scale(Part("bear"), (0, 0.2f), (0.4f, 1.1f), (0.55f, 1f), (2.6f, 1f), (3f, 0.2f)),
            Track.Rotation(Part("bear"), (0.6f, 0), (1f, 12), (1.4f, -12), (1.8f, 12), (2.2f, 0)),
        };

    private static Motion GhostFloat =>
        new(Tap, CommonObjTapHome.HouseTapTime)
        {
            Track.Active(Part("bear"), (0, false)),
            Track.Active(Part("ghost"), (0, true), (5.9f, false)),
            Track.Position(
                Part("ghost"),
                (0, 0, -1.2f),
                (0.8f, 0, 0.4f),
                (2f, -2.2f, 1.4f),
                (3.4f, 2.2f, 1.8f),
                (4.8f, 0, 0.6f),
                (5.9f, 0, -1.2f)
            ),
            Track.Scale(Part("ghost"), (0, 0.3f), (0.8f, 1f), (5.2f, 1f), (5.9f, 0.3f)),
            Track.Rotation(Part("door"), (0, 0), (0.4f, -1), (5.5f, -1), (5.9f, 0)),
            Track.Scale(Part("door"), (0, 1, 1), (0.4f, 0.2f, 1), (5.5f, 0.2f, 1), (5.9f, 1, 1)),
        };

    private static Motion CoffinRest(string who, bool snores)
    {
        var rest = new Motion("rest", Breath, loop: true)
        {
            Track.Active(Part(who), (0, false)),
            Track.Position(Part("lid"), (0, 0, 0)),
            Track.Rotation(
                Part("lid"),
                (0, 0),
                (Breath * 0.8f, 0),
                (Breath * 0.85f, 2),
                (Breath * 0.9f, -2),
                (Breath, 0)
            ),
        };
        if (snores)
            rest.Add(Track.Active(Part("zzz"), (0, false)));
        return rest;
    }

    private static Motion Snooze =>
        new(DraculaSleep, Breath, loop: true)
        {
            Track.Active(Part("vampire"), (0, false)),
            Track.Active(Part("zzz"), (0, true)),
            Track.Position(Part("zzz"), (0, 0, 0), (Breath, 0.3f, 0.6f)),
            Track.Scale(Part("zzz"), (0, 0.6f), (Breath / 2, 1f), (Breath, 0.6f)),
            Track.Scale(Part("lid"), (0, 1, 1), (Breath / 2, 1, 1.02f), (Breath, 1, 1)),
        };

    private static Motion VampireWakes =>
        new(Tap, 2.6f)
        {
            Track.Active(Part("zzz"), (0, false)),
            Track.Active(Part("vampire"), (0, true)),
            Track.Position(Part("lid"), (0, 0, 0), (0.4f, 1.6f, -0.2f)),
            Track.Rotation(Part("lid"), (0, 0), (0.4f, -25)),
            Track.Position(Part("vampire"), (0, 0, -1.6f), (0.7f, 0, 0.1f), (0.9f, 0, 0)),
            Track.Rotation(Part("vampire"), (1f, 0), (1.4f, 8), (1.8f, -8), (2.2f, 0)),
            Track.Event(2.6f, "", n => n.Get<VampireCoffinHome>()?.OnAnimComplete()),
        };

    private static Motion MummyPeeks =>
        new(Tap, 2.4f)
        {
            Track.Active(Part("mummy"), (0, true), (2.35f, false)),
            Track.Position(Part("lid"), (0, 0, 0), (0.4f, 1.5f, -0.2f), (2f, 1.5f, -0.2f), (2.4f, 0, 0)),
            Track.Rotation(Part("lid"), (0, 0), (0.4f, -25), (2f, -25), (2.4f, 0)),
            Track.Position(Part("mummy"), (0, 0, -1.6f), (0.6f, 0, 0), (1.8f, 0, 0), (2.35f, 0, -1.6f)),
            Track.Rotation(Part("mummy"), (0.6f, 0), (0.9f, 10), (1.2f, -10), (1.5f, 0)),
        };
}
