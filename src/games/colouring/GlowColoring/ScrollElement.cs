namespace Wobbletown.Games.Colouring.GlowColoring;

/// <summary>A panel that, the first time it shows, drops in from above to where it stands.</summary>
public class ScrollElement : Behaviour
{
    /// <summary>How far above its place the panel starts, in canvas units, and how long the slide takes.</summary>
    public const float Rise = 600f,
        SlideTime = 1f;

    protected override void OnStart()
    {
        if (Node.Get<RectTransform>() is not { } rect)
            return;
        var rest = rect.anchoredPosition;
        rect.anchoredPosition = new(rest.X, rest.Y + Rise);
        rect.AnchorTo(rest, SlideTime);
    }
}
