namespace Wobbletown.Games.Common;

/// <summary>
/// A scrubber that leaves soap foam on a surface as the child rubs it: the bath's and the
/// boatyard's scrubbers differ only in what they scrub and in what their release finishes.
/// </summary>
public abstract class ScrubberBase : Drag
{
    /// <summary>Where the bubbles go; the rinse counts this node's children.</summary>
    public Node? foamParent;

    /// <summary>The bubble copied for each tuft; its name holds "Foam", so no tuft lands on another.</summary>
    public Node? soapBubble;

    /// <summary>Where the last bubble was placed: the next one must lie clear of it.</summary>
    public Vector2 startPos;

    /// <summary>The drawing order of the next bubble: each lies over the one before.</summary>
    public int bubbleLayerNumber = 100;

    /// <summary>Bubbles placed so far.</summary>
    public int checkMudCleanProcess;

    /// <summary>True while the scrub sound is off.</summary>
    public bool isScrabbing = true;

    /// <summary>The range each bubble's size is drawn from.</summary>
    public float bubbleScaleMin = 1f,
        bubbleScaleMax = 1f;

    /// <summary>A bubble lies clear of the last one when this far from it on either axis.</summary>
    public const float BubbleSpacing = 0.4f;

    private readonly List<Collider> under = [];

    /// <summary>
    /// One scrub step at a world point: the scrub sound follows whether anything is under the
    /// point, and a bubble is left on a collider whose name holds <paramref name="surfaceName"/>
    /// unless foam lies there already or the last bubble is too near. Answers whether a bubble was left.
    /// </summary>
    protected bool ScrubAt(Vector2 worldPoint, string surfaceName)
    {
        Physics.OverlapPointAll(worldPoint, under);
        if (under.Count == 0)
        {
            StopScrubbing();
            return false;
        }
        if (isScrabbing)
        {
            isScrabbing = false;
            SoundManager.instance?.PlayLoop(Sfx.Scrubbing);
        }
        foreach (var c in under)
            if (c.Node.Name.Contains(Foam.Name))
                return false;
        bool placed = false;
        foreach (var c in under)
        {
            if (!c.Node.Name.Contains(surfaceName))
                continue;
            if (
                MathF.Abs(worldPoint.X - startPos.X) <= BubbleSpacing
                && MathF.Abs(worldPoint.Y - startPos.Y) <= BubbleSpacing
            )
                continue;
            startPos = worldPoint;
            PlaceBubble();
            placed = true;
        }
        return placed;
    }

    /// <summary>The scrub sound stops; the next touch starts it again.</summary>
    protected void StopScrubbing()
    {
        isScrabbing = true;
        SoundManager.instance?.StopSfx(Sfx.Scrubbing);
    }

    private void PlaceBubble()
    {
        if (soapBubble is null || foamParent is null)
            return;
        var bubble = Instantiate(soapBubble, foamParent);
        bubble.Position = new Vector3(startPos, 0);
        float scale = Rand.Range(bubbleScaleMin, bubbleScaleMax);
        bubble.LocalScale = new Vector3(scale, scale, 0);
        bubble.LocalEulerAngles = new Vector3(0, 0, Rand.Range(0f, 350f));
        if (bubble.Get<SpriteRenderer>() is { } sprite)
            sprite.sortingOrder = bubbleLayerNumber;
        bubbleLayerNumber++;
        bubble.Show();
        checkMudCleanProcess++;
    }
}

/// <summary>The soap foam itself: the tuft a scrubber copies, and its rinsing away.</summary>
public static class Foam
{
    /// <summary>Every tuft's name holds this word: scrubbers skip it, rinsers look for it.</summary>
    public const string Name = "Foam";

    /// <summary>How long a rinsed tuft takes to slide down and fade out.</summary>
    public const float RinseTime = 4f;

    /// <summary>A hidden tuft of foam to copy, with the box the scrubber and the water meet.</summary>
    public static Node Bubble()
    {
        var bubble = Art.Node("Common/foam.svg#bubble");
        bubble.Name = "soapFoam";
        bubble.LocalPosition = Vector3.Zero;
        bubble.Add(new BoxCollider(new Vector2(0.5f, 0.5f)) { isTrigger = true });
        bubble.Hide();
        return bubble;
    }

    /// <summary>Water meets a tuft: it counts no more, slides down a unit and fades away.</summary>
    public static void Rinse(Node bubble)
    {
        if (bubble.Get<BoxCollider>() is { } box)
            box.enabled = false;
        bubble.MoveY(bubble.Position.Y - 1f, RinseTime);
        if (bubble.Get<SpriteRenderer>() is { } sprite)
            sprite.FadeTo(0f, RinseTime);
    }
}
