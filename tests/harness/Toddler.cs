using System.Numerics;
using Wobbletown.Engine;

namespace Wobbletown.Harness;

/// <summary>
/// A small child let loose on the screen, from a seed: fast taps, wild drags, things dropped
/// in the wrong place, presses on whatever is moving, the window losing focus and, where the
/// app takes several fingers, two hands on the screen at once. Everything
/// goes through the finger and the host, as a real child's hands and a real window would.
/// It never leaves the game: a point over anything that <see cref="IsExit"/> names is not pressed.
/// </summary>
public sealed class Toddler(TestRuntime runtime, int seed)
{
    /// <summary>The shortest and longest wild drag, in seconds of game time.</summary>
    private const float QuickestDrag = 0.1f,
        SlowestDrag = 0.9f;

    /// <summary>How long the window stays out of focus when the child looks away.</summary>
    private const float LookAway = 0.4f;

    /// <summary>A margin in screen pixels so a wild point still lands on the screen.</summary>
    private const float Edge = 8f;

    private readonly Random random = new(seed);
    private readonly Finger finger = new(runtime);
    private readonly Finger left = new(runtime, 1),
        right = new(runtime, 2);

    /// <summary>Nodes the child must not press: the ways out of a game.</summary>
    public Func<Node, bool> IsExit { get; init; } = _ => false;

    /// <summary>Moves made so far, by kind, for a report of what the child did.</summary>
    public Dictionary<string, int> Moves { get; } = [];

    /// <summary>Makes a few moves in a burst, as a child does between the grown-up's turns.</summary>
    public void Romp(int moves)
    {
        for (int i = 0; i < moves; i++)
            Move();
    }

    /// <summary>The child's turn between the grown-up's moves: none to three moves.</summary>
    public void Turn() => Romp(random.Next(4));

    /// <summary>One move of a kind drawn by the seed; two fingers at once only where multi-touch is on.</summary>
    public void Move()
    {
        switch (random.Next(Input.multiTouchEnabled ? 11 : 10))
        {
            case < 3:
                Count("fast taps");
                FastTaps();
                break;
            case < 5:
                Count("wild drag");
                WildDrag();
                break;
            case < 7:
                Count("wrong drop");
                WrongDrop();
                break;
            case < 9:
                Count("press while moving");
                PressWhileMoving();
                break;
            case 9:
                Count("focus loss");
                LoseFocus();
                break;
            default:
                Count("two fingers");
                TwoFingers();
                break;
        }
    }

    /// <summary>Two to five taps with no pause between them, on things or anywhere.</summary>
    private void FastTaps()
    {
        int taps = random.Next(2, 6);
        for (int i = 0; i < taps; i++)
            if (SafeOrNull(random.Next(2) == 0 ? OnSomething() : Anywhere()) is { } at)
                finger.Tap(at);
    }

    /// <summary>A scribble across the screen at a random speed.</summary>
    private void WildDrag()
    {
        var path = new List<Vector2>();
        int points = random.Next(3, 8);
        for (int i = 0; i < points; i++)
            path.Add(Anywhere());
        if (SafeOrNull(path[0]) is null)
            return;
        finger.Drag(path, QuickestDrag + (float)random.NextDouble() * (SlowestDrag - QuickestDrag));
    }

    /// <summary>Picks up something that can be touched and lets it go somewhere else, on another thing or on nothing.</summary>
    private void WrongDrop()
    {
        if (SafeOrNull(OnSomething()) is not { } from)
            return;
        var to = random.Next(2) == 0 ? OnSomething() : Anywhere();
        finger.Drag(
            [from, Vector2.Lerp(from, to, 0.5f) + Wobble(), to],
            0.3f + (float)random.NextDouble() * 0.4f
        );
    }

    /// <summary>Presses on something while it is being animated, or on anything if nothing moves.</summary>
    private void PressWhileMoving()
    {
        var moving = Touchables().Where(c => Moving(c.Node)).ToList();
        var at = moving.Count > 0 ? CentreOf(moving[random.Next(moving.Count)]) : OnSomething();
        if (SafeOrNull(at) is not { } safe)
            return;
        if (random.Next(2) == 0)
            finger.Tap(safe);
        else
            finger.Hold(safe, 0.1f + (float)random.NextDouble() * 0.5f);
    }

    /// <summary>
    /// Two fingers press two things at once and scribble apart; one lifts first and the other
    /// goes on moving before it lifts too.
    /// </summary>
    private void TwoFingers()
    {
        if (SafeOrNull(OnSomething()) is not { } a || SafeOrNull(OnSomething()) is not { } b)
            return;
        Vector2 toA = Anywhere(),
            toB = Anywhere(),
            last = Anywhere();
        left.Down(a);
        right.Down(b);
        runtime.Step();
        int together = random.Next(4, 30);
        for (int s = 1; s <= together; s++)
        {
            left.MoveTo(Vector2.Lerp(a, toA, s / (float)together));
            right.MoveTo(Vector2.Lerp(b, toB, s / (float)together));
            runtime.Step();
        }
        left.Up();
        runtime.Step();
        int alone = random.Next(2, 20);
        for (int s = 1; s <= alone; s++)
        {
            right.MoveTo(Vector2.Lerp(toB, last, s / (float)alone));
            runtime.Step();
        }
        right.Up();
        runtime.Step();
    }

    /// <summary>The window loses focus for a moment and gets it back, as when a parent's phone rings.</summary>
    private void LoseFocus()
    {
        Host.Focus(false);
        runtime.Seconds(LookAway);
        Host.Focus(true);
        runtime.Step();
    }

    private void Count(string kind) => Moves[kind] = Moves.GetValueOrDefault(kind) + 1;

    private Vector2 Anywhere() =>
        new(
            Edge + (float)random.NextDouble() * (Screen.width - 2 * Edge),
            Edge + (float)random.NextDouble() * (Screen.height - 2 * Edge)
        );

    private Vector2 Wobble() =>
        new((float)random.NextDouble() * 200f - 100f, (float)random.NextDouble() * 200f - 100f);

    /// <summary>A point on something the child can touch, or anywhere when there is nothing.</summary>
    private Vector2 OnSomething()
    {
        var all = Touchables();
        return all.Count == 0 ? Anywhere() : CentreOf(all[random.Next(all.Count)]);
    }

    /// <summary>Moved by a tween of its own or of anything that carries it.</summary>
    private static bool Moving(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (Tweens.IsTweening(n))
                return true;
        return false;
    }

    private static List<Collider> Touchables() =>
        Scenes.Active?.FindAll<Collider>().Where(c => c.IsLive && c.enabled).ToList() ?? [];

    private static Vector2 CentreOf(Collider c)
    {
        return Camera.main is null ? Vector2.Zero : Finger.ToScreen(c.bounds.Center);
    }

    /// <summary>The point, unless it lies on a way out of the game or off the screen.</summary>
    private Vector2? SafeOrNull(Vector2 screen)
    {
        if (screen.X is < 0 or > Screen.width || screen.Y is < 0 or > Screen.height)
            return null;
        // A scene may draw its interface, and its ways out, through a camera of its own.
        foreach (var camera in Camera.all)
        {
            if (!camera.enabled || !camera.Node.ActiveInHierarchy)
                continue;
            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
            foreach (var hit in Physics.OverlapPointAll(new Vector2(world.X, world.Y), camera.cullingMask))
                for (var n = hit.Node; n is not null; n = n.Parent)
                    if (IsExit(n))
                        return null;
        }
        return screen;
    }
}
