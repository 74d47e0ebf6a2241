using Wobbletown.Games.Colouring.PixelArt;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// Paints the pixel pictures: a frame from the wall of pictures, then the paint that the first
/// wrong cell wants, then a stroke across that cell and the ones after it in its row that want
/// the same paint. A finished picture goes on with Next, the second one is painted again with
/// Replay, and the third one done ends the game.
/// </summary>
public sealed class PixelArtPlayer : Player
{
    public override string Scene => SceneManagerPixelArt.SceneName;

    public override bool Act(AppRun run)
    {
        if (SceneManagerPixelArt.instance is not { } game || game.mainLayout is not { } board)
            return false;
        if (game.submenuPanel is { ActiveInHierarchy: true })
            return PickPicture(run, game);
        if (game.buttonsCanvas is { ActiveInHierarchy: true } && game.buttons is { } waiting)
        {
            var button = waiting.Child(game.currentGamePlayCount == 1 ? 1 : 0);
            run.Finger.TapWorld(button.Position2D);
            return true;
        }
        if (game.isGameEnd)
            return false;
        int wrong = FirstWrong(game, board);
        if (wrong < 0)
            return false;
        Color wanted = game.allPixelInfo[wrong];
        if (game.selectedColor != wanted)
        {
            int paint = game.colorList.FindIndex(c => c == wanted);
            run.Finger.TapWorld(game.colorButtonParent!.Child(paint).Position2D);
            return true;
        }
        var stroke = Stroke(game, board, wrong, wanted);
        if (stroke.Count == 1)
            run.Finger.TapWorld(stroke[0]);
        else
            run.Finger.DragWorld(stroke, 0.15f * stroke.Count);
        return true;
    }

    /// <summary>A different picture each time round, by how many are done.</summary>
    private static bool PickPicture(AppRun run, SceneManagerPixelArt game)
    {
        var holder = game.submenuItemHolder!;
        if (holder.ChildCount == 0)
            return false;
        var frame = holder.Child((game.currentGamePlayCount * 5 + 2) % holder.ChildCount);
        run.Finger.TapWorld(frame.Position2D);
        return true;
    }

    private static int FirstWrong(SceneManagerPixelArt game, Node board)
    {
        for (int i = 0; i < game.totalNumberOfBlock; i++)
            if (PixelGrid.Cell(board, i).color != (Color)game.allPixelInfo[i])
                return i;
        return -1;
    }

    /// <summary>The cell's middle and those of the cells after it in its row that want the same paint and lack it.</summary>
    private static List<Vector2> Stroke(SceneManagerPixelArt game, Node board, int first, Color wanted)
    {
        var points = new List<Vector2> { board.Child(first).Position2D };
        for (int i = first + 1; i % 10 != 0 && i < game.totalNumberOfBlock; i++)
        {
            if ((Color)game.allPixelInfo[i] != wanted)
                break;
            points.Add(board.Child(i).Position2D);
        }
        return points;
    }
}
