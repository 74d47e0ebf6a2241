using Wobbletown.Games.Colouring.PixelArt;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// Paints the pixel pictures: a frame from the wall of pictures, then the paint that the first
/// wrong cell wants, then one stroke across every cell joined to it that wants the same paint.
/// A finished picture goes on with Next, the second one is painted again with
/// Replay, and the third one done ends the game.
/// </summary>
public sealed class PixelArtPlayer : Player
{
    public override string Scene => SceneManagerPixelArt.SceneName;

    private const int Columns = 10;

    /// <summary>The time a stroke takes from one cell to the next: a few steps, so that it enters every cell on its way.</summary>
    public const float StrokeTime = 0.05f;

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
        return PaintNext(run, game, board);
    }

    /// <summary>
    /// The next move on a pixel board while it can be painted: the paint that the first wrong
    /// cell wants, or one stroke across every cell joined to it that wants the paint in hand.
    /// </summary>
    public static bool PaintNext(AppRun run, PixelArtGame game, Node board)
    {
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
        var stroke = Stroke(board, game.allPixelInfo, wrong, Columns);
        if (stroke.Count == 1)
            run.Finger.TapWorld(stroke[0]);
        else
            run.Finger.DragWorld(stroke, StrokeTime * stroke.Count);
        return true;
    }

    /// <summary>The picture of the fewest runs of one paint: the quickest to finish between a toddler's bumps.</summary>
    private static bool PickPicture(AppRun run, SceneManagerPixelArt game)
    {
        var holder = game.submenuItemHolder!;
        if (holder.ChildCount == 0)
            return false;
        int best = 0;
        for (int k = 1; k < holder.ChildCount; k++)
            if (Runs(game.allLevelGamePlayImages[k]) < Runs(game.allLevelGamePlayImages[best]))
                best = k;
        run.Finger.TapWorld(holder.Child(best).Position2D);
        return true;
    }

    /// <summary>How many runs of one paint a picture has, its clear pixels left out.</summary>
    private static int Runs(Sprite picture)
    {
        var pixels = picture.Texture!.GetPixels32();
        var joined = new HashSet<int>();
        int runs = 0;
        for (int i = 0; i < pixels.Length; i++)
            if (pixels[i].a != 0 && !joined.Contains(i))
            {
                runs++;
                joined.UnionWith(Joined(pixels, i, Columns));
            }
        return runs;
    }

    /// <summary>The first wrong cell that wants the paint in hand, or else the first wrong cell; -1 for none.</summary>
    private static int FirstWrong(PixelArtGame game, Node board)
    {
        int first = -1;
        for (int i = 0; i < game.totalNumberOfBlock; i++)
            if (PixelGrid.Cell(board, i).color != (Color)game.allPixelInfo[i])
            {
                if ((Color)game.allPixelInfo[i] == game.selectedColor)
                    return i;
                if (first < 0)
                    first = i;
            }
        return first;
    }

    /// <summary>The cells joined to one through neighbours of its colour, in the order a stroke crosses them.</summary>
    private static List<int> Joined(Color32[] wants, int first, int columns)
    {
        var order = new List<int>();
        Walk(wants, first, columns, order, []);
        return order;
    }

    /// <summary>
    /// A stroke that crosses every cell joined to the first one that wants the same paint, going
    /// only from a cell to its neighbour among them and back along its way, so that it enters no
    /// cell that wants another paint.
    /// </summary>
    public static List<Vector2> Stroke(Node board, Color32[] wants, int first, int columns)
    {
        var path = new List<int>();
        Walk(wants, first, columns, [], path);
        return [.. path.Select(cell => board.Child(cell).Position2D)];
    }

    /// <summary>Visits the joined cells depth first: each once in <paramref name="order"/>, and every step there and back in <paramref name="path"/>.</summary>
    private static void Walk(Color32[] wants, int first, int columns, List<int> order, List<int> path)
    {
        var seen = new HashSet<int>();
        void Visit(int cell)
        {
            seen.Add(cell);
            order.Add(cell);
            path.Add(cell);
            int x = cell % columns;
            foreach (int next in new[] { cell + 1, cell - 1, cell + columns, cell - columns })
            {
                bool beside = next == cell + 1 ? x + 1 < columns : next != cell - 1 || x > 0;
                if (
                    !beside
                    || next < 0
                    || next >= wants.Length
                    || seen.Contains(next)
                    || wants[next] != wants[first]
                )
                    continue;
                Visit(next);
                path.Add(cell);
            }
        }
        Visit(first);
    }
}
