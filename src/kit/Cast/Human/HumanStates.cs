/*
 * Builds the animation of the human rig from two tables, so that no state is written by hand. Each
 * of Poses is crossed with each of Reactions; HumanPose's + lays a reaction's moments over the
 * pose, and Motion turns the sums into tracks on the rig's nodes, by path. Controller does this on
 * the first full build and keeps the result, which Humans.Person hands to each animator. AddName
 * may come before or after that build: names given early wait in extraNames, later ones also go
 * straight into the shared controller.
 */
namespace Wobbletown.Kit;

/// <summary>
/// A moment of a human motion: the hips' lift and sway, the turn of every joint in degrees
/// (anticlockwise, so a hanging left arm swings in front of the body with a positive turn), how
/// much of the thighs is seen (little when sitting, seen from the front), the eyes' opening and
/// the mouth shown.
/// </summary>
public readonly record struct HumanPose
{
    /// <summary>
    /// Added to the height of the hips' own place, in the rig's units; below zero lowers them. The
    /// whole figure but the shadow hangs from the hips and moves along.
    /// </summary>
    public float Lift { get; init; }
    /// <summary>
    /// A turn of the hips in degrees, not a shift: Motion writes it as their rotation, so legs,
    /// body, arms and head all swing with it.
    /// </summary>
    public float Sway { get; init; }
    /// <summary>
    /// Turns the shirt's node, which carries the head and both arms; the legs hang from the hips
    /// and stay as they are.
    /// </summary>
    public float Body { get; init; }
    public float Head { get; init; }
    /// <summary>
    /// The two arms mirror each other, so a matching gesture takes opposite signs: -70 here and 70
    /// on the right spread both arms outwards.
    /// </summary>
    public float UpperArmLeft { get; init; }
    /// <summary>
    /// Counted from the upper arm, since the forearm is its child: 28 above and 70 here turn the
    /// forearm 98 degrees from the body.
    /// </summary>
    public float LowerArmLeft { get; init; }
    public float UpperArmRight { get; init; }
    public float LowerArmRight { get; init; }
    public float UpperLegLeft { get; init; }
    /// <summary>
    /// Counted from the thigh, so a turn of the thigh alone swings the whole leg straight, as
    /// "_drag" does.
    /// </summary>
    public float LowerLegLeft { get; init; }
    public float UpperLegRight { get; init; }
    public float LowerLegRight { get; init; }

    /// <summary>Multiplies the thighs' length: 1 standing.</summary>
    public float Thighs { get; init; }

    /// <summary>Multiplies the eyes' height: 1 open, near 0 shut.</summary>
    public float Eyes { get; init; }

    /// <summary>One of <see cref="Humans"/>' mouths, or null for the one shown before.</summary>
    public string? Mouth { get; init; }

    /// <summary>
    /// The neutral moment: laid over a pose with +, it changes nothing. Start from this and not
    /// from default, whose Thighs and Eyes are 0. The + reads a 0 in the reaction as 1, but a
    /// pose's own Thighs of 0 would stay 0, and Motion divides by it for the shins.
    /// </summary>
    public static HumanPose Rest => new() { Thighs = 1, Eyes = 1 };

    /// <summary>A reaction's moment laid over a pose's: turns and lifts add, the eyes close to the lesser, a mouth given wins.</summary>
    public static HumanPose operator +(HumanPose pose, HumanPose r) =>
        new()
        {
            Lift = pose.Lift + r.Lift,
            Sway = pose.Sway + r.Sway,
            Body = pose.Body + r.Body,
            Head = pose.Head + r.Head,
            UpperArmLeft = pose.UpperArmLeft + r.UpperArmLeft,
            LowerArmLeft = pose.LowerArmLeft + r.LowerArmLeft,
            UpperArmRight = pose.UpperArmRight + r.UpperArmRight,
            LowerArmRight = pose.LowerArmRight + r.LowerArmRight,
            UpperLegLeft = pose.UpperLegLeft + r.UpperLegLeft,
            LowerLegLeft = pose.LowerLegLeft + r.LowerLegLeft,
            UpperLegRight = pose.UpperLegRight + r.UpperLegRight,
            LowerLegRight = pose.LowerLegRight + r.LowerLegRight,
            Thighs = pose.Thighs * (r.Thighs == 0 ? 1 : r.Thighs),
            Eyes = MathF.Min(pose.Eyes == 0 ? 1 : pose.Eyes, r.Eyes == 0 ? 1 : r.Eyes),
            Mouth = r.Mouth ?? pose.Mouth,
        };
}

/// <summary>A reaction of the human rig: moments laid over any pose, looping or once.</summary>
public sealed record HumanReaction(
    string Suffix,
    float Length,
    bool Loop,
    IReadOnlyList<(float Time, HumanPose Pose)> Keys
);

/// <summary>
/// The human rig's animator states, generated: every pose (idle, sit, hold, sitHold, stack,
/// stackHold) with every reaction ("_idle", "_drag", …), as "sit_dance", plus "hold" for the
/// held pose at rest. A one-shot goes back to its pose's "_idle". A game may give a state a name
/// of its own with <see cref="AddName"/>.
/// </summary>
public static class HumanStates
{
    /// <summary>
    /// Paths from the rig's node, where the animator sits, down to each joint. They must match the
    /// node names and nesting that Humans.Build makes, so a part renamed or moved there needs the
    /// same change here. Eyes is the node that holds whites, irises and pupils, so that a blink
    /// squashes them together.
    /// </summary>
    private const string Hips = "pant",
        Body = Hips + "/shirt",
        Head = Body + "/head",
        ArmUL = Body + "/shirtUpperLeftHand",
        ArmLL = ArmUL + "/shirtLowerLeftHand",
        ArmUR = Body + "/shirtUpperRightHand",
        ArmLR = ArmUR + "/shirtLowerRightHand",
        LegUL = Hips + "/pantUpperLeftLeg",
        LegLL = LegUL + "/pantLowerLeftLeg",
        LegUR = Hips + "/pantUpperRightLeg",
        LegLR = LegUR + "/pantLowerRightLeg",
        Eyes = Head + "/eyes";

    /// <summary>
    /// Both forearms are brought in front of the body. Reactions add to these turns and don't
    /// replace them: in "hold_hello" the right upper arm goes to -28 + 150 = 122. Static fields are
    /// set in the order they are written, so this and the two poses below must stay above Poses, or
    /// it would copy all-zero poses.
    /// </summary>
    private static readonly HumanPose Held = HumanPose.Rest with
    {
        UpperArmLeft = 28,
        LowerArmLeft = 70,
        UpperArmRight = -28,
        LowerArmRight = -70,
    };

    /// <summary>
    /// The thighs shrink to 0.3 of their length and the hips come down by 0.75. A reaction's lift
    /// counts from there: the first leap of "sit_excited" peaks at -0.75 + 0.6 = -0.15.
    /// </summary>
    private static readonly HumanPose Sitting = HumanPose.Rest with { Lift = -0.75f, Thighs = 0.3f };

    /// <summary>
    /// Arms held straight out to the sides, the forearms in line with them. "_stack" rocks around
    /// this: the left arm reaches -80 at the start and the right one 80 a second later.
    /// </summary>
    private static readonly HumanPose Balancing = HumanPose.Rest with
    {
        UpperArmLeft = -70,
        UpperArmRight = 70,
    };

    /// <summary>The poses, by the first half of a state's name.</summary>
    public static readonly IReadOnlyList<(string Name, HumanPose Pose)> Poses =
    [
        ("idle", HumanPose.Rest),
        ("sit", Sitting),
        ("hold", Held),
        (
            "sitHold",
            Sitting with
            {
                UpperArmLeft = Held.UpperArmLeft,
                LowerArmLeft = Held.LowerArmLeft,
                UpperArmRight = Held.UpperArmRight,
                LowerArmRight = Held.LowerArmRight,
            }
        ),
        ("stack", Balancing),
        ("stackHold", Held with { Lift = 0.05f }),
    ];

    /// <summary>
    /// The start of each key below. A joint that a key doesn't name is 0 there, which means back to
    /// the pose's own turn and not "as in the key before"; so "_annoyed" repeats its folded arms at
    /// 0.3, 0.6 and 0.9 to keep them folded. Only the mouth carries over.
    /// </summary>
    private static HumanPose P => HumanPose.Rest;

    /// <summary>
    /// Keys go in rising time, from 0 to the full length. A loop's last key repeats the joints of
    /// its first, so that nothing jumps when it starts again.
    /// </summary>
    private static HumanReaction R(
        string suffix,
        float length,
        bool loop,
        params (float, HumanPose)[] keys
    ) => new(suffix, length, loop, keys);

    /// <summary>The reactions, by the second half of a state's name.</summary>
    public static readonly IReadOnlyList<HumanReaction> Reactions =
    [
        R(
            "_idle",
            3f,
            true,
            (0, P with { Mouth = "mouth-smile" }),
            (1.2f, P with { Body = 1.5f, Head = 3, Lift = 0.03f }),
            (2.3f, P),
            (2.4f, P with { Eyes = 0.1f }),
            (2.5f, P),
            (3f, P)
        ),
        R(
            "_drag",
            0.8f,
            true,
            (
                0,
                P with
                {
                    UpperLegLeft = 14,
                    UpperLegRight = -8,
                    UpperArmLeft = -40,
                    UpperArmRight = 40,
                    Mouth = "mouth-open",
                }
            ),
            (0.4f, P with { UpperLegLeft = -8, UpperLegRight = 14, UpperArmLeft = -55, UpperArmRight = 55 }),
            (0.8f, P with { UpperLegLeft = 14, UpperLegRight = -8, UpperArmLeft = -40, UpperArmRight = 40 })
        ),
        R(
            "_drop",
            0.8f,
            false,
            (0, P with { Mouth = "mouth-open" }),
            (0.12f, P with { Lift = -0.3f, UpperArmLeft = -30, UpperArmRight = 30 }),
            (0.35f, P with { Lift = 0.12f }),
            (0.6f, P with { Mouth = "mouth-smile" }),
            (0.8f, P)
        ),
        R(
            "_hello",
            1.4f,
            false,
            (0, P with { Mouth = "mouth-smile" }),
            (0.2f, P with { UpperArmRight = 150, LowerArmRight = 20, Head = -6 }),
            (0.45f, P with { UpperArmRight = 150, LowerArmRight = -20 }),
            (0.7f, P with { UpperArmRight = 150, LowerArmRight = 20 }),
            (0.95f, P with { UpperArmRight = 150, LowerArmRight = -20 }),
            (1.4f, P)
        ),
        R(
            "_dance",
            1.2f,
            true,
            (0, P with { Sway = -6, Head = 8, UpperArmLeft = -60, UpperArmRight = 20, Mouth = "mouth-open" }),
            (0.3f, P with { Lift = 0.15f }),
            (0.6f, P with { Sway = 6, Head = -8, UpperArmLeft = -20, UpperArmRight = 60 }),
            (0.9f, P with { Lift = 0.15f }),
            (1.2f, P with { Sway = -6, Head = 8, UpperArmLeft = -60, UpperArmRight = 20 })
        ),
        R(
            "_excited",
            1.2f,
            false,
            (0, P with { Mouth = "mouth-open" }),
            (0.12f, P with { Lift = -0.15f }),
            (0.32f, P with { Lift = 0.6f, UpperArmLeft = -140, UpperArmRight = 140 }),
            (0.55f, P with { Lift = 0 }),
            (0.78f, P with { Lift = 0.4f, UpperArmLeft = -130, UpperArmRight = 130 }),
            (1f, P with { Mouth = "mouth-smile" }),
            (1.2f, P)
        ),
        R(
            "_annoyed",
            1.4f,
            false,
            (
                0,
                P with
                {
                    Mouth = "mouth-sad",
                    UpperArmLeft = 35,
                    LowerArmLeft = 95,
                    UpperArmRight = -35,
                    LowerArmRight = -95,
                }
            ),
            (
                0.3f,
                P with
                {
                    Head = 12,
                    UpperArmLeft = 35,
                    LowerArmLeft = 95,
                    UpperArmRight = -35,
                    LowerArmRight = -95,
                }
            ),
            (
                0.6f,
                P with
                {
                    Head = -12,
                    UpperArmLeft = 35,
                    LowerArmLeft = 95,
                    UpperArmRight = -35,
                    LowerArmRight = -95,
                }
            ),
            (
                0.9f,
                P with
                {
                    Head = 10,
                    UpperArmLeft = 35,
                    LowerArmLeft = 95,
                    UpperArmRight = -35,
                    LowerArmRight = -95,
                }
            ),
            (1.2f, P with { Mouth = "mouth-smile" }),
            (1.4f, P)
        ),
        R(
            "_eating",
            0.8f,
            true,
            (0, P with { Mouth = "mouth-open", UpperArmRight = -20, LowerArmRight = -110 }),
            (0.4f, P with { Mouth = "mouth-smile", Head = 4, UpperArmRight = -15, LowerArmRight = -95 }),
            (0.8f, P with { Mouth = "mouth-open", UpperArmRight = -20, LowerArmRight = -110 })
        ),
        R(
            "_happy",
            1.1f,
            false,
            (0, P with { Mouth = "mouth-open" }),
            (0.1f, P with { Lift = -0.12f }),
            (0.35f, P with { Lift = 0.45f, UpperArmLeft = -70, UpperArmRight = 70, Eyes = 0.4f }),
            (0.65f, P with { Lift = 0 }),
            (0.85f, P with { Mouth = "mouth-smile" }),
            (1.1f, P)
        ),
        R(
            "_eating_happy",
            1.6f,
            false,
            (0, P with { Mouth = "mouth-open", LowerArmRight = -100 }),
            (0.3f, P with { Mouth = "mouth-smile", LowerArmRight = -90 }),
            (0.6f, P with { Mouth = "mouth-open", LowerArmRight = -100 }),
            (
                0.9f,
                P with
                {
                    Lift = 0.4f,
                    UpperArmLeft = -60,
                    UpperArmRight = 60,
                    Mouth = "mouth-smile",
                    Eyes = 0.4f,
                }
            ),
            (1.2f, P),
            (1.6f, P)
        ),
        R(
            "_sad",
            1.8f,
            false,
            (0, P with { Mouth = "mouth-sad" }),
            (
                0.4f,
                P with
                {
                    Head = 12,
                    Body = 4,
                    Lift = -0.1f,
                    UpperArmLeft = 8,
                    UpperArmRight = -8,
                    Eyes = 0.5f,
                }
            ),
            (0.9f, P with { Head = 8, Body = 3, Lift = -0.12f, Eyes = 0.1f }),
            (1.3f, P with { Head = 12, Body = 4, Lift = -0.1f, Eyes = 0.5f }),
            (1.8f, P with { Mouth = "mouth-sad" })
        ),
        R(
            "_stack",
            2f,
            true,
            (0, P with { Body = -4, UpperArmLeft = -10 }),
            (1f, P with { Body = 4, UpperArmRight = 10 }),
            (2f, P with { Body = -4, UpperArmLeft = -10 })
        ),
        R(
            "_stack_on",
            0.7f,
            false,
            (0, P),
            (0.12f, P with { Lift = -0.2f, Mouth = "mouth-open" }),
            (0.35f, P with { Lift = 0.05f }),
            (0.7f, P with { Mouth = "mouth-smile" })
        ),
        R(
            "_sitting",
            2.4f,
            true,
            (0, P with { LowerLegLeft = 12, LowerLegRight = -8 }),
            (1.2f, P with { LowerLegLeft = -8, LowerLegRight = 12, Body = 1.5f }),
            (2.4f, P with { LowerLegLeft = 12, LowerLegRight = -8 })
        ),
        R(
            "_singing1",
            1f,
            true,
            (0, P with { Mouth = "mouth-open", Head = 6 }),
            (0.25f, P with { Mouth = "mouth-smile" }),
            (0.5f, P with { Mouth = "mouth-open", Head = -6 }),
            (0.75f, P with { Mouth = "mouth-smile" }),
            (1f, P with { Mouth = "mouth-open", Head = 6 })
        ),
        R(
            "_singing2",
            1.4f,
            true,
            (0, P with { Mouth = "mouth-open", UpperArmLeft = -80, UpperArmRight = 80, Eyes = 0.3f }),
            (
                0.7f,
                P with
                {
                    Mouth = "mouth-open",
                    UpperArmLeft = -95,
                    UpperArmRight = 95,
                    Sway = 4,
                    Eyes = 0.3f,
                }
            ),
            (1.4f, P with { Mouth = "mouth-open", UpperArmLeft = -80, UpperArmRight = 80, Eyes = 0.3f })
        ),
    ];

    /// <summary>The held pose at rest, by its short name.</summary>
    public const string Hold = "hold";

    /// <summary>Every state name: a pose with each reaction, and <see cref="Hold"/>.</summary>
    public static IEnumerable<string> Names => Generated.Concat(extraNames.Keys);

    /// <summary>
    /// A game's name to the generated state it stands for. Kept apart from the controller so that
    /// names given before the build aren't lost, and so that Names can list them.
    /// </summary>
    private static readonly Dictionary<string, string> extraNames = [];
    /// <summary>
    /// Null until the first full build. After that it is one shared instance, so a state added to
    /// it reaches each animator that holds it.
    /// </summary>
    private static AnimatorController? controller;

    /// <summary>Gives a generated state a game's own name for it, as "theif_crying" for "idle_sad".</summary>
    public static void AddName(string name, string state)
    {
        // The first use of a name wins: giving it again, even for another state, changes nothing
        // and raises no error.
        if (name == state || extraNames.ContainsKey(name))
            return;
        // Only generated names count, so a game's own name can't stand for another of its own
        // names.
        if (!Generated.Contains(state))
            throw new KeyNotFoundException($"The human rig has no state \"{state}\"");
        extraNames[name] = state;
        // With the controller already built, the name is added here, since Controller won't go
        // through extraNames again. It shares the state's motion and what follows it: a name for
        // "idle_sad" also goes on to "idle_idle".
        if (controller?.Find(state) is { } found)
            controller.Add(name, found.Motion, found.Next);
    }

    /// <summary>
    /// Worked out anew at each reading: 6 poses by 16 reactions, and "hold", make 97 names. It must
    /// agree with the states that Controller adds, because AddName checks against it.
    /// </summary>
    private static IEnumerable<string> Generated =>
        Poses.SelectMany(p => Reactions.Select(r => p.Name + r.Suffix)).Append(Hold);

    /// <summary>The one controller that every person shares.</summary>
    public static AnimatorController Controller()
    {
        if (controller is not null)
            return controller;
        // The empty controller is not kept, so a later call, once Art.Looking is false, still
        // builds the full one.
        if (Art.Looking)
            return new AnimatorController();
        var c = new AnimatorController();
        // The same place that Humans.Build gives the hips. The position track sets their place
        // outright, so lifts have to be added to it or the hips would drop to the rig's origin.
        var hipsAt = Art.Place($"{Humans.File}#pant");
        foreach (var (name, pose) in Poses)
        foreach (var reaction in Reactions)
        {
            var state = name + reaction.Suffix;
            // A loop has no next state and plays on; a one-shot returns to the idle of its own
            // pose, as "sit_hello" to "sit_idle", so a seated person stays seated.
            c.Add(state, Motion(state, pose, reaction, hipsAt), reaction.Loop ? null : name + "_idle");
            if (state == "idle_idle")
                c.DefaultState = state;
        }
        // Needs "hold_idle" from the loop above, and must come before the games' names, since one
        // of them may stand for "hold".
        c.Add(Hold, c.Find("hold_idle")!.Motion);
        foreach (var (name, state) in extraNames)
            c.Add(name, c.Find(state)!.Motion, c.Find(state)!.Next);
        // Stored only when complete: if a step above throws, the field stays null and the next
        // call starts afresh.
        return controller = c;
    }

    private static Motion Motion(string name, HumanPose pose, HumanReaction reaction, Vector2 hipsAt)
    {
        // Pose and reaction are summed once here, so each track below reads finished values at the
        // same times.
        var keys = reaction.Keys.Select(k => (k.Time, Pose: pose + k.Pose)).ToArray();
        (float, float)[] Turn(Func<HumanPose, float> of) => [.. keys.Select(k => (k.Time, of(k.Pose)))];
        // Tracks are written for each joint even where nothing moves, so that a state sets the
        // whole figure and takes over no turn from the one before. A thigh's scale passes down to
        // its shin, hence the inverse: sitting, 0.3 × 1 / 0.3 = 1.
        var motion = new Motion(name, reaction.Length, reaction.Loop)
        {
            Track.Position(Hips, [.. keys.Select(k => (k.Time, hipsAt.X, hipsAt.Y + k.Pose.Lift))]),
            Track.Rotation(Hips, Turn(p => p.Sway)),
            Track.Rotation(Body, Turn(p => p.Body)),
            Track.Rotation(Head, Turn(p => p.Head)),
            Track.Rotation(ArmUL, Turn(p => p.UpperArmLeft)),
            Track.Rotation(ArmLL, Turn(p => p.LowerArmLeft)),
            Track.Rotation(ArmUR, Turn(p => p.UpperArmRight)),
            Track.Rotation(ArmLR, Turn(p => p.LowerArmRight)),
            Track.Rotation(LegUL, Turn(p => p.UpperLegLeft)),
            Track.Rotation(LegLL, Turn(p => p.LowerLegLeft)),
            Track.Rotation(LegUR, Turn(p => p.UpperLegRight)),
            Track.Rotation(LegLR, Turn(p => p.LowerLegRight)),
            Track.Scale(LegUL, [.. keys.Select(k => (k.Time, 1f, k.Pose.Thighs))]),
            Track.Scale(LegUR, [.. keys.Select(k => (k.Time, 1f, k.Pose.Thighs))]),
            // The shins keep their length under a shortened thigh.
            Track.Scale(LegLL, [.. keys.Select(k => (k.Time, 1f, 1f / k.Pose.Thighs))]),
            Track.Scale(LegLR, [.. keys.Select(k => (k.Time, 1f, 1f / k.Pose.Thighs))]),
            Track.Scale(Eyes, [.. keys.Select(k => (k.Time, 1f, k.Pose.Eyes))]),
        };
        // The mouth shown before the first key names one, so each motion opens with a definite
        // mouth whatever state came before.
        var mouth = "mouth-smile";
        var shown = new List<(float Time, string Mouth)>();
        // Keeps a moment only at time 0 or when the mouth changes. "_drop" gives open at 0 and
        // smile at 0.6; its keys without a mouth add nothing.
        foreach (var (time, p) in keys)
            if (p.Mouth is { } m && m != mouth || time == 0)
                shown.Add((time, mouth = p.Mouth ?? mouth));
        // Each mouth gets a track with the same moments, true only where it is the one shown. For
        // "_drop", open is on then off, smile off then on, and sad off at both. A mouth's name
        // missing from Humans.Mouths would leave the face with none.
        foreach (var m in Humans.Mouths)
            motion.Add(Track.Active($"{Head}/{m}", [.. shown.Select(s => (s.Time, s.Mouth == m))]));
        return motion;
    }
}
