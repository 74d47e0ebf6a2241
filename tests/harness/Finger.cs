using System.Numerics;
using Wobbletown.Engine;

namespace Wobbletown.Harness;

/// <summary>
/// A finger on the screen of a test runtime. Everything goes through the real pointer feed
/// in screen pixels (1920 x 1080, bottom left), so presses meet the same routing, tap slop
/// and one-change-a-step rule as in the app. Id 0 is the mouse; fingers are 1 and up.
/// </summary>
public sealed class Finger(TestRuntime runtime, int id = 0)
{
    private Vector2 at;

    public int Id => id;

    /// <summary>Where the finger is now, in screen pixels.</summary>
    public Vector2 Position => at;

    public bool IsDown { get; private set; }

    /// <summary>Told of each press as it is made, at its screen point, while the scene is still as the press will find it.</summary>
    public event Action<Vector2>? Pressing;

    /// <summary>Presses at a screen point; the press lands in the next step.</summary>
    public void Down(Vector2 screen)
    {
        Pressing?.Invoke(screen);
        at = screen;
        IsDown = true;
        Host.PointerOnScreen(id, PointerPhase.Began, screen);
    }

    /// <summary>Moves to a screen point (dragging if down, hovering if the mouse is up).</summary>
    public void MoveTo(Vector2 screen)
    {
        at = screen;
        Host.PointerOnScreen(id, PointerPhase.Moved, screen);
    }

    public void Up()
    {
        IsDown = false;
        Host.PointerOnScreen(id, PointerPhase.Ended, at);
    }

    /// <summary>Down, one step, up, one step.</summary>
    public void Tap(Vector2 screen)
    {
        Down(screen);
        runtime.Step();
        Up();
        runtime.Step();
    }

    /// <summary>Taps a world point as the main camera shows it.</summary>
    public void TapWorld(Vector2 world) => Tap(ToScreen(world));

    /// <summary>Presses at a point, keeps it there for a span of game time, and lets go.</summary>
    public void Hold(Vector2 screen, float seconds)
    {
        Down(screen);
        runtime.Seconds(seconds);
        Up();
        runtime.Step();
    }

    /// <summary>
    /// Presses at the first point, moves along the path at an even speed over the given game
    /// time (a step a move), and lets go at the last point.
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> path, float seconds)
    {
        if (path.Count == 0)
            return;
        Down(path[0]);
        runtime.Step();
        int steps = Math.Max(1, (int)Math.Ceiling(seconds * Time.StepsPerSecond - 1e-3));
        float length = 0;
        for (int i = 1; i < path.Count; i++)
            length += Vector2.Distance(path[i - 1], path[i]);
        for (int s = 1; s <= steps; s++)
        {
            MoveTo(PointAlong(path, length * s / steps));
            runtime.Step();
        }
        Up();
        runtime.Step();
    }

    /// <summary>The same drag along world points, as the main camera shows them.</summary>
    public void DragWorld(IReadOnlyList<Vector2> worldPath, float seconds) =>
        Drag([.. worldPath.Select(ToScreen)], seconds);

    public static Vector2 ToScreen(Vector2 world)
    {
        var camera = Camera.main ?? throw new InvalidOperationException("No camera shows the scene");
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 PointAlong(IReadOnlyList<Vector2> path, float distance)
    {
        for (int i = 1; i < path.Count; i++)
        {
            float leg = Vector2.Distance(path[i - 1], path[i]);
            if (distance <= leg && leg > 0)
                return Vector2.Lerp(path[i - 1], path[i], distance / leg);
            distance -= leg;
        }
        return path[^1];
    }
}
