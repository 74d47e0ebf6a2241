/*
 * Lets the child hold the brush and decides when the hull can take paint. ColorTab hands it a
 * colour through SetColor; a press then puts the brush under the pointer and turns on the collider
 * of the paint layer, and letting go turns it off again. While the screen is locked, press and
 * release skip all of this and go straight to the base drag.
 */
namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>The paintbrush: dipped in a pot, it paints the hull at its tip as the child moves it.</summary>
public sealed class BrusDrag : Drag
{
    public Color32 color = new(255, 90, 82, 255);

    /// <summary>The bristles, which show the colour the brush carries.</summary>
    public SpriteRenderer? bristles;

    public void SetColor(Color32 paint)
    {
        color = paint;
        if (bristles != null)
            bristles.color = paint;
    }

    protected override void OnPointerDown()
    {
        if (
            !GameManager.ScreenLocked
            && SceneManagerFix_The_Boat.instance is { } game
            && Camera.main is { } camera
        )
        {
            game.ifBrusDragged = true;
            game.hands[3].Hide();
            var p = Input.mousePosition;
            Node.Position = new Vector3(camera.ScreenToWorld(new Vector2(p.X, p.Y)), 0);
            SetPaintCollider(game, true);
        }
        base.OnPointerDown();
    }

    protected override void OnPointerUp()
    {
        if (!GameManager.ScreenLocked && SceneManagerFix_The_Boat.instance is { } game)
        {
            GameManager.Sparkle(Node.Position);
            isDropped = false;
            SetPaintCollider(game, false);
            // The counter must pass PaintToSail, not just equal it, and it is checked on release,
            // so the arrow waits for the stroke to end.
            if (game.paintCounter > SceneManagerFix_The_Boat.PaintToSail && game.arrow != null)
                game.arrow.Show();
        }
        base.OnPointerUp();
    }

    private static void SetPaintCollider(SceneManagerFix_The_Boat game, bool on)
    {
        if (game.colorSprite.Get<Collider>() is { } paint)
            paint.enabled = on;
    }
}
