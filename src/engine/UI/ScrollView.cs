using System.Numerics;

namespace Wobbletown.Engine;

public enum MovementType
{
    /// <summary>The content goes as far as it is dragged.</summary>
    Unrestricted,

    /// <summary>Dragged past an end it gives less and less, and springs back when let go.</summary>
    Elastic,

    /// <summary>It stops at the ends.</summary>
    Clamped,
}

/// <summary>
/// A window onto a larger content: the content (a child of the viewport) follows a drag along
/// the axes switched on, glides on after a fling and slows down, springs back when pulled past
/// an end, and moves with the mouse wheel while the mouse is over the viewport. The viewport
/// clips what it shows. A press that turns into a drag of the list is no click of the button
/// it began on. Normalised positions run from 0 (left, bottom) to 1 (right, top).
/// </summary>
[RunOrder(10)]
public sealed class ScrollView
    : Behaviour,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerDownHandler
{
    /// <summary>Below this speed, in canvas pixels a second, gliding stops.</summary>
    private const float RestSpeed = 1f;

    private Vector2 pointerStart,
        contentStart,
        previousPosition,
        velocity,
        lastNormalized = new(float.NaN, float.NaN);
    private bool dragging;

    public RectTransform? content { get; set; }

    /// <summary>The window the content shows through; the scroll view's own node when empty.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels a notch of the mouse wheel moves the content.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Called with the normalised position whenever the content has moved.</summary>
    public Action<Vector2>? onValueChanged;

    /// <summary>The content's speed in canvas pixels a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    private RectTransform View => viewport ?? RectTransform.Of(Node);

    protected internal override void OnCreate()
    {
        if (View.Node.Get<RectMask>() is null)
            View.Node.Add(new RectMask());
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (content is null)
            return;
        dragging = true;
        velocity = Vector2.Zero;
        // From the press point, so that the content follows the finger from where it went down.
        pointerStart = PointerInView(e.pressPosition, e);
        contentStart = ContentPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content is null)
            return;
        var target = contentStart + (PointerInView(e.position, e) - pointerStart);
        var offset = Overshoot(target);
        target += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = ViewRect.Size;
            if (offset.X != 0f)
                target.X -= Rubber(offset.X, view.X);
            if (offset.Y != 0f)
                target.Y -= Rubber(offset.Y, view.Y);
        }
        else if (movementType == MovementType.Unrestricted)
            target -= offset;
        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    protected internal override void OnLateUpdate()
    {
        if (content is null)
            return;
        Wheel();
        float dt = Time.deltaTime;
        var position = ContentPosition;
        var offset = Overshoot(position);
        if (!dragging)
            position = Glide(position, offset, dt);
        else if (inertia)
            velocity = Vector2.Lerp(velocity, (position - previousPosition) / dt, MathF.Min(1f, dt * 10f));
        if (!dragging)
            SetContentPosition(position);
        previousPosition = ContentPosition;
        ReportMove();
    }

    /// <summary>One step of gliding, or of springing back from past an end, axis by axis.</summary>
    private Vector2 Glide(Vector2 position, Vector2 offset, float dt)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float p = axis == 0 ? position.X : position.Y;
            float v = axis == 0 ? velocity.X : velocity.Y;
            if (movementType == MovementType.Elastic && off != 0f)
                p = SmoothDamp(p, p + off, ref v, elasticity, dt);
            else if (inertia)
            {
                v *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(v) < RestSpeed)
                    v = 0f;
                p += v * dt;
            }
            else
                v = 0f;
            if (axis == 0)
            {
                position.X = p;
                velocity.X = v;
            }
            else
            {
                position.Y = p;
                velocity.Y = v;
            }
        }
        if (movementType == MovementType.Clamped)
            position += Overshoot(position);
        return position;
    }

    /// <summary>The mouse wheel moves the content while the mouse is over the viewport.</summary>
    private void Wheel()
    {
        var notches = Input.mouseScrollDelta;
        if (notches == Vector2.Zero || !MouseOverView())
            return;
        // Turning the wheel toward the user goes forward: down a column, right along a row.
        float forward = MathF.Abs(notches.X) > MathF.Abs(notches.Y) ? notches.X : -notches.Y;
        var delta =
            vertical && !horizontal ? new Vector2(0f, forward)
            : horizontal && !vertical ? new Vector2(-forward, 0f)
            : new Vector2(-notches.X, -notches.Y);
        var target = ContentPosition + delta * scrollSensitivity;
        if (movementType != MovementType.Unrestricted)
            target += Overshoot(target);
        velocity = Vector2.Zero;
        SetContentPosition(target);
    }

    private bool MouseOverView()
    {
        var cam = Node.GetInParent<Canvas>()?.Camera ?? Camera.main;
        if (cam is null)
            return false;
        var world = cam.ScreenToWorld(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        return View.ContainsWorld(world) && RectMask.Passes(View.Node, world);
    }

    /// <summary>How far past its ends the content is over the viewport: the move that brings it back.</summary>
    private Vector2 Overshoot(Vector2 contentPosition)
    {
        var view = ViewRect;
        var c = ContentRectAt(contentPosition);
        float x = horizontal ? AxisOffset(view.Min.X, view.Max.X, c.Min.X, c.Max.X, content!.pivot.X) : 0f;
        float y = vertical ? AxisOffset(view.Min.Y, view.Max.Y, c.Min.Y, c.Max.Y, content!.pivot.Y) : 0f;
        return new Vector2(x, y);
    }

    /// <summary>A content shorter than the view rests where its pivot puts it; a longer one may not leave a gap.</summary>
    private static float AxisOffset(float viewMin, float viewMax, float min, float max, float pivot)
    {
        float viewSize = viewMax - viewMin,
            size = max - min;
        if (size < viewSize)
        {
            float restMin = viewMin + (viewSize - size) * pivot;
            return restMin - min;
        }
        if (min > viewMin)
            return viewMin - min;
        if (max < viewMax)
            return viewMax - max;
        return 0f;
    }

    /// <summary>How far past an end a pull of that length shows: less and less as it grows.</summary>
    private static float Rubber(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>Eases toward a target with a critically damped spring, keeping the speed between steps.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        float omega = 2f / time;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if (MathF.Abs(result - target) < 0.01f)
        {
            speed = 0f;
            return target;
        }
        return result;
    }

    /// <summary>The viewport's rectangle in its own space, where the content's position is measured.</summary>
    private Rect ViewRect => View.rect;

    private Vector2 ContentPosition
    {
        get
        {
            var p = content!.Node.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    private void SetContentPosition(Vector2 p)
    {
        if (!horizontal)
            p.X = ContentPosition.X;
        if (!vertical)
            p.Y = ContentPosition.Y;
        content!.PlaceAt(p);
    }

    /// <summary>The content's rectangle in the viewport's space, were it at that position.</summary>
    private Rect ContentRectAt(Vector2 position)
    {
        var r = content!.rect;
        var s = content.Node.LocalScale;
        var scale = new Vector2(s.X, s.Y);
        var a = position + r.Min * scale;
        var b = position + r.Max * scale;
        var min = Vector2.Min(a, b);
        return new Rect(min, Vector2.Abs(b - a));
    }

    private Vector2 PointerInView(Vector2 screen, PointerEventData e)
    {
        var cam = e.camera ?? Node.GetInParent<Canvas>()?.Camera ?? Camera.main;
        var world = cam?.ScreenToWorld(screen) ?? screen;
        return View.Node.InverseTransformPoint(world);
    }

    /// <summary>Where the content stands between its ends, 0 to 1 on each axis.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private float Normalized(int axis)
    {
        if (content is null)
            return 0f;
        var view = ViewRect;
        var c = ContentRectAt(ContentPosition);
        float range = axis == 0 ? c.Width - view.Width : c.Height - view.Height;
        float gap = axis == 0 ? view.Min.X - c.Min.X : view.Min.Y - c.Min.Y;
        if (range <= 0f)
            return gap > 0f ? 1f : 0f;
        return gap / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
            return;
        var view = ViewRect;
        var position = ContentPosition;
        var c = ContentRectAt(position);
        float range = axis == 0 ? c.Width - view.Width : c.Height - view.Height;
        float wantedMin = (axis == 0 ? view.Min.X : view.Min.Y) - value * MathF.Max(0f, range);
        float shift = wantedMin - (axis == 0 ? c.Min.X : c.Min.Y);
        var node = content.Node;
        var local = node.LocalPosition;
        node.LocalPosition =
            axis == 0 ? local with { X = local.X + shift } : local with { Y = local.Y + shift };
        velocity = axis == 0 ? velocity with { X = 0f } : velocity with { Y = 0f };
    }

    private void ReportMove()
    {
        var now = normalizedPosition;
        if (now == lastNormalized)
            return;
        bool first = float.IsNaN(lastNormalized.X);
        lastNormalized = now;
        if (!first)
            onValueChanged?.Invoke(now);
    }
}
