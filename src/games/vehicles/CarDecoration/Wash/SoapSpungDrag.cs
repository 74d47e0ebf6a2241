namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// The sponge. Moved over the car it leaves a soap bubble on the car wherever there is none
/// yet, one a frame at the most, so a sponge held still soaps one spot; the hundredth bubble
/// brings the shower down.
/// </summary>
public sealed class SoapSpungDrag : DragCarDecoration
{
    /// <summary>Every bubble's name holds this, which the shower looks for.</summary>
    public const string BubbleName = "soapbubble";

    /// <summary>The bubbles that soap the car.</summary>
    public const int BubblesToSoap = 100;

    /// <summary>How much smaller or larger than its template a bubble may be.</summary>
    private const float SmallestBubble = 0.8f,
        LargestBubble = 1.3f;

    /// <summary>The bubble made at each new spot.</summary>
    public Node? soapBubble;

    public bool isSoapInstantiateDone;

    private readonly List<Collider> under = [];

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        SetCarColliders(true);
        SceneSounds.Loop(Wash?.spungSound);
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        PlaceBubble();
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        SetCarColliders(false);
        SceneSounds.Stop(Wash?.spungSound);
    }

    /// <summary>A bubble where the sponge is, if the first thing there is the car and not a bubble.</summary>
    private void PlaceBubble()
    {
        if (Wash is not { } wash || soapBubble is null)
            return;
        var at = Node.Position2D;
        if (Physics.OverlapPointAll(at, under) == 0)
            return;
        var hit = under[0];
        if (hit.Node.Root.Get<CarBodyManager>() is not { soapBubbleParent: { } parent })
            return;
        if (hit.Node.Name.Contains(BubbleName))
            return;
        var bubble = Instantiate(soapBubble, parent);
        bubble.Position = new Vector3(at, 0);
        bubble.Rotation = 0f;
        // A bubble is about the size it was drawn at, whatever the car's scale, some a little
        // larger or smaller and some turned over, so that the foam never looks laid in rows.
        var scale = parent.LossyScale;
        float size = Rand.Range(SmallestBubble, LargestBubble);
        float flip = Rand.value < 0.5f ? -1f : 1f;
        if (scale.X != 0f && scale.Y != 0f)
            bubble.LocalScale = new Vector3(
                flip * size * soapBubble.LocalScale.X / scale.X,
                size * soapBubble.LocalScale.Y / scale.Y,
                1f
            );
        bubble.Show();
        wash.soapInstantiateCount++;
        if (wash.soapInstantiateCount >= BubblesToSoap && !isSoapInstantiateDone)
        {
            isSoapInstantiateDone = true;
            wash.OnSoapPartDone();
        }
    }

    /// <summary>The car's body and its two wheels take bubbles only while the sponge is held.</summary>
    private static void SetCarColliders(bool on)
    {
        if (WashHost.Car is not { } car)
            return;
        if (car.StickerParentCollider is not null)
            car.StickerParentCollider.enabled = on;
        foreach (var wheel in car.wheelColliders.Take(2))
            wheel.enabled = on;
    }
}
