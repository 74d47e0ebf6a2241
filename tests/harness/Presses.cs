using System.Numerics;
using Wobbletown.Engine;

namespace Wobbletown.Harness;

/// <summary>
/// What a finger's presses land on: for each press, the scene, the node whose collider takes it
/// and that collider's shorter side in pixels of the 1920 x 1080 screen, through the camera
/// that routes the press. A press that reaches no collider is not kept.
/// </summary>
public sealed class Presses
{
    public readonly record struct Press(string Scene, string Target, float Side);

    private readonly List<Press> all = [];

    public IReadOnlyList<Press> All => all;

    /// <summary>Keeps what the finger presses from now on.</summary>
    public void Watch(Finger finger) => finger.Pressing += Keep;

    /// <summary>
    /// Keeps the collider that the press reaches; or, where nothing takes the press, the
    /// front-most collider under it, as a game that reads the pointer itself finds its things.
    /// </summary>
    private void Keep(Vector2 screen)
    {
        var pointer = Runtime.Current.pointer;
        var hit =
            pointer.PressTargetAt(screen, out var camera)
            ?? pointer.PressTargetAt(screen, out camera, anyCollider: true);
        if (hit is not null && camera is not null)
            all.Add(new(Scenes.ActiveName, hit.Node.Name, ShorterSide(hit.bounds, camera)));
    }

    /// <summary>The shorter side of a world box as the camera puts it on the screen, in screen pixels.</summary>
    public static float ShorterSide(Bounds box, Camera camera)
    {
        var min = camera.WorldToScreenPoint(new Vector3(box.Min, 0));
        var max = camera.WorldToScreenPoint(new Vector3(box.Max, 0));
        return MathF.Min(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
    }
}
