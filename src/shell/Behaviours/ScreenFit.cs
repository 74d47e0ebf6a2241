namespace Wobbletown.Shell;

/// <summary>Shows more of a scene on a squarer screen by widening the camera on its node.</summary>
public sealed class ResizeCamera : Behaviour
{
    public float defaultCameraSize = 6.35f;

    /// <summary>Screens squarer than this get <see cref="defaultCameraSize"/>.</summary>
    public const float NarrowAspect = 1.55f;

    protected override void OnCreate()
    {
        if (Node.Get<Camera>() is { } camera)
            camera.orthographicSize = SizeFor(Screen.Aspect, camera.orthographicSize, defaultCameraSize);
    }

    public static float SizeFor(float aspect, float sceneSize, float narrowSize) =>
        aspect < NarrowAspect ? narrowSize : sceneSize;
}

/// <summary>Keeps a user-interface panel inside the part of the screen that nothing covers.</summary>
public sealed class SafeArea : Behaviour
{
    /// <summary>
    /// The uncovered part of the screen in pixels, origin bottom left. A desktop window has no
    /// notch or rounded corners, so it is the whole screen.
    /// </summary>
    public static (float X, float Y, float Width, float Height) safeArea = (
        0f,
        0f,
        Screen.width,
        Screen.height
    );

    private RectTransform? panel;
    private Vector2 anchorMin,
        anchorMax;

    protected override void OnCreate()
    {
        panel = Node.Get<RectTransform>();
        (anchorMin, anchorMax) = Anchors(safeArea, Screen.width, Screen.height);
        if (panel is null)
            return;
        panel.anchorMin = anchorMin;
        panel.anchorMax = anchorMax;
    }

    public static (Vector2 Min, Vector2 Max) Anchors(
        (float X, float Y, float Width, float Height) area,
        float screenWidth,
        float screenHeight
    ) =>
        (
            new(area.X / screenWidth, area.Y / screenHeight),
            new((area.X + area.Width) / screenWidth, (area.Y + area.Height) / screenHeight)
        );
}

/// <summary>Stretches its sprite to fill the main camera's view, across, up or both.</summary>
public sealed class AutoStretchSprite : Behaviour
{
    public bool stretchHeight = true;
    public bool stretchWidth = true;

    protected override void OnStart()
    {
        if (Camera.main is not { } camera || Node.Get<SpriteRenderer>() is not { } sprite)
            return;
        float viewHeight = 2f * camera.orthographicSize;
        float viewWidth = viewHeight * Screen.width / Screen.height;
        var (min, max) = sprite.LocalRect;
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var scale = Node.LocalScale;
        var at = Node.LocalPosition;
        if (stretchWidth)
        {
            scale.X = viewWidth / size.X;
            at.X = 0f;
        }
        if (stretchHeight)
        {
            scale.Y = viewHeight / size.Y;
            at.Y = 0f;
        }
        if (!stretchWidth && !stretchHeight)
            return;
        Node.LocalScale = scale with { Z = 1f };
        Node.LocalPosition = at with { Z = 0f };
    }
}

/// <summary>Switches another node on when it starts.</summary>
public sealed class EnableObjectOnStart : Behaviour
{
    public Node? objectToEnable;

    protected override void OnStart() => objectToEnable?.SetActive(true);
}

/// <summary>An effect that removes itself <see cref="destroyTime"/> seconds after it starts.</summary>
public class DestroyParticle : Behaviour
{
    public float destroyTime = 2f;

    protected override void OnStart() => World.Destroy(Node, destroyTime);
}

/// <summary>The same self-removing effect under the name some scenes use.</summary>
public sealed class DestroyParticle2 : DestroyParticle;

/// <summary>The same self-removing effect under the name some scenes use.</summary>
public sealed class DestroyParticlee : DestroyParticle;

/// <summary>A check left for developers: typing A puts its node at (10, 0, 0).</summary>
public sealed class Test : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.inputString.Contains('a', StringComparison.OrdinalIgnoreCase))
            Node.Position = new Vector3(10f, 0f, 0f);
    }
}
