/*
 * Gives each player one method with two states, chosen by the playing flag, and leaves the shared
 * work to Instrument. When playing, Instrument runs Swing between two poses over one beat and
 * shows the prop with musicNotes; otherwise it runs Holding on the first pose, without its face,
 * and shows the prop alone. The prop strings match names in Props, so the two must change
 * together.
 */
namespace Wobbletown.Kit;

// The band's motions: each friend ready with its instrument, or playing it.
public static partial class Motions
{
    /// <summary>
    /// A beat of 0.3 puts the second pose at 0.15, where the arms trade -40 and -14, so each arm
    /// swings inward once a beat.
    /// </summary>
    public static CastMotion Drums(string name, bool playing) =>
        Instrument(
            name,
            "musicBuckets",
            playing,
            0.3f,
            new Pose
            {
                ArmLeft = -40,
                ArmRight = -14,
                Eyes = "happy",
                Mouth = "open",
            },
            new Pose
            {
                ArmLeft = -14,
                ArmRight = -40,
                Nod = -0.04f,
                Squash = 0.03f,
            }
        );

    /// <summary>
    /// The closed eyes apply while playing; Instrument clears them for the ready stance, so that
    /// the blink in Holding can show.
    /// </summary>
    public static CastMotion Flute(string name, bool playing) =>
        Instrument(
            name,
            "pipeFlute",
            playing,
            1.2f,
            new Pose
            {
                ArmLeft = -20,
                ArmRight = 70,
                Eyes = "closed",
            },
            new Pose
            {
                ArmLeft = -20,
                ArmRight = 75,
                Lean = 5,
                Head = 4,
                Squash = -0.02f,
            }
        );

    public static CastMotion Singing(string name, bool playing)
    {
        var motion = Instrument(
            name,
            "loudSpeaker",
            playing,
            0.8f,
            new Pose
            {
                ArmRight = 150,
                ArmLeft = 50,
                Eyes = "happy",
                Mouth = "open",
            },
            new Pose
            {
                ArmRight = 145,
                ArmLeft = 70,
                Lean = 5,
                Head = 6,
                Squash = -0.03f,
            }
        );
        // The smile at 0.3 and the open mouth at 0.45 close the mouth briefly around the middle of
        // the 0.8 beat. A waiting singer skips them and keeps its face.
        return playing ? motion.Face(0.3f, mouth: "smile").Face(0.45f, mouth: "open") : motion;
    }

    public static CastMotion Bottle(string name, bool playing) =>
        Instrument(
            name,
            "musicBottles",
            playing,
            1f,
            new Pose
            {
                ArmRight = 150,
                ArmLeft = -20,
                Mouth = "open",
                Eyes = "closed",
            },
            new Pose
            {
                ArmRight = 146,
                ArmLeft = -20,
                Head = -4,
                Squash = -0.03f,
                Ears = -6,
            }
        );

    /// <summary>
    /// Playing an instrument (a swing between two poses, the notes rising), or standing ready to
    /// play it in the first pose; either way it holds that instrument alone.
    /// </summary>
    private static CastMotion Instrument(
        string name,
        string prop,
        bool playing,
        float beat,
        Pose first,
        Pose second
    ) =>
        (
            playing
                ? Swing(name, beat, first, second)
                : Holding(name, first with { Eyes = null, Mouth = null })
        ).Showing(playing ? [prop, "musicNotes"] : [prop]);
}
