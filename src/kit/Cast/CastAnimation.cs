namespace Wobbletown.Kit;

/// <summary>
/// Turns the cast's pose motions into the animator's motions for one species. Every motion
/// drives every joint of the rig and the face, so a state that cuts another short never leaves
/// a joint where the other put it. It also drives the props that motions hold (the instruments,
/// the notes, the sleeping z, and any prop a state of the game's shows): each shows only while a
/// motion that holds it plays. A prop first held by a state added after a species' first
/// character was built is shown by that state but not hidden by the others.
/// </summary>
internal static class CastAnimation
{
    /// <summary>Props that the cast's own motions hold; a game shows them by playing a state.</summary>
    private static readonly string[] MotionProps =
    [
        "musicBuckets",
        "pipeFlute",
        "loudSpeaker",
        "musicBottles",
        "musicNotes",
        "sleepz",
    ];

    private static readonly RigPart[] Joints =
    [
        RigPart.Hips,
        RigPart.Body,
        RigPart.Head,
        RigPart.ArmLeft,
        RigPart.ArmRight,
        RigPart.LegLeft,
        RigPart.LegRight,
        RigPart.EarLeft,
        RigPart.EarRight,
        RigPart.Tail,
    ];

    public static AnimatorController Controller(CastRig rig)
    {
        var controller = new AnimatorController();
        var made = new Dictionary<CastMotion, Motion>();
        var held = MotionProps
            .Concat(Cast.States.Values.SelectMany(s => s.Motion.Shows))
            .Distinct()
            .ToArray();
        foreach (var state in Cast.States.Values)
            Add(controller, rig, state, held, made);
        controller.DefaultState = "idle";
        return controller;
    }

    public static void Add(
        AnimatorController controller,
        CastRig rig,
        CastState state,
        IReadOnlyCollection<string>? held = null,
        Dictionary<CastMotion, Motion>? made = null
    )
    {
        if (made is null || !made.TryGetValue(state.Motion, out var motion))
        {
            motion = ToMotion(state.Motion, rig, held ?? [.. MotionProps.Union(state.Motion.Shows)]);
            made?.Add(state.Motion, motion);
        }
        controller.Add(state.Name, motion, state.Motion.Loop ? null : state.Next);
    }

    private static Motion ToMotion(CastMotion cast, CastRig rig, IReadOnlyCollection<string> held)
    {
        var motion = new Motion(cast.Name, cast.Length, cast.Loop);
        var keys = cast.Keys;
        foreach (var part in Joints)
        {
            if (rig.Part(part) is not { } node)
                continue;
            var path = rig.PathOf(node);
            var targets = keys.Select(k => (k.Time, Target: rig.Target(part, k.Pose))).ToArray();
            motion.Add(Track.Rotation(path, [.. targets.Select(t => (t.Time, t.Target.Turn))]));
            if (part is RigPart.Hips or RigPart.Head)
                motion.Add(
                    Track.Position(
                        path,
                        [.. targets.Select(t => (t.Time, t.Target.Position.X, t.Target.Position.Y))]
                    )
                );
            if (part is RigPart.Body or RigPart.LegLeft or RigPart.LegRight)
                motion.Add(
                    Track.Scale(path, [.. targets.Select(t => (t.Time, t.Target.Scale.X, t.Target.Scale.Y))])
                );
        }
        // The shadow stays on the floor and shrinks as the body leaves it; it runs along with the body.
        motion.Add(
            Track.Scale("shadow", [.. keys.Select(k => (k.Time, 1f - Math.Min(0.5f, k.Pose.Lift * 0.4f)))])
        );
        if (rig.Node.Find("shadow") is { } shadow)
        {
            var rest = shadow.LocalPosition;
            motion.Add(
                Track.Position("shadow", [.. keys.Select(k => (k.Time, rest.X + k.Pose.Run, rest.Y))])
            );
        }
        AddFace(motion, cast, rig);
        foreach (var prop in held)
            if (PropPath(rig, prop) is { } path)
                motion.Add(Track.Active(path, (0f, cast.Shows.Contains(prop))));
        return motion;
    }

    /// <summary>Where a prop hangs below the rig's node, also for a prop added after the rig was built.</summary>
    private static string? PropPath(CastRig rig, string name)
    {
        if (rig.Prop(name) is { } node)
            return rig.PathOf(node);
        if (Props.All.FirstOrDefault(p => p.Name == name) is not { } prop)
            return null;
        if (prop.Socket == "rig")
            return prop.Name;
        return rig.Socket(prop.Socket) is { } socket ? $"{rig.PathOf(socket)}/{prop.Name}" : null;
    }

    private static void AddFace(Motion motion, CastMotion cast, CastRig rig)
    {
        var eyes = new List<(float, Sprite?)> { (0f, rig.EyesSprite("open")) };
        var mouth = new List<(float, Sprite?)> { (0f, rig.MouthSprite("smile")) };
        foreach (var (time, e, m) in cast.Faces)
        {
            if (e is not null)
                Set(eyes, time, rig.EyesSprite(e));
            if (m is not null)
                Set(mouth, time, rig.MouthSprite(m));
        }
        motion.Add(Track.Sprite(rig.PathOf(rig.Part(RigPart.Eyes)!), [.. eyes]));
        motion.Add(Track.Sprite(rig.PathOf(rig.Part(RigPart.Mouth)!), [.. mouth]));
    }

    /// <summary>A face key at a time, replacing one already at that time.</summary>
    private static void Set(List<(float Time, Sprite? Sprite)> keys, float time, Sprite? sprite)
    {
        if (keys[^1].Time == time)
            keys[^1] = (time, sprite);
        else
            keys.Add((time, sprite));
    }
}
