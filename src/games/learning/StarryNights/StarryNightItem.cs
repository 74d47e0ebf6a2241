namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// One constellation: its stars in tap order, a dotted guide and a solid line leading to each,
/// the picture the stars make, and the rocket that flies from star to star drawing the lines.
/// </summary>
public sealed class StarryNightItem : Behaviour
{
    public List<Node> allStar = [];

    /// <summary>Line k leads to star k, from the star before it or, for the first, from the rocket.</summary>
    public List<Node> allDotedLine = [];
    public List<Node> allNornalLine = [];
    public SpriteRenderer item = null!;
    public Node spaceShip = null!;

    private const float ShipTime = 1f,
        RevealTime = 2f,
        FadeTime = 1f,
        ShipAwayTime = 2f,
        FlyInDelay = 2f,
        FlyInTime = 1f;

    /// <summary>The picture's nose of the rocket points this way, in degrees from +x.</summary>
    public const float ShipNoseDegrees = 45f;

    private const float ShipTurnTime = 0.25f;

    protected override void OnEnable()
    {
        if (SceneManagerStarryNight.instance is { } game && !game.shapeItems.Contains(item.Node))
            game.shapeItems.Add(item.Node);
    }

    /// <summary>Sends the rocket to star <paramref name="n"/>, counted from 1.</summary>
    public void ActiveNextStar(int n)
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ShipZips);
        var to = allStar[n - 1].LocalPosition;
        TurnShipTowards(to);
        spaceShip
            .MoveLocalTo(to, ShipTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => OnCompleteSpaceShipMovement(n));
    }

    private void TurnShipTowards(Vector3 to)
    {
        var way = to - spaceShip.LocalPosition;
        if (way.LengthSquared() < 1e-4f)
            return;
        float degrees = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI - ShipNoseDegrees;
        spaceShip.RotateTo(degrees, ShipTurnTime);
    }

    /// <summary>The rocket has reached star <paramref name="n"/>: the next star shows, or the picture does.</summary>
    public void OnCompleteSpaceShipMovement(int n)
    {
        allDotedLine[n - 1].Hide();
        allNornalLine[n - 1].Show();
        if (n < allStar.Count)
        {
            allStar[n].Show();
            allDotedLine[n].Show();
            return;
        }
        Reveal();
    }

    /// <summary>The picture shines out of the joined stars, then flies into the collection spot.</summary>
    private void Reveal()
    {
        item.FadeTo(1f, RevealTime).OnStart(() => SoundManager.instance?.PlayEffect(Sfx.Shimmer));
        foreach (var star in allStar)
            star.Get<SpriteRenderer>()!.FadeTo(0f, FadeTime);
        foreach (var line in allNornalLine)
            line.Get<LineRenderer>()!.FadeTo(0f, FadeTime);
        TurnShipTowards(spaceShip.LocalPosition + Vector3.UnitY);
        if (SceneManagerStarryNight.instance is not { } game)
            return;
        spaceShip.MoveLocalY(game.spots.ShipAwayY, ShipAwayTime).SetEase(Ease.Linear);
        var picture = item.Node;
        picture
            .MoveTo(game.p3.Position, FlyInTime)
            .SetDelay(FlyInDelay)
            .OnStart(() => SoundManager.instance?.PlayEffect(Sfx.FliesOff));
        picture
            .ScaleTo(Vector3.Zero with { Z = 1 }, FlyInTime)
            .SetDelay(FlyInDelay)
            .OnComplete(game.MoveMonkeyToNextPosition);
    }
}
