using System.Runtime.CompilerServices;
using Wobbletown.Games.Colouring.TapTapColoring;

namespace Wobbletown.Players;

/// <summary>
/// Colours the tap-tap pictures region by region, each tap where that region is the front-most
/// thing. A finished picture goes on with Next, the second one is coloured again with Restart,
/// and then on with Next once more: the game has no end of its own, so that is the play-through.
/// </summary>
public sealed class TapTapColoringPlayer : Player
{
    public override string Scene => SceneManagerTapTapColoring.SceneName;

    public override string? EndScene => null;

    /// <summary>How many finished pictures each button has taken on from, kept for the scene they were pressed in.</summary>
    private static readonly ConditionalWeakTable<Scene, Pressed> Counts = [];

    private sealed class Pressed
    {
        public int nexts,
            restarts;
    }

    private const int NextsToFinish = 2,
        RestartsToFinish = 1;

    /// <summary>Across a region's box, the share of its size between the points tried.</summary>
    private const int Grid = 5;

    public override bool Finished(AppRun run)
    {
        if (run.SceneName != Scene)
            return true;
        var pressed = Counts.GetOrCreateValue(Scenes.Active!);
        return pressed.nexts >= NextsToFinish && pressed.restarts >= RestartsToFinish;
    }

    public override bool Act(AppRun run)
    {
        if (
            SceneManagerTapTapColoring.instance is not { } game
            || game.newColoringPage?.Get<ColoringPage>() is not { } page
        )
            return false;
        if (!game.disableButtonClick && game.buttons is { } buttons && !Tweens.IsTweening(buttons))
            return PressButton(run, game, buttons);
        foreach (var region in page.coloringItems)
            if (!region.isTouched && Touchable(region.Node) && FrontPoint(region) is { } at)
            {
                run.Finger.TapWorld(at);
                return true;
            }
        return false;
    }

    /// <summary>Next, but Restart for the picture after the first one taken on from.</summary>
    private static bool PressButton(AppRun run, SceneManagerTapTapColoring game, Node buttons)
    {
        var pressed = Counts.GetOrCreateValue(Scenes.Active!);
        bool restart = pressed.nexts == 1 && pressed.restarts == 0;
        var button = buttons.Child(restart ? 1 : 0);
        var before = (game.coloringPageNumber, game.newColoringPage);
        run.Finger.TapWorld(button.Position2D);
        run.Test.Step(2);
        if (game.newColoringPage == before.newColoringPage)
            return true;
        if (game.coloringPageNumber != before.coloringPageNumber)
            pressed.nexts++;
        else
            pressed.restarts++;
        return true;
    }

    /// <summary>A point of the region where a tap reaches it and nothing in front of it; null if none.</summary>
    public static Vector2? FrontPoint(ColoringObject region)
    {
        var collider = region.Node.Get<Collider>()!;
        var box = collider.bounds;
        if (region.imagePosition is { } hint && Physics.OverlapPoint(hint.Position2D) == collider)
            return hint.Position2D;
        for (int i = 0; i < Grid * Grid; i++)
        {
            var at =
                box.Min
                + new Vector2((i % Grid + 0.5f) / Grid * box.Size.X, (i / Grid + 0.5f) / Grid * box.Size.Y);
            if (Physics.OverlapPoint(at) == collider)
                return at;
        }
        return null;
    }
}
