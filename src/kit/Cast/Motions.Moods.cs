/*
 * Builds the motions by which a character shows a feeling or gives an answer, as poses placed
 * along a timeline. They play once, and all but ScaredRun end with the body at rest and a smile,
 * so nothing of the pose is left over for the next motion. Several keep one base pose and vary it
 * using with; Pose is a value type, so the base itself stays unchanged between keys.
 */
namespace Wobbletown.Kit;

// The motions of feeling and answering: joy, no, sadness, a wave, a clap and disgust.
public static partial class Motions
{
    /// <summary>
    /// Crouches, jumps, lands and settles. The height sets Lift at the top alone, so a low hop
    /// still has the same crouch, stretch and landing.
    /// </summary>
    public static CastMotion Happy(string name = "happy", float height = 0.7f, float length = 1.1f)
    {
        // The key times are written for a length of 1.1 and scaled from there: a length of 2.2
        // gives s = 2, which moves the top of the hop from 0.4 to 0.8 and the end to 2.2.
        var s = length / 1.1f;
        return new CastMotion(name, length)
            .At(0.15f * s, Crouch)
            .At(
                0.4f * s,
                new Pose
                {
                    Lift = height,
                    Squash = -0.1f,
                    ArmLeft = 85,
                    ArmRight = 85,
                    Ears = -12,
                    Tail = 25,
                }
            )
            .At(
                0.62f * s,
                new Pose
                {
                    Squash = 0.12f,
                    ArmLeft = 70,
                    ArmRight = 70,
                    Tail = -10,
                }
            )
            .At(
                0.8f * s,
                new Pose
                {
                    Squash = -0.03f,
                    ArmLeft = 40,
                    ArmRight = 40,
                    Head = 5,
                }
            )
            .At(1.1f * s, Smiling);
    }

    /// <summary>
    /// Two hops of equal height, at 0.4 and 0.88, with a Landing after each. The face from Crouch
    /// holds through both, as no key names another until Smiling at 1.8.
    /// </summary>
    public static CastMotion HappyDouble()
    {
        var hop = new Pose
        {
            Lift = 0.6f,
            Squash = -0.1f,
            ArmLeft = 85,
            ArmRight = 45,
            Head = 6,
        };
        return new CastMotion("happyDouble", 1.8f)
            .At(0.15f, Crouch)
            .At(0.4f, hop)
            .At(0.62f, Landing)
            .At(0.88f, hop with { ArmLeft = 45, ArmRight = 85, Head = -6 })
            .At(1.1f, Landing)
            .At(
                1.35f,
                new Pose
                {
                    Squash = -0.03f,
                    ArmLeft = 30,
                    ArmRight = 30,
                }
            )
            .At(1.8f, Smiling);
    }

    /// <summary>
    /// A head shake that dies away: Head runs 12, -12, 12, -8, 0. The sad mouth set at 0.12 holds
    /// until the smile at 1.2, and the eyes are left as they were.
    /// </summary>
    public static CastMotion No(string name = "no")
    {
        var shake = new Pose
        {
            Squash = 0.05f,
            Head = 12,
            ArmLeft = 12,
            ArmRight = 12,
            Ears = 10,
        };
        return new CastMotion(name, 1.2f)
            .At(0.12f, shake with { Mouth = "sad" })
            .At(0.32f, shake with { Head = -12, ArmLeft = 14, ArmRight = 14 })
            .At(0.52f, shake)
            .At(
                0.72f,
                new Pose
                {
                    Squash = 0.04f,
                    Head = -8,
                    ArmLeft = 10,
                    ArmRight = 10,
                    Ears = 8,
                }
            )
            .At(
                0.92f,
                new Pose
                {
                    Squash = 0.02f,
                    Head = 0,
                    ArmLeft = 4,
                    ArmRight = 4,
                    Ears = 4,
                }
            )
            .At(1.2f, new Pose { Mouth = "smile" });
    }

    /// <summary>
    /// Sinks by 0.3, then creeps a little lower until 1.3 (Nod from -0.1 to -0.12, Ears from 25 to
    /// 28), so the long hold does not look frozen. Smiling then brings everything back within 0.5.
    /// </summary>
    public static CastMotion Sad() =>
        new CastMotion("sad", 1.8f)
            .At(
                0.3f,
                new Pose
                {
                    Nod = -0.1f,
                    Head = 7,
                    Squash = 0.06f,
                    Ears = 25,
                    ArmLeft = -4,
                    ArmRight = -4,
                    Eyes = "closed",
                    Mouth = "sad",
                }
            )
            .At(
                1.3f,
                new Pose
                {
                    Nod = -0.12f,
                    Head = 9,
                    Squash = 0.07f,
                    Ears = 28,
                    ArmLeft = -5,
                    ArmRight = -5,
                }
            )
            .At(1.8f, Smiling);

    /// <summary>
    /// After a small dip at 0.12 the arm goes 95, 62, 95, 62. The mouth already smiles at 1.1, so
    /// the last key has just the eyes to open while the body returns to rest.
    /// </summary>
    public static CastMotion Wave(string name = "wave")
    {
        var raised = new Pose
        {
            Lean = 4,
            Head = 6,
            ArmRight = 95,
        };
        return new CastMotion(name, 1.5f)
            .At(
                0.12f,
                new Pose
                {
                    Squash = 0.05f,
                    ArmRight = -8,
                    Eyes = "happy",
                }
            )
            .At(0.35f, raised with { Squash = -0.03f, Mouth = "open" })
            .At(0.6f, raised with { ArmRight = 62 })
            .At(0.85f, raised)
            .At(
                1.1f,
                new Pose
                {
                    Lean = 3,
                    Head = 5,
                    ArmRight = 62,
                    Mouth = "smile",
                }
            )
            .At(1.5f, new Pose { Eyes = "open" });
    }

    public static CastMotion Clap(string name)
    {
        // Negative arms turn inward, so -52 brings both across the body. The pose comes at 0.3 and
        // 0.66 with the arms opened to 20 between, without which the two claps would run together.
        var clap = new Pose
        {
            Lift = 0.2f,
            Squash = -0.04f,
            ArmLeft = -52,
            ArmRight = -52,
            Head = 4,
        };
        return new CastMotion(name, 1.4f)
            .At(
                0.12f,
                new Pose
                {
                    Squash = 0.06f,
                    ArmLeft = 30,
                    ArmRight = 30,
                    Eyes = "happy",
                    Mouth = "open",
                }
            )
            .At(0.3f, clap)
            .At(
                0.48f,
                new Pose
                {
                    ArmLeft = 20,
                    ArmRight = 20,
                    Squash = 0.04f,
                }
            )
            .At(0.66f, clap with { Head = -4 })
            .At(
                0.9f,
                new Pose
                {
                    ArmLeft = 15,
                    ArmRight = 15,
                    Squash = 0.03f,
                }
            )
            .At(1.4f, Smiling);
    }

    /// <summary>
    /// Recoils with the eyes shut, then shakes it off: Head goes 12, -12, 8, 0 while Lean eases
    /// from -6 to 0. The eyes open at 1.1, before the mouth turns from sad to smile at 1.5.
    /// </summary>
    public static CastMotion Yuck(string name)
    {
        var shudder = new Pose
        {
            Lean = -6,
            Head = 12,
            ArmLeft = 30,
            ArmRight = 30,
            Ears = 15,
        };
        return new CastMotion(name, 1.5f)
            .At(
                0.15f,
                new Pose
                {
                    Lean = -6,
                    Nod = 0.04f,
                    Head = -10,
                    ArmLeft = 20,
                    ArmRight = 20,
                    Eyes = "closed",
                    Mouth = "sad",
                }
            )
            .At(0.4f, shudder)
            .At(0.65f, shudder with { Lean = -4, Head = -12 })
            .At(
                0.9f,
                new Pose
                {
                    Lean = -2,
                    Head = 8,
                    ArmLeft = 20,
                    ArmRight = 20,
                    Ears = 10,
                }
            )
            .At(
                1.1f,
                new Pose
                {
                    Head = 0,
                    Ears = 5,
                    Eyes = "open",
                }
            )
            .At(1.5f, new Pose { Mouth = "smile" });
    }

    /// <summary>
    /// A fright: a jump with the arms flung up, then a dash off to the right, legs whirling, out
    /// of view by <paramref name="distance"/> of the rig's units; it stays there until the next
    /// state brings the body back to its node.
    /// </summary>
    public static CastMotion ScaredRun(string name, float distance, float hold)
    {
        var scared = new Pose
        {
            Squash = 0.1f,
            ArmLeft = 150,
            ArmRight = 150,
            Ears = -15,
            Eyes = "closed",
            Mouth = "open",
        };
        // Running starts at 0.75, once the jump has landed, and ten strides of 0.16 end at 2.35.
        // The hold argument is the length of the whole motion, not a wait added after it, so it
        // must be above 2.35 for the last key to follow the run.
        const float Start = 0.75f,
            Stride = 0.16f;
        const int Strides = 10;
        var motion = new CastMotion(name, hold)
            .At(0.15f, scared)
            .At(0.45f, scared with { Squash = -0.06f, Lift = 0.6f, ArmLeft = 165, ArmRight = 165 })
            .At(Start, scared with { Squash = 0.06f, Eyes = "open" });
        // Counts from 1 so that the first stride already moves the body and the tenth reaches the
        // full distance.
        for (int i = 1; i <= Strides; i++)
        {
            bool left = i % 2 == 1;
            // What At returns is dropped here, so the loop relies on At adding the key to the
            // motion itself. Run grows by a tenth of the distance each stride: for a distance of
            // 20, stride 5 comes at 1.55 with Run at 10. A greater distance gives a faster run,
            // not a longer one.
            motion.At(
                Start + i * Stride,
                new Pose
                {
                    Run = distance * i / Strides,
                    Lift = 0.08f,
                    Lean = -8,
                    LegLeft = left ? 25 : -10,
                    LegRight = left ? -10 : 25,
                    StepLeft = left ? 0.2f : 0f,
                    StepRight = left ? 0f : 0.2f,
                    ArmLeft = left ? 40 : 120,
                    ArmRight = left ? 120 : 40,
                    Ears = -15,
                    Mouth = "open",
                }
            );
        }
        // Run has to be repeated here: left out it would be zero, and the body would slide back to
        // its node by the end.
        return motion.At(hold, new Pose { Run = distance, Mouth = "open" });
    }
}
