namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>The soapy sponge: rubbed over the hull it leaves foam, and enough foam makes the hull clean.</summary>
public sealed class ScrubberDrag : ScrubberBase
{
    /// <summary>The foam it takes to clean the hull.</summary>
    public const int BubblesToClean = 70;

    private const string HullName = "boat1";
    private const float DeactiveDelay = 0.5f;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (!GameManager.ScreenLocked)
            SetHullCollider(true);
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        if (!GameManager.ScreenLocked)
            ApplyFoamOnBoat();
    }

    /// <summary>One scrub step where the finger is.</summary>
    public void ApplyFoamOnBoat()
    {
        if (Camera.main is not { } camera)
            return;
        var p = Input.mousePosition;
        ScrubAt(camera.ScreenToWorld(new Vector2(p.X, p.Y)), HullName);
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        if (GameManager.ScreenLocked)
            return;
        SetHullCollider(false);
        StopScrubbing();
        if (checkMudCleanProcess <= BubblesToClean || SceneManagerFix_The_Boat.instance is not { } game)
            return;
        game.boat.Get<SpriteRenderer>()!.sprite = game.cleanBoatSprite;
        Invoke(ScrubberDeactive, DeactiveDelay);
    }

    /// <summary>The hull is clean under the foam: the bucket takes over.</summary>
    public void ScrubberDeactive()
    {
        if (SceneManagerFix_The_Boat.instance is not { } game)
            return;
        // A child may be rubbing again: put away, the sponge takes its sound with it.
        SetHullCollider(false);
        StopScrubbing();
        Node.Hide();
        game.bucket.Show();
        SoundManager.instance?.PlayEffect(Sfx.Ding);
    }

    private static void SetHullCollider(bool on)
    {
        if (SceneManagerFix_The_Boat.instance?.boat.Get<Collider>() is { } hull)
            hull.enabled = on;
    }
}
