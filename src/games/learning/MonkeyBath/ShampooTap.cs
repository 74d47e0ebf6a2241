namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>The shampoo bottle: a squeeze squirts lather onto the animal.</summary>
public sealed class ShampooTap : Behaviour
{
    /// <summary>How much thinner the bottle is while squeezed.</summary>
    private const float Squeeze = 0.5f;

    protected override void OnPointerDown()
    {
        if (SceneManagerMonkeyBath.instance is not { } game)
            return;
        game.hand2.Hide();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Squirt);
        Node.LocalScale -= new Vector3(Squeeze, 0, 0);
        game.CreateShampoo();
        game.ButtonActive(SceneManagerMonkeyBath.ScrubberTool);
        game.ButtonDeActive(SceneManagerMonkeyBath.ShampooTool);
    }

    protected override void OnPointerUp()
    {
        Node.LocalScale += new Vector3(Squeeze, 0, 0);
        GameManager.Sparkle(Node.Position);
    }
}
