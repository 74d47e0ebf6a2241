namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>The towel: rubbed over the wet animal, it wipes the splashes off; then the animal is done.</summary>
public sealed class TawelDrag : BathTool
{
    private const float BeforeWave = 1f,
        BeforeLeaving = 1f,
        LeaveTime = 2f,
        EndAfterLeaving = 1f;

    public Node? drop;
    public int cleanCount;

    /// <summary>True while the rubbing sound is off.</summary>
    public bool isScrabbing = true;

    /// <summary>The all-dry sparkle has not played yet.</summary>
    public bool isCleaned = true;

    /// <summary>The animal is dry and on its way: later releases start nothing.</summary>
    private bool ending;

    protected override void Use(SceneManagerMonkeyBath game)
    {
        var hits = Physics.OverlapPointAll(Node.Position2D);
        if (hits.Length == 0)
            StopRubbing();
        else
        {
            if (isScrabbing)
            {
                isScrabbing = false;
                SoundManager.instance?.PlayLoop(Sfx.Scrubbing);
            }
            foreach (var hit in hits)
            {
                drop = hit.Node;
                if (hit.Node.Name.Contains("shampoo"))
                {
                    hit.Node.Hide();
                    cleanCount++;
                }
                Rub(hit.Node.Name.Contains("Character"));
            }
        }
        if (cleanCount == SplashCount(game) && isCleaned)
        {
            isCleaned = false;
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.CleanSparkle);
        }
    }

    protected override void Release(SceneManagerMonkeyBath game)
    {
        StopRubbing();
        if (cleanCount != SplashCount(game) || ending)
            return;
        ending = true;
        if (game.character?.Node.Get<Collider>() is { } collider)
            collider.enabled = false;
        game.CharacterAnimator?.Play("happy");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
        game.ButtonDeActive(SceneManagerMonkeyBath.TowelTool);
        game.StartRoutine(Goodbye(game));
    }

    /// <summary>The dry animal waves, walks off, and the game closes as it goes.</summary>
    private IEnumerator<Wait> Goodbye(SceneManagerMonkeyBath game)
    {
        yield return BeforeWave;
        var animator = game.CharacterAnimator;
        animator?.Play("hello");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ByeBye);
        yield return BeforeLeaving;
        if (game.character is not { } animal)
            yield break;
        animator?.Play("walk");
        animal.Node.MoveX(game.spots.AnimalLeaveX, LeaveTime).SetEase(Ease.Linear).OnComplete(Node.Hide);
        yield return EndAfterLeaving;
        Log.Info("end game");
        game.CircleMaskEnding();
    }

    private static int SplashCount(SceneManagerMonkeyBath game) => game.Mess?.waterSplash.Count ?? -1;

    /// <summary>The towel sparkles while it rubs the animal itself.</summary>
    private void Rub(bool onAnimal)
    {
        if (Node.Children.Count > 0)
            Node.Child(0).SetActive(onAnimal);
    }

    private void StopRubbing()
    {
        isScrabbing = true;
        SoundManager.instance?.StopSfx(Sfx.Scrubbing);
        Rub(false);
    }

    protected override void OnDisable() => StopRubbing();
}
