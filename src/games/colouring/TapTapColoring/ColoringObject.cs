namespace Wobbletown.Games.Colouring.TapTapColoring;

/// <summary>
/// One region of a tap-tap page: the uncoloured shape that a tap colours. The tap shows its
/// coloured version and whatever it reveals, counts once on the page, and hides the shape.
/// </summary>
public sealed class ColoringObject : Behaviour
{
    /// <summary>The coloured version of the region, shown by the tap; may be absent.</summary>
    public Node? colorImage;

    /// <summary>What the tap brings onto the page: regions that wait for this one.</summary>
    public List<Node> nextImage = [];

    /// <summary>Where the hint bird lands to point at this region.</summary>
    public Node? imagePosition;

    public bool isTouched;

    protected override void OnPointerDown()
    {
        foreach (var shown in nextImage)
            shown.Show();
        colorImage?.Show();
        if (isTouched)
            return;
        var controller = SceneManagerTapTapColoring.instance;
        if (controller?.audioSource is { } clip)
            SoundManager.instance?.PlaySfxSound(clip, isLoop: false, canPlaySameAudio: true, delay: 0f);
        isTouched = true;
        controller?.newColoringPage?.Get<ColoringPage>()?.OnColorItemTouched();
        Node.Hide();
    }
}
