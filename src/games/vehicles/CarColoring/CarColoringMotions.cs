namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// The motions of the car being coloured and of the play button. The car's animator sits on its
/// root, the kit's car under it as "car": while it drives ("car_coloring_idle") its body bounces
/// on its springs and its wheels turn; when it stops ("car_coloring_2") it rocks forward on its
/// brakes and settles, its wheels straight again so that a stroke on them lands where the finger
/// is. The play button pulses to be pressed ("playbutton") or stands still ("playbtnidle").
/// </summary>
public static class CarColoringMotions
{
    public const string Drive = "car_coloring_idle",
        Stop = "car_coloring_2",
        PlayPulse = "playbutton",
        PlayIdle = "playbtnidle";

    private const string Body = "car/Body",
        BackWheel = "car/WheelBack",
        FrontWheel = "car/WheelFront";

    private const float Bounce = 0.5f,
        Turn = 0.4f,
        Rock = 0.7f;

    public static readonly AnimatorController Car = new() { { Drive, Driving }, { Stop, Stopping } };

    public static readonly AnimatorController PlayButton = new()
    {
        { PlayIdle, Still },
        { PlayPulse, Pulse },
    };

    private static Motion Driving =>
        new(Drive, Bounce, loop: true)
        {
            Track.Position(Body, (0, 0, 0), (Bounce / 2, 0, 0.06f), (Bounce, 0, 0)),
            Wheel(BackWheel),
            Wheel(FrontWheel),
        };

    private static Track Wheel(string path) =>
        Track
            .Rotation(path, (0, 0), (Turn / 4, -90), (Turn / 2, -180), (Turn * 3 / 4, -270), (Turn, -360))
            .Linear();

    private static Motion Stopping =>
        new(Stop, Rock)
        {
            Track.Rotation(Body, (0, 0), (Rock * 0.25f, -3), (Rock * 0.55f, 1.5f), (Rock, 0)),
            Track.Position(Body, (0, 0, 0), (Rock * 0.25f, 0, -0.05f), (Rock, 0, 0)),
            Track.Rotation(BackWheel, (0, 0), (Rock, 0)),
            Track.Rotation(FrontWheel, (0, 0), (Rock, 0)),
        };

    private static Motion Still => new(PlayIdle, 1f) { Track.Scale("", (0, 1), (1, 1)) };

    private static Motion Pulse =>
        new(PlayPulse, 1f, loop: true) { Track.Scale("", (0, 1), (0.5f, 1.12f), (1, 1)) };
}
