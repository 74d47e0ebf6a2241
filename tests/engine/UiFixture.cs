using SkiaSharp;
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

/// <summary>
/// A scene with a main camera and a canvas of 1920 x 1080, so that a canvas pixel is a screen
/// pixel: the canvas's centre is the screen's (960, 540).
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public const int Width = 384,
        Height = 216;

    public static readonly Vector2 Centre = new(960, 540);

    public readonly TestRuntime Run = new();
    public readonly Node Root = new("canvas");
    public readonly Canvas Canvas = new();
    public readonly Finger Mouse;

    public UiFixture(Action<UiFixture>? build = null, params Node[] world)
    {
        SortingLayers.SetOrder("Back", "Default", "UI");
        Root.Components.Add(Canvas);
        build?.Invoke(this);
        var cam = new Node("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new Vector3(0, 0, -10),
            Components = { new Camera { backgroundColor = new Color(1, 1, 1, 1) } },
        };
        Run.Load("ui", () => [cam, Root, .. world]);
        Mouse = new Finger(Run);
        Run.Step();
    }

    /// <summary>An element under a parent (the canvas when null), its pivot at a point of the canvas's pixels from the centre.</summary>
    public Node Element(string name, Vector2 at, Vector2 size, Node? parent = null, params Component[] parts)
    {
        var node = new Node(name);
        node.Components.Add(new RectTransform { anchoredPosition = at, sizeDelta = size });
        foreach (var p in parts)
            node.Components.Add(p);
        (parent ?? Root).Children.Add(node);
        return node;
    }

    /// <summary>An element at the canvas's centre.</summary>
    public Node Centred(string name, Vector2 size, params Component[] parts) =>
        Element(name, Vector2.Zero, size, null, parts);

    /// <summary>A screen point given from the canvas's centre.</summary>
    public static Vector2 Screen(float x, float y) => Centre + new Vector2(x, y);

    public SKBitmap Capture() => Pictures.Capture(Width, Height);

    public static SKColor At(SKBitmap frame, float x, float y) => Pictures.At(frame, Screen(x, y));

    public void Dispose()
    {
        SortingLayers.SetOrder("Default");
        Run.AssertClean();
        Run.Dispose();
    }
}
