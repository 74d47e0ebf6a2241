using System.Numerics;

namespace Wobbletown.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider
/// (the handle follows the pointer from wherever it took hold). The fill stretches from the
/// start to the value and the handle stands at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float minimum,
        maximum = 1f,
        current;
    private bool whole;

    /// <summary>Where on the handle the pointer took hold, along the track, so that the handle does not jump.</summary>
    private float grip;

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Stands at the value; its parent is the area the value is measured along.</summary>
    public RectTransform? handleRect { get; set; }

    public SliderDirection direction { get; set; }

    /// <summary>A slider does not squash: its track must stay where the finger measures it.</summary>
    public Slider() => squashOnPress = false;

    /// <summary>Called with the new value whenever it changes.</summary>
    public Action<float>? onValueChanged;

    public float minValue
    {
        get => minimum;
        set => Reshape(ref minimum, value);
    }

    public float maxValue
    {
        get => maximum;
        set => Reshape(ref maximum, value);
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set => Reshape(ref whole, value);
    }

    /// <summary>Changes a bound or the rounding, and brings the value within it.</summary>
    private void Reshape<T>(ref T setting, T to)
    {
        setting = to;
        Set(current, notify: true);
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float normalizedValue
    {
        get => maximum == minimum ? 0f : Math.Clamp((current - minimum) / (maximum - minimum), 0f, 1f);
        set => this.value = minimum + (maximum - minimum) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minimum, maximum),
            hi = MathF.Max(minimum, maximum);
        v = Math.Clamp(v, lo, hi);
        if (whole)
            v = MathF.Round(v);
        bool changed = v != current;
        current = v;
        ShowValue();
        if (changed && notify)
            onValueChanged?.Invoke(v);
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>Puts the fill's far edge and the handle at the value, along the slider's axis.</summary>
    private void ShowValue()
    {
        float t = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var min = fillRect.anchorMin;
            var max = fillRect.anchorMax;
            fillRect.anchorMin = WithAxis(min, axis, Reversed ? 1f - t : 0f);
            fillRect.anchorMax = WithAxis(max, axis, Reversed ? 1f : t);
        }
        if (handleRect is not null)
        {
            float at = Reversed ? 1f - t : t;
            handleRect.anchorMin = WithAxis(handleRect.anchorMin, axis, at);
            handleRect.anchorMax = WithAxis(handleRect.anchorMax, axis, at);
        }
    }

    /// <summary>The area the value is measured along: the handle's parent, else the fill's, else the slider.</summary>
    private RectTransform Track =>
        handleRect?.Node.Parent?.Get<RectTransform>()
        ?? fillRect?.Node.Parent?.Get<RectTransform>()
        ?? RectTransform.Of(Node);

    /// <summary>The pointer in the track's space.</summary>
    private Vector2? TrackPoint(PointerEventData e)
    {
        var cam = e.camera ?? Node.GetInParent<Canvas>()?.Camera;
        return cam is null ? null : Track.Node.InverseTransformPoint(cam.ScreenToWorld(e.position));
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : v with { Y = value };

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable())
            return;
        grip = 0f;
        if (handleRect is not null && TrackPoint(e) is { } p && e.camera is { } cam)
            if (handleRect.ContainsWorld(cam.ScreenToWorld(e.position)))
            {
                var track = Track;
                var handle = track.Node.InverseTransformPoint(
                    handleRect.Node.TransformPoint(handleRect.rect.Center)
                );
                grip = Vertical ? p.Y - handle.Y : p.X - handle.X;
            }
        FollowPointer(e);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
            FollowPointer(e);
    }

    /// <summary>Sets the value where the pointer stands along the slider's track.</summary>
    private void FollowPointer(PointerEventData e)
    {
        if (TrackPoint(e) is not { } local)
            return;
        var r = Track.rect;
        float t = Vertical
            ? (r.Height > 0f ? (local.Y - grip - r.Min.Y) / r.Height : 0f)
            : (r.Width > 0f ? (local.X - grip - r.Min.X) / r.Width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = Reversed ? 1f - t : t;
    }
}
