namespace Wobbletown.Shell;

/// <summary>
/// Scrolls a row of things sideways: dragged by the first touch or the mouse anywhere on the
/// screen, flung with a little inertia, and turned by the mouse wheel; held between its ends.
/// It can open with a short glide into place, which shows at once that the row moves sideways.
/// </summary>
public sealed class ScrollStrip : Behaviour
{
    private const float Friction = 5f,
        WheelStep = 1.6f,
        StopSpeed = 0.05f;

    /// <summary>The node that moves; its x stays between <see cref="minX"/> and <see cref="maxX"/>.</summary>
    public Node? content;
    public float minX;
    public float maxX;

    /// <summary>How far short of its resting end the row starts, to glide the rest of the way in.</summary>
    public float glideIn;

    private bool dragging;
    private float grabPointerX,
        grabContentX,
        lastX,
        velocity;

    protected override void OnStart()
    {
        if (content is null || glideIn <= 0 || minX >= maxX)
            return;
        float from = MathF.Max(minX, maxX - glideIn);
        content.LocalPosition = content.LocalPosition with { X = from };
        // With this friction, a row flung at this speed comes to rest just at its end.
        velocity = (maxX - from) * Friction;
    }

    protected override void OnUpdate()
    {
        if (content is null || Camera.main is not { } cam)
            return;
        float unitsPerPixel = cam.UnitsPerPixel;
        var x = content.LocalPosition.X;
        if (PressedNow(out var at))
        {
            dragging = true;
            grabPointerX = at;
            grabContentX = x;
            lastX = x;
            velocity = 0;
        }
        if (dragging && Held(out var now))
        {
            x = grabContentX + (now - grabPointerX) * unitsPerPixel;
            velocity = (x - lastX) / Time.deltaTime;
            lastX = x;
        }
        else
        {
            dragging = false;
            x += velocity * Time.deltaTime;
            velocity *= MathF.Max(0, 1 - Friction * Time.deltaTime);
            if (MathF.Abs(velocity) < StopSpeed)
                velocity = 0;
        }
        float wheel = Input.mouseScrollDelta.Y + Input.mouseScrollDelta.X;
        if (wheel != 0)
        {
            x += wheel * WheelStep;
            velocity = 0;
        }
        float clamped = Math.Clamp(x, minX, maxX);
        if (clamped != x)
            velocity = 0;
        content.LocalPosition = content.LocalPosition with { X = clamped };
    }

    // The polled mouse is the first finger too, while the mouse button is up.
    private static bool PressedNow(out float x)
    {
        x = Input.mousePosition.X;
        return Input.GetMouseButtonDown(0);
    }

    private static bool Held(out float x)
    {
        x = Input.mousePosition.X;
        return Input.GetMouseButton(0);
    }
}
