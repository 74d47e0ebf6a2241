namespace Wobbletown.Kit;

/// <summary>
/// The shared motions of the rig. Each gets ready before it acts (a crouch before a hop, a dip
/// before a wave), squashes where it lands, and changes the face with it.
/// </summary>
public static class Motions
{
    /// <summary>Where most motions end: eyes open and smiling, the body at rest.</summary>
    private static readonly Pose Smiling = new() { Eyes = "open", Mouth = "smile" };

    /// <summary>The crouch before a happy hop, eyes shut with joy and mouth open.</summary>
    private static readonly Pose Crouch = new()
    {
        Squash = 0.12f,
        ArmLeft = 25,
        ArmRight = 25,
        Eyes = "happy",
        Mouth = "open",
    };

    /// <summary>Landing from a hop with both arms still up.</summary>
    private static readonly Pose Landing = new()
    {
        Squash = 0.12f,
        ArmLeft = 65,
        ArmRight = 65,
    };

    /// <summary>The face of the bath and the dance: eyes shut with joy, mouth open.</summary>
    private static readonly Pose Joy = new() { Eyes = "happy", Mouth = "open" };

    /// <summary>The hand back down from the mouth after a bite.</summary>
    private static readonly Pose HandDown = new() { Squash = 0.04f, ArmRight = 25 };

    /// <summary>The head up for a chew.</summary>
    private static readonly Pose Chew = new() { Squash = -0.02f, Head = 4 };

    /// <summary>Standing still: breathing, a look about and a blink.</summary>
    public static CastMotion Idle() => Holding("idle", Pose.Rest);

    public static CastMotion Happy(string name = "happy", float height = 0.7f, float length = 1.1f)
    {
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

    public static CastMotion Sniff(string name = "sniff")
    {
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
        var right = new Pose
        {
            Squash = 0.08f,
            Lean = -8,
            Head = 8,
            ArmLeft = 20,
            ArmRight = 85,
            Tail = -20,
        };
        var hop = new Pose
        {
            Lift = 0.25f,
            Squash = -0.05f,
            ArmLeft = 65,
            ArmRight = 65,
        };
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
        var down = new Pose
        {
            Nod = -0.1f,
            Head = 10,
            Ears = 12,
            ArmLeft = -3,
            ArmRight = -3,
        };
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

    public static CastMotion Clap(string name)
    {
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

    public static CastMotion Wipe(string name) =>
        new CastMotion(name, 1.6f)
            .At(0.2f, new Pose { ArmRight = 60, Eyes = "closed" })
            .At(0.45f, new Pose { ArmRight = 165, Head = -4 })
            .At(0.65f, new Pose { ArmRight = 178, Head = 4 })
            .At(0.85f, new Pose { ArmRight = 162, Head = -4 })
            .At(1.05f, new Pose { ArmRight = 176, Head = 3 })
            .At(1.3f, new Pose { ArmRight = 30, Eyes = "happy" })
            .At(1.6f, new Pose { Eyes = "open" });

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

    /// <summary>A loop from one pose to another and back.</summary>
    public static CastMotion Swing(string name, float length, Pose first, Pose second) =>
        new CastMotion(name, length, loop: true).At(0f, first).At(length / 2, second).At(length, first);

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

    /// <summary>Standing and breathing with an instrument, ready to play.</summary>
    private static CastMotion Holding(string name, Pose hold) =>
        new CastMotion(name, 3f, loop: true)
            .At(0f, hold)
            .At(1.5f, hold with { Squash = -0.025f, Head = 2.5f, Tail = 8 })
            .At(3f, hold)
            .Face(2.1f, eyes: "closed")
            .Face(2.22f, eyes: "open");
}
