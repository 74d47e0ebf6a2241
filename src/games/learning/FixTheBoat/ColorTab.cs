/*
 * Answers a tap on a pot by bringing out the brush in that pot's colour and moving the shared tick
 * onto the pot. The brush is shown and its collider enabled here, and its colour is set through
 * BrusDrag.SetColor.
 */
namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>A pot of paint: a tap dips the brush in its colour.</summary>
public sealed class ColorTab : Behaviour
{
    private const float ShakeTime = 0.3f,
        ShakeStrength = 0.3f;
    private const int ShakeVibrato = 10;

    public Color color = Color.white;
    public Vector3 defaultScale;

    protected override void OnCreate() => defaultScale = Node.LocalScale;

    protected override void OnPointerDown()
    {
        if (SceneManagerFix_The_Boat.instance is not { } game)
            return;
        game.brus.Show();
        game.tick.Show();
        game.tick.Position = Node.Position;
        GameManager.Sparkle(Node.Position);
        game.ifColorButtonTap = true;
        game.hands[2].Hide();
        if (game.brus.Get<Collider>() is { } collider)
            collider.enabled = true;
        SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
        // Finishes a shake still running from an earlier tap, so that quick taps don't shake an
        // already distorted scale.
        Tweens.Complete(Node);
        Node.ShakeScale(ShakeTime, ShakeStrength, ShakeVibrato);
        if (game.brus.Get<BrusDrag>() is { } brush)
            brush.SetColor((Color32)color);
    }
}
