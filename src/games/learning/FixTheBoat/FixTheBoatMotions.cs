/*
 * Builds the boatyard's animations in code, as tracks of timed keys addressed to nodes by name or
 * path. Sea gathers three states around one set of Places, so the sail out ends where the fishing
 * state begins. Timed events hand control back to the game: the sail calls AnimatorTrigger and the
 * hammer calls HammerTap, each looked up on the node the event passes in. Renaming a node means
 * changing its tracks here too.
 */
namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>The boatyard's motions: the sea, the sail out to sea, the hammer's blow and the pouring water.</summary>
public static class FixTheBoatMotions
{
    /// <summary>
    /// The bob and the wave must fit the same loop: 2.5 bobs of 2.4 seconds and two waves of 3
    /// seconds both last 6 seconds. Change one period alone and the boat's last bob key no longer
    /// falls at the end of the fishing motion.
    /// </summary>
    private const float WavePeriod = 3f,
        WaveReach = 0.35f,
        BobPeriod = 2.4f,
        BobHeight = 0.1f,
        RockDegrees = 2.5f;

    /// <summary>Where the sea's moving parts rest, and where the boat goes.</summary>
    public sealed record Places(
        Vector2 Waves,
        Vector2 Monkey,
        Vector2 Yard,
        Vector2 Rider,
        Vector2 AtSea,
        float SeaScale
    );

    /// <summary>The sea while the boat is mended ("calm"), the sail out ("monkey boat transition") and the sea while fishing ("wave").</summary>
    public static AnimatorController Sea(Places at)
    {
        var controller = new AnimatorController();
        controller.Add("calm", Calm(at));
        controller.Add(SceneManagerFix_The_Boat.TransitionState, SailOut(at));
        controller.Add(SceneManagerFix_The_Boat.WaveState, Fishing(at));
        return controller;
    }

    /// <summary>
    /// The first and last keys are both the resting place, so the loop restarts without a jump;
    /// halfway, at 1.5 seconds, the waves stand 0.35 to the left and 0.03 lower.
    /// </summary>
    private static Track Waves(Vector2 rest) =>
        Track.Position(
            "waves",
            (0f, rest.X, rest.Y),
            (WavePeriod / 2, rest.X - WaveReach, rest.Y - 0.03f),
            (WavePeriod, rest.X, rest.Y)
        );

    private static Motion Calm(Places at) => new("calm", WavePeriod, loop: true) { Waves(at.Waves) };

    /// <summary>
    /// Over 6 seconds the boat is highest at 1.5 and 4.5 seconds and level with AtSea at 0, 3 and
    /// 6. It leans 2.5 degrees one way at the first crest and the other way at the second, coming
    /// upright between them.
    /// </summary>
    private static Motion Fishing(Places at) =>
        new("wave", WavePeriod * 2, loop: true)
        {
            Waves(at.Waves),
            Track.Position(
                "animBoat",
                (0f, at.AtSea.X, at.AtSea.Y),
                (BobPeriod * 0.625f, at.AtSea.X, at.AtSea.Y + BobHeight),
                (BobPeriod * 1.25f, at.AtSea.X, at.AtSea.Y),
                (BobPeriod * 1.875f, at.AtSea.X, at.AtSea.Y + BobHeight),
                (BobPeriod * 2.5f, at.AtSea.X, at.AtSea.Y)
            ),
            Track.Rotation(
                "animBoat",
                (0f, 0f),
                (WavePeriod / 2, RockDegrees),
                (WavePeriod, 0f),
                (WavePeriod * 1.5f, -RockDegrees),
                (WavePeriod * 2, 0f)
            ),
        };

    /// <summary>The monkey hops into the mended boat, sails it off the beach, and comes back out at sea.</summary>
    private static Motion SailOut(Places at)
    {
        // Seconds from the start: the monkey lands at Hop and the boat is away by Off. Between Off
        // and Back it jumps from 15 right of the yard to 15 left of its sea place, changing scale
        // in the same tenth of a second, so this gap should stay short. It arrives at There, and
        // Done leaves 0.2 seconds before the scene is told.
        const float Hop = 0.8f,
            Off = 2.4f,
            Back = 2.5f,
            There = 4.3f,
            Done = 4.5f;
        // The hop peaks midway between the two places and 2.2 above the rider's: from X -6 to X 0
        // it would peak at X -3.
        var hopTop = new Vector2((at.Monkey.X + at.Rider.X) / 2, at.Rider.Y + 2.2f);
        // At Hop the beach monkey is hidden and the one aboard shown, so the two swap at the
        // moment of landing.
        return new Motion(SceneManagerFix_The_Boat.TransitionState, Done)
        {
            Track.Active("animBoat", (0f, true)),
            Track.Active("repair", (0f, false)),
            Track.Position(
                "monkey",
                (0f, at.Monkey.X, at.Monkey.Y),
                (Hop / 2, hopTop.X, hopTop.Y),
                (Hop, at.Rider.X, at.Rider.Y)
            ),
            Track.Active("monkey", (0f, true), (Hop, false)),
            Track.Active("animBoat/monkey2", (0f, false), (Hop, true)),
            Track.Active("animBoat/ripple", (0f, false), (Back, true)),
            Track
                .Position(
                    "animBoat",
                    (0f, at.Yard.X, at.Yard.Y),
                    (Hop, at.Yard.X, at.Yard.Y),
                    (Off, at.Yard.X + 15f, at.Yard.Y + 0.6f),
                    (Back, at.AtSea.X - 15f, at.AtSea.Y),
                    (There, at.AtSea.X, at.AtSea.Y)
                )
                .Eased(Ease.InOutQuad),
            Track.Scale("animBoat", (0f, 1f), (Off, 1f), (Back, at.SeaScale), (Done, at.SeaScale)),
            Track.Rotation(
                "animBoat",
                (0f, 0f),
                (Hop, 0f),
                // Upright while it slides off the stands, rocking only once it meets the water.
                (Hop + 0.6f, 0f),
                (Off, 3f),
                (Back, 0f),
                (Done, 0f)
            ),
            Track.Event(0f, "", n => n.Get<AnimatorTrigger>()?.PlaySound2()),
            Track.Event(Off, "", n => n.Get<AnimatorTrigger>()?.RemoveBg()),
            Track.Event(Back, "", n => n.Get<AnimatorTrigger>()?.PlaySound()),
            Track.Event(Done, "", n => n.Get<AnimatorTrigger>()?.StopAnimation()),
        };
    }

    /// <summary>The hammer's blow: a lift, the strike on the nail, and a little bounce back.</summary>
    public static AnimatorController Hammer(float restDegrees)
    {
        // The lift is added to the resting angle, but the blow and bounce are absolute: from a
        // rest of 30 degrees the hammer goes to 55, -4, 4 and back to 30. The sound shares the
        // Strike time, so it keeps pace with the blow if that moves.
        const float Lift = 0.18f,
            Strike = 0.3f,
            Length = 0.55f;
        var controller = new AnimatorController();
        controller.Add(
            "strike",
            new Motion("strike", Length)
            {
                Track.Rotation(
                    "hammer",
                    (0f, restDegrees),
                    (Lift, restDegrees + 25f),
                    (Strike, -4f),
                    (Strike + 0.08f, 4f),
                    (Length, restDegrees)
                ),
                Track.Event(Strike, "", n => n.Get<HammerTap>()?.PlaySound()),
                Track.Event(Length, "", n => n.Get<HammerTap>()?.AnimationEnded()),
            }
        );
        return controller;
    }

    /// <summary>The water streaming from the tipped bucket.</summary>
    public static readonly AnimatorController Pour = new()
    {
        {
            "pour",
            new Motion("pour", 0.3f, loop: true)
            {
                Track.Scale("water", (0f, 1f, 1f), (0.15f, 0.9f, 1.03f), (0.3f, 1f, 1f)),
            }
        },
    };
}
