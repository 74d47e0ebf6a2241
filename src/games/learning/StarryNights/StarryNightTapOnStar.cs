namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>A star of a constellation: tapped in its turn, it sends the rocket to itself and stops twinkling.</summary>
public sealed class StarryNightTapOnStar : Behaviour
{
    /// <summary>The star's number in its constellation, 1 for the first.</summary>
    public int starId;

    private const float TappedScale = 0.5f,
        ShrinkTime = 0.2f;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked)
            return;
        SceneManagerStarryNight.instance?.StarTapped();
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayButtonSound();
        Node.Parent?.Get<StarryNightItem>()?.ActiveNextStar(starId);
        if (Node.Get<Collider>() is { } collider)
            collider.enabled = false;
        foreach (var twinkle in Node.GetAll<SpriteAnimation>().Take(2))
            Destroy(twinkle);
        Tweens.Kill(Node);
        Node.ScaleTo(TappedScale, ShrinkTime);
    }
}
