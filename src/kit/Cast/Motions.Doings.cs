/*
 * Builds the rig's everyday actions as timed key poses, some played once and some looped. Each
 * method makes a new CastMotion with a name and a length, sets a whole Pose at each At time, and
 * may change the face at separate times through Face. A number left out of a Pose is zero, so that
 * part is back at rest by that key, while a face left out holds the last one set. In each motion
 * the pose times rise and the last falls on the length. Smiling, Joy, HandDown, Chew and Swing
 * serve several motions, so a change to one of them spreads.
 */
namespace Wobbletown.Kit;

// The motions of doing: eating, sniffing, walking, dancing, sleeping, bathing and wiping.
public static partial class Motions
{
    /// <summary>
    /// The hand reaches the mouth at 0.4 and the bite comes at 0.55; the Face calls then swap smile
    /// and eat from 0.9 to 1.4, so the mouth chews while the body hardly moves. The happy eyes last
    /// until Smiling opens them at 1.7, because no key between names any eyes.
    /// </summary>
    public static CastMotion Eat(string name = "eat") =>
        new CastMotion(name, 1.7f)
            .At(
                0.15f,
                new Pose
                {
                    Head = -3,
                    ArmRight = 40,
                    Mouth = "open",
                }
            )
            .At(
                0.4f,
                new Pose
                {
                    Head = -5,
                    Nod = 0.03f,
                    ArmRight = 172,
                }
            )
            .At(
                0.55f,
                new Pose
                {
                    Head = -4,
                    ArmRight = 168,
                    Eyes = "happy",
                    Mouth = "eat",
                }
            )
            .At(0.8f, HandDown)
            .At(1.0f, Chew)
            .At(1.2f, new Pose { Squash = 0.04f, Head = -3 })
            .At(1.7f, Smiling)
            .Face(0.9f, mouth: "smile")
            .Face(1.05f, mouth: "eat")
            .Face(1.25f, mouth: "smile")
            .Face(1.4f, mouth: "eat");

    /// <summary>The motion of eating the right food: chewing, then a little hop.</summary>
    public static CastMotion EatHappy(string name) =>
        new CastMotion(name, 2.2f)
            .At(0.15f, new Pose { ArmRight = 40, Mouth = "open" })
            .At(0.4f, new Pose { Head = -5, ArmRight = 172 })
            .At(
                0.55f,
                new Pose
                {
                    ArmRight = 168,
                    Eyes = "happy",
                    Mouth = "eat",
                }
            )
            .At(0.8f, HandDown)
            .At(1.05f, Chew)
            .At(
                1.3f,
                new Pose
                {
                    Squash = 0.12f,
                    ArmLeft = 20,
                    ArmRight = 20,
                    Mouth = "open",
                }
            )
            .At(
                1.55f,
                new Pose
                {
                    Lift = 0.5f,
                    Squash = -0.08f,
                    ArmLeft = 85,
                    ArmRight = 85,
                }
            )
            .At(
                1.78f,
                new Pose
                {
                    Squash = 0.1f,
                    ArmLeft = 70,
                    ArmRight = 70,
                }
            )
            .At(2.2f, Smiling)
            .Face(0.95f, mouth: "smile")
            .Face(1.1f, mouth: "eat");

    /// <summary>
    /// Two sniffs and a pleased look: the head rises at 0.2 and 0.5, sinks back at 0.35 and 0.65,
    /// then tips the other way at 0.85 with the ears pricked.
    /// </summary>
    public static CastMotion Sniff(string name = "sniff")
    {
        // The low point between sniffs. It names no face, so the eyes closed by the first sniff
        // stay closed until 0.85.
        var breathe = new Pose
        {
            Nod = 0.02f,
            Head = -5,
            Lean = -3,
        };
        return new CastMotion(name, 1.4f)
            .At(0.2f, breathe with { Nod = 0.06f, Head = -6, Eyes = "closed" })
            .At(0.35f, breathe)
            .At(0.5f, breathe with { Nod = 0.07f, Head = -7 })
            .At(0.65f, breathe)
            .At(
                0.85f,
                new Pose
                {
                    Nod = 0.05f,
                    Head = 4,
                    Squash = -0.04f,
                    Ears = -10,
                    Eyes = "happy",
                    Mouth = "open",
                }
            )
            .At(1.4f, Smiling);
    }

    /// <summary>
    /// Steps on the spot, as no key sets Run; travel has to come from moving the character's node.
    /// One loop is two mirrored steps, the left foot up at 0.2 and the right at 0.6, with both down
    /// at 0.4 and 0.8. No key names a face, so the walker keeps the one it had.
    /// </summary>
    public static CastMotion Walk() =>
        new CastMotion("walk", 0.8f, loop: true)
            .At(
                0.2f,
                new Pose
                {
                    Lift = 0.1f,
                    LegLeft = 6,
                    StepLeft = 0.22f,
                    ArmLeft = -10,
                    ArmRight = 18,
                    Lean = 3,
                    Tail = 10,
                }
            )
            .At(0.4f, Pose.Rest)
            .At(
                0.6f,
                new Pose
                {
                    Lift = 0.1f,
                    LegRight = 6,
                    StepRight = 0.22f,
                    ArmLeft = 18,
                    ArmRight = -10,
                    Lean = -3,
                    Tail = -10,
                }
            )
            .At(0.8f, Pose.Rest);

    /// <summary>
    /// Joy sets the face at 0 and no later pose names a mouth, so it stays open throughout. With
    /// loop false the dance therefore ends with happy eyes and an open mouth, not on Smiling.
    /// </summary>
    public static CastMotion Dance(string name = "dance", bool loop = true)
    {
        var left = new Pose
        {
            Squash = 0.08f,
            Lean = 8,
            Head = -8,
            ArmLeft = 85,
            ArmRight = 20,
            Tail = 20,
        };
        // The mirror of left: Lean, Head and Tail change sign and the arms swap. Change the two
        // together or the dance becomes lopsided.
        var right = new Pose
        {
            Squash = 0.08f,
            Lean = -8,
            Head = 8,
            ArmLeft = 20,
            ArmRight = 85,
            Tail = -20,
        };
        // Comes between one side and the next, so the body is off the floor and upright as the
        // lean changes over.
        var hop = new Pose
        {
            Lift = 0.25f,
            Squash = -0.05f,
            ArmLeft = 65,
            ArmRight = 65,
        };
        // Poses fall 0.2 apart, so the sides alternate at 0.2, 0.6, 1.0 and 1.4. The last pose has
        // the body at rest, as Joy does at 0, so the loop joins without a jump.
        return new CastMotion(name, 1.6f, loop)
            .At(0f, Joy)
            .At(0.2f, left)
            .At(0.4f, hop)
            .At(0.6f, right)
            .At(0.8f, hop)
            .At(1.0f, left)
            .At(1.2f, hop)
            .At(1.4f, right)
            .At(1.6f, Pose.Rest with { Eyes = "happy" });
    }

    public static CastMotion Sleep(string name = "sleep")
    {
        // Shared by both ends of the breath, so the drooping head, ears and arms hold still while
        // Squash and Nod move.
        var down = new Pose
        {
            Nod = -0.1f,
            Head = 10,
            Ears = 12,
            ArmLeft = -3,
            ArmRight = -3,
        };
        // Swing puts the first pose at 0 and 3.2 and the second at 1.6. The second names no eyes,
        // so they stay closed, and neither names a mouth, which leaves it to the Face calls.
        return Swing(
                name,
                3.2f,
                down with
                {
                    Squash = 0.03f,
                    Eyes = "closed",
                },
                down with
                {
                    Squash = -0.02f,
                    Nod = -0.07f,
                }
            )
            .Face(1.2f, mouth: "open")
            .Face(2.4f, mouth: "smile")
            .Showing("sleepz");
    }

    /// <summary>
    /// Rocks left at 0.5 and right at 1.5. The mouth opens again at 1.9, just before Joy at 2, so
    /// the end of the loop matches its start.
    /// </summary>
    public static CastMotion Bath() =>
        new CastMotion("bath", 2f, loop: true)
            .At(0f, Joy)
            .At(
                0.5f,
                new Pose
                {
                    Lean = 5,
                    Head = -6,
                    ArmLeft = 40,
                    ArmRight = 20,
                    Squash = 0.04f,
                }
            )
            .At(
                1f,
                new Pose
                {
                    Lean = 0,
                    ArmLeft = 30,
                    ArmRight = 30,
                }
            )
            .At(
                1.5f,
                new Pose
                {
                    Lean = -5,
                    Head = 6,
                    ArmLeft = 20,
                    ArmRight = 40,
                    Squash = 0.04f,
                }
            )
            .At(2f, Joy)
            .Face(1f, mouth: "smile")
            .Face(1.9f, mouth: "open");

    /// <summary>
    /// The right hand rubs to and fro high up, ArmRight going 165, 178, 162, 176 while the head
    /// tilts from side to side. The eyes stay shut from 0.2 until the arm comes down at 1.3; the
    /// mouth is left as it was.
    /// </summary>
    public static CastMotion Wipe(string name) =>
        new CastMotion(name, 1.6f)
            .At(0.2f, new Pose { ArmRight = 60, Eyes = "closed" })
            .At(0.45f, new Pose { ArmRight = 165, Head = -4 })
            .At(0.65f, new Pose { ArmRight = 178, Head = 4 })
            .At(0.85f, new Pose { ArmRight = 162, Head = -4 })
            .At(1.05f, new Pose { ArmRight = 176, Head = 3 })
            .At(1.3f, new Pose { ArmRight = 30, Eyes = "happy" })
            .At(1.6f, new Pose { Eyes = "open" });

    /// <summary>Dusting something high on the right with the right hand, the arm up and out, over and over, happily.</summary>
    public static CastMotion Dust(string name) =>
        Swing(
            name,
            0.5f,
            new Pose
            {
                ArmRight = 112,
                Head = -4,
                Eyes = "happy",
                Mouth = "open",
            },
            new Pose
            {
                ArmRight = 150,
                Head = 4,
                Lean = -3,
                Eyes = "happy",
                Mouth = "open",
            }
        );

    /// <summary>Winding a reel in with both hands, three turns, leaning into it, then standing easy.</summary>
    public static CastMotion Crank(string name)
    {
        // The time of one full turn. The count of three stands in the length, the loop and the
        // closing keys, so change them together.
        const float Turn = 0.6f;
        var left = new Pose
        {
            ArmLeft = 60,
            ArmRight = 20,
            Lean = -3,
            Mouth = "open",
        };
        var right = new Pose
        {
            ArmLeft = 20,
            ArmRight = 60,
            Lean = 3,
            Head = 3,
            Mouth = "open",
        };
        var motion = new CastMotion(name, Turn * 3 + 0.3f);
        // Turn i starts at i * 0.6 and passes right half a turn later, so the keys fall at 0, 0.3,
        // 0.6, 0.9, 1.2 and 1.5.
        for (int i = 0; i < 3; i++)
            motion = motion.At(i * Turn, left).At(i * Turn + Turn / 2, right);
        // Closes the third turn at 1.8, then takes 0.3 to settle, ending on the full length of
        // 2.1.
        return motion.At(Turn * 3, left).At(Turn * 3 + 0.3f, Pose.Rest);
    }

    /// <summary>A heavy walk off in a huff: head down, ears back, a cross mouth.</summary>
    public static CastMotion StompOff(string name)
    {
        // The base of every key, so the sulk never relaxes mid-step; a key built from a fresh Pose
        // would bring the head and ears back to rest.
        var cross = new Pose
        {
            Head = -6,
            Nod = -0.05f,
            Ears = 12,
            Eyes = "open",
            Mouth = "sad",
        };
        // Keys lie a quarter of the loop apart: left foot up at 0.175, down with a squash at 0.35,
        // right foot up at 0.525, down at 0.7.
        return new CastMotion(name, 0.7f, loop: true)
            .At(0f, cross)
            .At(
                0.175f,
                cross with
                {
                    Lift = 0.06f,
                    LegLeft = 8,
                    StepLeft = 0.25f,
                    ArmLeft = -14,
                    ArmRight = 20,
                    Lean = 4,
                }
            )
            .At(0.35f, cross with { Squash = 0.05f })
            .At(
                0.525f,
                cross with
                {
                    Lift = 0.06f,
                    LegRight = 8,
                    StepRight = 0.25f,
                    ArmLeft = 20,
                    ArmRight = -14,
                    Lean = -4,
                }
            )
            .At(0.7f, cross);
    }
}
