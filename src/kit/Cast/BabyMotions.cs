namespace Wobbletown.Kit;

/// <summary>
/// The baby pets' own motions: a sleepy sway at rest, and a giggle for each place a child
/// tickles. Each touch motion holds its last pose, which is the rest pose, until the pet is
/// sent back to rest.
/// </summary>
public static class BabyMotions
{
    private static readonly Pose Smiling = new() { Eyes = "open", Mouth = "smile" };

    /// <summary>Eyes shut with joy and the mouth wide: a baby's laugh.</summary>
    private static readonly Pose Laugh = new() { Eyes = "happy", Mouth = "open" };

    /// <summary>At rest: a slow rocking breath, the ears and tail at ease, and a blink.</summary>
    public static CastMotion AllThrough() =>
        new CastMotion(Cast.BabyIdle, 3.2f, loop: true)
            .At(0f, Smiling)
            .At(
                0.8f,
                new Pose
                {
                    Lean = 2.5f,
                    Head = -3,
                    Squash = -0.02f,
                    ArmLeft = 6,
                    ArmRight = 2,
                    Tail = 8,
                }
            )
            .At(1.6f, new Pose { Squash = 0.02f })
            .At(
                2.4f,
                new Pose
                {
                    Lean = -2.5f,
                    Head = 3,
                    Squash = -0.02f,
                    ArmLeft = 2,
                    ArmRight = 6,
                    Tail = -8,
                }
            )
            .At(3.2f, Pose.Rest)
            .Face(1.9f, eyes: "closed")
            .Face(2.05f, eyes: "open");

    /// <summary>Feet tickled: the legs kick in turn, the arms fly up, and a laugh.</summary>
    public static CastMotion TouchFeet() =>
        new CastMotion("Touch_Feet", 1.6f)
            .At(
                0.12f,
                Laugh with
                {
                    Squash = 0.06f,
                    LegLeft = 28,
                    StepLeft = 0.25f,
                    ArmLeft = 40,
                    ArmRight = 40,
                }
            )
            .At(
                0.32f,
                new Pose
                {
                    LegRight = 28,
                    StepRight = 0.25f,
                    ArmLeft = 70,
                    ArmRight = 70,
                    Lean = -3,
                    Tail = 20,
                }
            )
            .At(
                0.52f,
                new Pose
                {
                    LegLeft = 30,
                    StepLeft = 0.25f,
                    ArmLeft = 50,
                    ArmRight = 60,
                    Lean = 3,
                    Tail = -20,
                }
            )
            .At(
                0.72f,
                new Pose
                {
                    LegRight = 30,
                    StepRight = 0.25f,
                    ArmLeft = 65,
                    ArmRight = 50,
                    Lean = -3,
                    Tail = 20,
                }
            )
            .At(
                0.92f,
                new Pose
                {
                    LegLeft = 18,
                    StepLeft = 0.15f,
                    ArmLeft = 40,
                    ArmRight = 40,
                    Squash = 0.05f,
                }
            )
            .At(
                1.2f,
                new Pose
                {
                    Squash = -0.03f,
                    ArmLeft = 15,
                    ArmRight = 15,
                }
            )
            .At(1.6f, Smiling);

    /// <summary>Hands touched: claps with the hands wiggling, and a grin.</summary>
    public static CastMotion TouchHands()
    {
        var apart = new Pose
        {
            ArmLeft = 45,
            ArmRight = 45,
            Head = 4,
        };
        var up = new Pose
        {
            ArmLeft = 85,
            ArmRight = 85,
            Head = -4,
            Ears = -8,
        };
        return new CastMotion("Touch_Hands", 1.5f)
            .At(0.15f, Laugh with { ArmLeft = 80, ArmRight = 80, Squash = 0.04f })
            .At(0.3f, apart)
            .At(0.45f, up)
            .At(0.6f, apart)
            .At(0.75f, up)
            .At(0.95f, apart with { Head = 0, ArmLeft = 30, ArmRight = 30 })
            .At(1.5f, Smiling);
    }

    /// <summary>Head patted: the head tips into the hand, eyes shut, ears down, a slow smile.</summary>
    public static CastMotion TouchHead() =>
        new CastMotion("Touch_Head", 1.6f)
            .At(
                0.2f,
                new Pose
                {
                    Eyes = "closed",
                    Mouth = "smile",
                    Nod = -0.12f,
                    Ears = 14,
                    Squash = 0.05f,
                }
            )
            .At(
                0.55f,
                new Pose
                {
                    Head = 10,
                    Nod = -0.08f,
                    Ears = 18,
                    Lean = 3,
                    Tail = 15,
                }
            )
            .At(
                0.9f,
                new Pose
                {
                    Eyes = "happy",
                    Head = -8,
                    Nod = -0.06f,
                    Ears = 14,
                    Lean = -3,
                    Tail = -15,
                }
            )
            .At(
                1.25f,
                new Pose
                {
                    Head = 4,
                    Ears = 4,
                    ArmLeft = 10,
                    ArmRight = 10,
                }
            )
            .At(1.6f, Smiling);

    /// <summary>Belly tickled: doubled up with laughter, wiggling side to side, legs up.</summary>
    public static CastMotion TouchBelly()
    {
        // One wiggle to a side: leaning over, that side's arm and leg up, the tail the other way.
        static Pose Wiggle(float side, float size) =>
            new()
            {
                Squash = 0.08f,
                Lean = 8 * side * size,
                Head = 6 * side * size,
                ArmLeft = side > 0 ? 55 : 30,
                ArmRight = side > 0 ? 30 : 55,
                LegLeft = side > 0 ? 22 * size : 0,
                LegRight = side > 0 ? 0 : 22 * size,
                Tail = 25 * side,
            };
        return new CastMotion("Touch_Belly", 1.7f)
            .At(
                0.12f,
                Laugh with
                {
                    Squash = 0.14f,
                    Nod = -0.1f,
                    ArmLeft = 20,
                    ArmRight = 20,
                    LegLeft = 15,
                    LegRight = 15,
                }
            )
            .At(0.35f, Wiggle(1, 1))
            .At(0.6f, Wiggle(-1, 1))
            .At(0.85f, Wiggle(1, 0.85f))
            .At(1.1f, Wiggle(-1, 0.65f))
            .At(
                1.35f,
                new Pose
                {
                    Squash = -0.03f,
                    ArmLeft = 20,
                    ArmRight = 20,
                }
            )
            .At(1.7f, Smiling);
    }

    /// <summary>The baby's own states: the rest and the four touches, which hold their end until sent back.</summary>
    internal static List<(string Name, CastMotion Motion, string? Next)> All() =>
        [
            (Cast.BabyIdle, AllThrough(), null),
            ("Touch_Feet", TouchFeet(), null),
            ("Touch_Hands", TouchHands(), null),
            ("Touch_Head", TouchHead(), null),
            ("Touch_Belly", TouchBelly(), null),
        ];
}
