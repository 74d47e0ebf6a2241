using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>A pad that only keeps what the painter asks of it.</summary>
public sealed class StrokePad : IColoringPad, IDisposable
{
    public StrokePad() => ColoringPads.Claim(this);

    public Color32[]? colorsData { get; set; }

    public List<AudioClip> audioClips { get; } =
    [SoundBank.Effect(Sfx.DusterSwish), SoundBank.Effect(Sfx.PaintStroke)];

    public int drawerCalls;

    public void DisapearDrawer() => drawerCalls++;

    public void SetBgImage(Sprite sprite) { }

    public string deletedImagePath { get; set; } = "";

    public Node? emptyText => null;

    public void Dispose() => ColoringPads.Release(this);
}

/// <summary>
/// A colouring page as the pads lay it out: the camera's half-height 5, a 1000 x 800 page
/// (10 x 8 units) at the origin with its box collider and painter, and a canvas of height 720
/// on the layer "UI" holding one button to the right of the page, over empty ground.
/// </summary>
public sealed class PaintFixture : IDisposable
{
    public const int Width = 1000,
        Height = 800;

    /// <summary>The button's centre in world units, beside the page.</summary>
    public static readonly Vector2 ButtonAt = new(7f, 0f);

    public readonly TestRuntime Test = new();
    public readonly StrokePad Pad = new();
    public readonly Finger Finger;
    public readonly PaintManagerNormalColoring Painter;
    private readonly bool soundWasOn = Audio.SoundOn;

    public PaintFixture(PaintManagerNormalColoring painter, Color32 start = default)
    {
        Painter = painter;
        SoundManager.instance = null;
        Constant.PENCOLOR = new Color32(200, 40, 30, 255);
        var texture = new Texture2D(Width, Height);
        texture.Pixels.Fill(start);
        texture.MarkDirty();
        texture.Apply();
        // Canvas units a world unit: 720 over the camera's 10.
        const float perUnit = 72f;
        Test.Load(
            "paint",
            () =>
                [
                    GameFrame.Camera(5f),
                    new Node("sound") { Components = { new SoundManager() } },
                    new Node("paintLayer")
                    {
                        Components =
                        {
                            new SpriteRenderer
                            {
                                sprite = new Sprite("page", texture, new Vector2(0.5f, 0.5f)),
                            },
                            new BoxCollider(Width / 100f, Height / 100f),
                            painter,
                        },
                    },
                    new Node("canvas")
                    {
                        LayerName = "UI",
                        Components = { new Canvas { referenceHeight = 720 } },
                        Children =
                        {
                            new Node("button")
                            {
                                LayerName = "UI",
                                Components =
                                {
                                    new RectTransform
                                    {
                                        anchoredPosition = ButtonAt * perUnit,
                                        sizeDelta = new(100, 100),
                                    },
                                    new Image(),
                                    new Button(),
                                },
                            },
                        },
                    },
                ]
        );
        Test.Step();
        SoundManager.instance!._soundToggle = true;
        Finger = new Finger(Test);
    }

    public Texture2D Texture => Painter.m_Texture!;

    public Color32 At(int x, int y) => Texture.Pixels[y * Width + x];

    /// <summary>The texel a world point on the page falls on, as the painter maps a hit.</summary>
    public static (int X, int Y) Texel(Vector2 world) =>
        ((int)((world.X + Width / 200f) * 100f), (int)((world.Y + Height / 200f) * 100f));

    /// <summary>The world point the finger lands on when pressed at a world point: the screen's pixels round it.</summary>
    public static Vector2 Landed(Vector2 world) => Camera.main!.ScreenToWorld(Finger.ToScreen(world));

    public void Down(Vector2 world)
    {
        Finger.Down(Finger.ToScreen(world));
        Test.Step();
    }

    public void Move(Vector2 world)
    {
        Finger.MoveTo(Finger.ToScreen(world));
        Test.Step();
    }

    public void Up()
    {
        Finger.Up();
        Test.Step();
    }

    public void Tap(Vector2 world)
    {
        Down(world);
        Up();
    }

    public int Painted()
    {
        int n = 0;
        foreach (var t in Texture.Pixels)
            if (t.a != 0)
                n++;
        return n;
    }

    public bool Sounding(int clip) => SoundManager.instance!.IsAnyOnePlayingSameAudio(Pad.audioClips[clip]);

    public void Dispose()
    {
        SoundManager.instance = null;
        Audio.SoundOn = soundWasOn;
        Test.AssertClean();
        Pad.Dispose();
        Test.Dispose();
    }
}
