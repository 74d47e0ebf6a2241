namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>The shower: moved along over the animal, its water rinses the foam away and washes it clean.</summary>
public sealed class DragShawer : BathTool
{
    /// <summary>How the shower is held near the top of the screen.</summary>
    public const float TopBand = 11f;

    /// <summary>How far down the water falls.</summary>
    public const float WaterReach = 10f;

    public Node? particleWater;
    public Node? foam;
    public Node? drop;

    /// <summary>The animal has not been cleaned yet.</summary>
    public bool cleanStatus = true;
    public int foamRemoveCount;

    /// <summary>True while the animal is not yet enjoying the water.</summary>
    public bool isScrabbing = true;

    /// <summary>The towel's button has been lit.</summary>
    public bool status;

    /// <summary>Where the shower hangs ready.</summary>
    public BathSpots spots = null!;

    protected override void OnStart()
    {
        defaultPosition = spots.ShowerHome;
        yMinSetValue = TopBand;
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (GameManager.ScreenLocked)
            return;
        SoundManager.instance?.PlayLoop(Sfx.RunningWater);
    }

    protected override void Use(SceneManagerMonkeyBath game)
    {
        particleWater?.Show();
        var hits = Physics.RaycastAll(Node.Position2D, -Vector2.UnitY, WaterReach);
        if (hits.Length == 0)
        {
            isScrabbing = true;
            return;
        }
        foreach (var hit in hits)
        {
            if (hit.node is not { } node)
                continue;
            drop = node;
            if (node.Name.Contains(Foam.Name))
                Rinse(game, node);
            else if (node.Name.Contains("Character") && isScrabbing)
            {
                if (game.CharacterAnimator is { } animator)
                {
                    animator.Enabled = true;
                    animator.Play("bath");
                }
                isScrabbing = false;
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.TickledGiggle);
            }
        }
    }

    private void Rinse(SceneManagerMonkeyBath game, Node bubble)
    {
        foamRemoveCount++;
        if (cleanStatus)
        {
            cleanStatus = false;
            game.CleanCharacteter();
        }
        Foam.Rinse(bubble);
    }

    protected override void Release(SceneManagerMonkeyBath game)
    {
        if (foam != null && foamRemoveCount == foam.Children.Count && !status)
        {
            status = true;
            game.ButtonActive(SceneManagerMonkeyBath.TowelTool);
            game.ButtonDeActive(SceneManagerMonkeyBath.ShowerTool);
        }
        GameManager.Sparkle(Node.Position);
        StopWater();
        game.CharacterAnimator?.Play("idle");
    }

    private void StopWater()
    {
        particleWater?.Hide();
        isScrabbing = true;
        SoundManager.instance?.StopSfx(Sfx.RunningWater);
        SoundManager.instance?.StopSfx(Sfx.TickledGiggle);
    }

    protected override void OnDisable() => StopWater();
}
