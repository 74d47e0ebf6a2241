namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// A variant's journey: the friend comes into view, the place scrolls past until the next old
/// craft is reached, and the craft rattles before it falls apart.
/// </summary>
public sealed class PlayerMovements : Behaviour
{
    /// <summary>Drawn over the place and the craft, under the pieces that are held.</summary>
    public const int PlayerLift = 500;

    private const float ArriveTime = 1f,
        ScrollTime = 5f,
        PromptDelay = 2f,
        PromptGrowTime = 1f,
        ShakeReach = 1f,
        ShakeTime = 0.1f;

    private const int Shakes = 6;

    /// <summary>Where the friend comes into view and how far the place slides.</summary>
    public SpaceSpots spots = null!;

    public Node? bg;
    public Node? player;
    public List<Node> stapes = [];
    public List<Node> playingObjects = [];
    public int shakeCounter;
    public List<SpriteRenderer> sp = [];

    /// <summary>This variant travels to the right; the others fly upwards.</summary>
    public bool travelsAlong;

    protected override void OnStart()
    {
        sp = player!.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        if (travelsAlong)
        {
            Movements2(0);
            foreach (var r in sp)
                r.sortingOrder += PlayerLift;
        }
        else
            Movements(0);
    }

    /// <summary>Up to round <paramref name="stepsNo"/>'s craft: the friend rises into view, the place slides down.</summary>
    public void Movements(int stepsNo) =>
        player!
            .MoveY(spots.ArriveY, ArriveTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => Scroll(bg!.MoveY(bg!.Position.Y - spots.ScrollUp, ScrollTime), stepsNo));

    /// <summary>Along to round <paramref name="stepsNo"/>'s craft: the friend comes in from the left, the place slides left.</summary>
    public void Movements2(int stepsNo) =>
        player!
            .MoveX(spots.ArriveX, ArriveTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => Scroll(bg!.MoveX(bg!.Position.X - spots.ScrollAlong, ScrollTime), stepsNo));

    private void Scroll(Tween scroll, int stepsNo) =>
        scroll
            .SetEase(Ease.InOutQuad)
            .OnStart(() =>
            {
                if (stepsNo == 0)
                    SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Hi);
            })
            .OnComplete(() => Arrived(stepsNo));

    private void Arrived(int stepsNo)
    {
        SoundManager.instance?.PlayEffect(Sfx.Rattle);
        ShakeObject(stepsNo);
        playingObjects[stepsNo].Show();
        player!
            .Child(1)
            .ScaleTo(Vector3.One, PromptGrowTime)
            .SetDelay(PromptDelay)
            .SetEase(Ease.OutBack)
            .OnStart(() => SoundManager.instance?.PlayEffect(Sfx.RisingBloop))
            .OnComplete(() => stapes[stepsNo].Get<SpaceFunData>()!.StartGame());
    }

    /// <summary>The old craft of round <paramref name="stepNo"/> rattles six times, then falls apart.</summary>
    public void ShakeObject(int stepNo)
    {
        var craft = stapes[stepNo];
        float x = craft.LocalPosition.X;
        craft.MoveLocalX(x + ShakeReach, ShakeTime).SetEase(Ease.Linear);
        craft
            .MoveLocalX(x, ShakeTime)
            .SetDelay(ShakeTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (++shakeCounter < Shakes)
                {
                    ShakeObject(stepNo);
                    return;
                }
                shakeCounter = 0;
                SoundManager.instance?.StopSfx(Sfx.Rattle);
                craft.Get<SpaceFunData>()!.PartsMovementsAfterShake();
            });
    }
}
