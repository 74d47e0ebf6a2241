namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>The fan: held and moved over the animal, it blows the leaves and sticks off it to the left.</summary>
public sealed class DragFan : BathTool
{
    /// <summary>How far to its left the fan's wind reaches.</summary>
    public const float Reach = 2f;

    /// <summary>Every leaf and stick on an animal; the shampoo comes when they are all off.</summary>
    public const int DustCount = 7;

    private const float FallAside = 4f,
        FallToY = -9.5f,
        FallTime = 2f;

    public Node? drop;

    /// <summary>The animal may giggle at the wind again: once a press.</summary>
    public bool animPlay = true;

    /// <summary>The gusts drawn in front of the fan while it blows.</summary>
    public Node? wind;

    protected override void OnStart() => defaultPosition = Node.Position;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (GameManager.ScreenLocked)
            return;
        Blowing(true);
        SoundManager.instance?.PlayLoop(Sfx.Fan);
    }

    protected override void Use(SceneManagerMonkeyBath game)
    {
        game.hand3.Hide();
        foreach (var hit in Physics.RaycastAll(Node.Position2D, -Vector2.UnitX, Reach))
        {
            if (hit.node is not { } node)
                continue;
            drop = node;
            if (node.Name.Contains("leaf") || node.Name.Contains("stick"))
                BlowAway(game, node);
            else if (node.Name.Contains("Character") && animPlay)
            {
                animPlay = false;
                node.Child(0).Get<Animator>()?.Play("happyDouble");
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.TickledGiggle);
            }
        }
    }

    /// <summary>A leaf or stick leaves the animal and tumbles down out of sight.</summary>
    private static void BlowAway(SceneManagerMonkeyBath game, Node bit)
    {
        bit.SetParent(null);
        var at = bit.Position;
        bit.MoveTo(new Vector3(at.X - FallAside, FallToY, 0), FallTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => Destroy(bit));
        bit.RotateBy(-180f, FallTime);
        if (bit.Get<BoxCollider>() is { } box)
            Destroy(box);
        game.dustFallCount++;
    }

    protected override void Release(SceneManagerMonkeyBath game)
    {
        animPlay = true;
        SoundManager.instance?.StopSfx(Sfx.Fan);
        Blowing(false);
        if (game.dustFallCount == DustCount)
        {
            game.ButtonActive(SceneManagerMonkeyBath.ShampooTool);
            game.ButtonDeActive(SceneManagerMonkeyBath.FanTool);
        }
    }

    /// <summary>The blades turn and the wind shows only while the fan is held.</summary>
    private void Blowing(bool on)
    {
        if (Node.Get<Animator>() is { } animator)
            animator.Enabled = on;
        wind?.SetActive(on);
    }

    protected override void OnDisable()
    {
        SoundManager.instance?.StopSfx(Sfx.Fan);
        Blowing(false);
    }
}
