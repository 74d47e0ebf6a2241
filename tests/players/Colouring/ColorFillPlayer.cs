using Wobbletown.Games.Colouring.ColorFill;

namespace Wobbletown.Players;

/// <summary>
/// Fills colour fill's pictures: brushes the leaves off, then for each hidden block chooses the
/// pot of its colour and taps the block well inside its edges; Next after each picture.
/// </summary>
public sealed class ColorFillPlayer : Player
{
    public override string Scene => SceneManagerColorFill.SceneName;

    /// <summary>How far around a texel the same colour must reach for a tap there to be safe.</summary>
    private const int Inside = 5;

    public override bool Act(AppRun run)
    {
        if (Game() is not { } game || GameManager.ScreenLocked)
            return false;
        if (NextShown(game) is { } next)
        {
            run.Finger.TapWorld(next.Position2D);
            return true;
        }
        if (game.canTapOnLeaf)
            return BrushLeaf(run, game);
        if (!game.canTapOnColorButton)
            return false;
        return FillBlock(run, game);
    }

    private static SceneManagerColorFill? Game() =>
        Scenes.Active?.FindAll<SceneManagerColorFill>().FirstOrDefault(g => g.Enabled);

    /// <summary>Next, once the buttons have risen to their place and take presses.</summary>
    private static Node? NextShown(SceneManagerColorFill game) =>
        game is { disableButtonClick: false, buttons: { } buttons } && !Tweens.IsTweening(buttons)
            ? buttons.Child(0)
            : null;

    private static bool BrushLeaf(AppRun run, SceneManagerColorFill game)
    {
        var leaf = game.leafAnimator!.Node.Children.FirstOrDefault(l =>
            Touchable(l) && !Tweens.IsTweening(l)
        );
        if (leaf is null)
            return false;
        run.Finger.TapWorld(leaf.Position2D);
        return true;
    }

    /// <summary>The pot of a hidden block's colour if it is not the chosen one, else a tap well inside the block.</summary>
    private static bool FillBlock(AppRun run, SceneManagerColorFill game)
    {
        var fill = game.colorFill;
        if (HiddenTexel(fill) is not { } texel)
            return false;
        var colour = fill.m_Colors[texel.X + texel.Y * fill.w];
        int pot = Array.FindIndex(
            fill.allColor,
            p => p.g == colour.g && p.b == colour.b && p.r - colour.r is >= 0 and < 10
        );
        if (pot < 0 || pot >= game.allColorButton.Count)
            return false;
        var button = game.allColorButton[pot];
        if (!fill.canTapOnImage || fill.selectedColorObjectTmp != button.Parent)
        {
            run.Finger.TapWorld(button.Position2D);
            return true;
        }
        run.Finger.TapWorld(WorldOf(fill, texel));
        return true;
    }

    /// <summary>A hidden texel whose neighbours all round have its colour: a tap there hits its block.</summary>
    public static (int X, int Y)? HiddenTexel(ColorFill fill)
    {
        var texels = fill.m_Colors;
        int w = fill.w,
            h = fill.h;
        for (int y = Inside; y < h - Inside; y += 2)
        for (int x = Inside; x < w - Inside; x += 2)
        {
            var c = texels[x + y * w];
            if (c.a == fill.alfaCode && SameAround(texels, w, x, y, c))
                return (x, y);
        }
        return null;
    }

    private static bool SameAround(Color32[] texels, int w, int x, int y, Color32 c)
    {
        for (int dy = -Inside; dy <= Inside; dy += Inside)
        for (int dx = -Inside; dx <= Inside; dx += Inside)
            if (texels[x + dx + (y + dy) * w] != c)
                return false;
        return true;
    }

    /// <summary>The middle of a texel of the picture, in the world.</summary>
    public static Vector2 WorldOf(ColorFill fill, (int X, int Y) texel)
    {
        var bounds = fill.Node.Get<Collider>()!.bounds;
        return new(
            bounds.Min.X + (texel.X + 0.5f) * bounds.Size.X / fill.w,
            bounds.Min.Y + (texel.Y + 0.5f) * bounds.Size.Y / fill.h
        );
    }
}
