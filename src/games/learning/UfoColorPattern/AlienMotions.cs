/*
 * Adds a chewing state to the kit's aliens while leaving the kit's own controller unchanged.
 * WithGameStates copies the first alien's controller, has Chewing build the new motion for it, and
 * gives that copy to each alien passed in. When the chew ends, the alien goes on to Idle.
 */
namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>The aliens' states in this game: the kit's alien ones and a chewing one for the sweets.</summary>
public static class AlienMotions
{
    /// <summary>
    /// Extended adds only Eating, so the other two names must match states copied from the kit.
    /// </summary>
    public const string Happy = "happy",
        Eating = "eating",
        Idle = "idle";

    private const string AlienFile = "cast/alien.svg#";

    private const float ChewTime = 1.6f;

    /// <summary>
    /// Built from the first alien's controller, then reused, whatever controller later aliens
    /// bring.
    /// </summary>
    private static AnimatorController? states;

    /// <summary>Gives an alien of the kit the states of this game.</summary>
    public static Node WithGameStates(Node alien)
    {
        var animator = alien.Child(0).Get<Animator>()!;
        animator.controller = states ??= Extended(animator.controller!);
        return alien;
    }

    private static AnimatorController Extended(AnimatorController kit)
    {
        var controller = new AnimatorController();
        foreach (var state in kit.States)
            controller.Add(state.Name, state.Motion, state.Next);
        controller.Add(Eating, Chewing(), Idle);
        controller.DefaultState = kit.DefaultState;
        return controller;
    }

    /// <summary>Four happy chomps with the eyes shut in delight, the body squashing with each bite.</summary>
    private static Motion Chewing()
    {
        var open = Art.Group(AlienFile + "mouth-open");
        var smile = Art.Group(AlienFile + "mouth-smile");
        var eyesOpen = Art.Group(AlienFile + "eyes-open");
        var eyesHappy = Art.Group(AlienFile + "eyes-happy");
        const int Bites = 4;
        // 1.6 s over 4 bites is 0.4 s each: the mouth opens at 0, 0.4, 0.8 and 1.2, and smiles 0.2
        // s after each.
        float bite = ChewTime / Bites;
        var mouth = new List<(float, Sprite?)>();
        var squash = new List<(float, float, float)>();
        for (int k = 0; k < Bites; k++)
        {
            float t = k * bite;
            mouth.Add((t, open));
            mouth.Add((t + bite / 2, smile));
            squash.Add((t, 1f, 1f));
            squash.Add((t + bite / 2, 1.08f, 0.92f));
        }
        // The loop's last key, at 1.4 s, leaves the body squashed; this one restores its full size
        // by the end.
        squash.Add((ChewTime, 1f, 1f));
        return new Motion(Eating, ChewTime)
        {
            Track.Sprite("body/mouth", [.. mouth]),
            Track.Scale("body", [.. squash]),
            Track.Rotation("body/antenna-left", (0, 0), (ChewTime / 2, 20), (ChewTime, 0)),
            Track.Rotation("body/antenna-right", (0, 0), (ChewTime / 2, -20), (ChewTime, 0)),
            Track.Sprite("body/eyes", (0, eyesHappy), (ChewTime - 0.1f, eyesOpen)),
        };
    }
}
