/*
 * Builds keyframed controllers for the road's gift, puddle, switch and gate, and for the waiting
 * pedals. The road things rest in "default" until a trigger handler plays a state named by a
 * constant of its own behaviour, so key and constant must stay the same; the pedals have just a
 * looping default. Every read or call builds a new controller.
 */
namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>The motions of the road's things: the gift's pop, the puddle's splash, the switch and its gate.</summary>
public static class RoadMotions
{
    /// <summary>
    /// Seconds. PopTime must stay above the 0.15 key and SplashTime above the 0.2 key, or the keys
    /// fall out of order.
    /// </summary>
    private const float PopTime = 0.5f,
        SplashTime = 0.6f,
        SwitchTime = 0.2f,
        GateTime = 0.6f;

    /// <summary>The gate's arm swings up this far to open the way.</summary>
    private const float GateOpen = -80f;

    /// <summary>
    /// The fade ends at 0.5 s, before GiftBoxCarDash destroys the node at GoneAfter, 1 s.
    /// </summary>
    public static AnimatorController Gift =>
        new()
        {
            {
                "default",
                new Motion("rest", 0.1f) { Track.Scale("box", (0, 1)) }
            },
            {
                GiftBoxCarDash.OpenState,
                new Motion("pop", PopTime)
                {
                    Track.Scale("box", (0, 1), (0.15f, 1.35f), (PopTime, 1.6f)),
                    Track.Position("box", (0, 0, 0.55f), (PopTime, 0, 1.6f)),
                    Track.Color("box", (0, Color.white), (PopTime, new Color(1, 1, 1, 0))),
                }
            },
        };

    /// <summary>
    /// The splash is inactive at rest and switched off again at the last key, so it shows only
    /// while playing.
    /// </summary>
    public static AnimatorController Puddle =>
        new()
        {
            {
                "default",
                new Motion("still", 0.1f) { Track.Active("splash", (0, false)) }
            },
            {
                WaterSplashCarDash.SplashState,
                new Motion("splash", SplashTime)
                {
                    Track.Active("splash", (0, true), (SplashTime, false)),
                    Track.Scale("splash", (0, 0.3f), (0.2f, 1.1f), (SplashTime, 0.9f)),
                }
            },
        };

    /// <summary>
    /// On squashes the button to 0.6 of its height; off keeps full height and only widens it to
    /// 1.05.
    /// </summary>
    public static AnimatorController Switch =>
        new()
        {
            {
                "default",
                new Motion("up", 0.1f) { Track.Scale("button", (0, 1, 1)) }
            },
            { ColliderActiveDeactive.OnState, Pressed(0.6f) },
            { ColliderActiveDeactive.OffState, Pressed(1f) },
        };

    private static Motion Pressed(float to) =>
        new("pressed", SwitchTime, loop: false) { Track.Scale("button", (0, 1, 1), (SwitchTime, 1.05f, to)) };

    /// <summary>
    /// Off is the opening state: ColliderActiveDeactive plays it as it disables the blocking
    /// collider.
    /// </summary>
    public static AnimatorController Gate =>
        new()
        {
            {
                "default",
                new Motion("closed", 0.1f) { Track.Rotation("arm", (0, 0)) }
            },
            { ColliderActiveDeactive.OffState, Swing(0, GateOpen) },
            { ColliderActiveDeactive.OnState, Swing(GateOpen, 0) },
        };

    private static Motion Swing(float from, float to) =>
        new("swing", GateTime) { Track.Rotation("arm", (0, from), (GateTime, to)) };
}

/// <summary>The pedals waiting for a press: the gas pedal nods to be pressed, its stand still.</summary>
public static class PedalMotions
{
    /// <summary>
    /// The nod peaks at half the period: scale 2 goes 2, 2.14 at 0.6 s, 2 at 1.2 s, so the loop
    /// joins without a jump.
    /// </summary>
    private const float Period = 1.2f,
        Nod = 1.07f;

    /// <summary>The motions of pedals drawn at <paramref name="scale"/>.</summary>
    public static AnimatorController Controller(float scale) =>
        new()
        {
            {
                "default",
                new Motion("waiting", Period, loop: true)
                {
                    Track.Scale("gas", (0, scale), (Period / 2, scale * Nod), (Period, scale)),
                }
            },
        };
}
