namespace Wobbletown.Shell;

/// <summary>
/// Scrolls a row of things sideways: dragged by the first touch or the mouse anywhere on the
/// screen, flung with a little inertia, and turned by the mouse wheel; held between its ends.
/// It can open with a short glide into place, which shows at once that the row moves sideways.
/// Let go, it comes to rest on a whole <see cref="step"/> from its end, so that nothing of the
/// row stands cut by the screen's edges at rest.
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

    /// <summary>The spacing of the row's resting places, counted from <see cref="maxX"/>; 0 rests anywhere.</summary>
    public float step;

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
            if (dragging)
                AimAtRest(x + velocity / Friction, x);
            dragging = false;
            x += velocity * Time.deltaTime;
            velocity *= MathF.Max(0, 1 - Friction * Time.deltaTime);
            if (MathF.Abs(velocity) < StopSpeed)
            {
                velocity = 0;
                x = Rest(x);
            }
        }
        float wheel = Input.mouseScrollDelta.Y + Input.mouseScrollDelta.X;
        if (wheel != 0)
        {
            x += wheel * WheelStep;
            velocity = 0;
            if (!dragging)
                AimAtRest(x + MathF.Sign(wheel) * step / 2, x);
        }
        float clamped = Math.Clamp(x, minX, maxX);
        if (clamped != x)
            velocity = 0;
        content.LocalPosition = content.LocalPosition with { X = clamped };
    }

    /// <summary>The resting place nearest to a point of the row, within its ends.</summary>
    public float Rest(float x)
    {
        x = Math.Clamp(x, minX, maxX);
        if (step <= 0)
            return x;
        return Math.Clamp(maxX - MathF.Round((maxX - x) / step) * step, minX, maxX);
    }

    /// <summary>Sets the row gliding from where it is to the resting place nearest to where it was heading.</summary>
    private void AimAtRest(float heading, float x)
    {
        if (step > 0)
            // With this friction, a row flung at this speed comes to rest just at that place.
            velocity = (Rest(heading) - x) * Friction;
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
