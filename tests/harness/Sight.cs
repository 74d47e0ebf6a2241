using System.Numerics;
using Wobbletown.Engine;

namespace Wobbletown.Harness;

/// <summary>
/// Whether a child really sees a panel and can press its buttons: a panel that is active in the
/// tree may still stand under the closing circle's cover, under another picture that fills the
/// screen, or behind a collider that takes the press meant for its buttons.
/// </summary>
public static class Sight
{
    /// <summary>A picture this faint hides nothing.</summary>
    private const float Invisible = 0.01f;

    /// <summary>
    /// What keeps the child from seeing <paramref name="panel"/> or from pressing each of its
    /// <paramref name="buttons"/> at its place, a line each; empty when nothing does.
    /// </summary>
    public static List<string> Hindrances(Node panel, IReadOnlyList<Node> buttons)
    {
        if (!panel.ActiveInHierarchy)
            return [$"{panel.Path} is not shown"];
        var faults = new List<string>();
        if (buttons.Count == 0)
            faults.Add($"{panel.Path} shows no button to press");
        foreach (var button in buttons)
            if (PressMissing(button) is { } missed)
                faults.Add(missed);
        if (ScreenCover.shown && ScreenCover.radius < ScreenCover.FullRadius)
            faults.Add($"the closing circle's cover is drawn over {panel.Path}");
        faults.AddRange(CoversAbove(panel));
        return faults;
    }

    /// <summary>Why a press at the button's place does not reach it first; null when it does.</summary>
    private static string? PressMissing(Node button)
    {
        var collider = button.GetInChildren<Collider>();
        if (collider is not { IsLive: true } || AppRun.ShowingCamera(button) is not { } camera)
            return $"{button.Path} cannot be pressed";
        var at = camera.WorldToScreenPoint(new Vector3(collider.bounds.Center, 0));
        var screen = new Vector2(at.X, at.Y);
        if (screen.X < 0 || screen.Y < 0 || screen.X > Screen.width || screen.Y > Screen.height)
            return $"{button.Path} is off the screen";
        var hit = Runtime.Current.pointer.PressTargetAt(screen, out _);
        if (hit is null)
            return $"a press on {button.Path} reaches nothing";
        return hit.Node.IsChildOf(button) ? null : $"a press on {button.Path} reaches {hit.Node.Path} first";
    }

    /// <summary>
    /// Whatever fills the whole screen in front of the panel's back-most picture: a renderer of
    /// another tree drawn after it by the same camera or by a later one, or a later camera that
    /// clears the screen.
    /// </summary>
    private static IEnumerable<string> CoversAbove(Node panel)
    {
        var cameras = Camera.all;
        var drawing = Runtime.Current.drawing;
        int own = -1;
        DrawOrder back = default;
        for (int i = cameras.Count - 1; i >= 0 && own < 0; i--)
        {
            if (!Draws(cameras[i]))
                continue;
            var drawn = drawing
                .Renderers.Where(r => r.Node.IsChildOf(panel) && r.IsVisibleFrom(cameras[i]))
                .Select(r => r.DrawOrderKey)
                .ToList();
            if (drawn.Count == 0)
                continue;
            own = i;
            back = drawn.Min();
        }
        if (own < 0)
        {
            yield return $"nothing of {panel.Path} is drawn";
            yield break;
        }
        for (int i = own; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!Draws(camera))
                continue;
            if (i > own && camera.clearFlags == CameraClear.SolidColor)
                yield return $"the camera {camera.Node.Path} clears the screen after {panel.Path} is drawn";
            var view = camera.ViewBounds;
            foreach (var r in drawing.Renderers)
                if (
                    !r.Node.IsChildOf(panel)
                    && r.IsVisibleFrom(camera)
                    && (i > own || r.DrawOrderKey > back)
                    && r is not IColored { color.a: < Invisible }
                    && r.bounds.Contains(view.Min)
                    && r.bounds.Contains(view.Max)
                )
                    yield return $"{r.Node.Path} fills the screen over {panel.Path}";
        }
    }

    private static bool Draws(Camera camera) => camera.IsActiveAndEnabled && camera.orthographicSize > 0f;
}
