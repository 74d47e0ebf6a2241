using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.GlowColoring;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// Plays the glow pad, a toy with no end, through all it offers: the blank sheet and then a
/// page, a stroke with the magic glow brush, the eraser, a glow colour and a plain colour (so
/// that the picture it keeps is coloured), a sticker placed, dragged and binned, a picture
/// saved, then in the gallery previewed, shared and deleted, and back to the page menu. What it has done is kept for the scene it was done
/// in; what comes next is read from the screen.
/// </summary>
public class GlowColoringPlayer : Player
{
    public override string Scene => GlowColoringScene.SceneName;

    /// <summary>The pad goes on where it is: the child leaves it with the back button.</summary>
    public override string? EndScene => null;

    /// <summary>The strokes, one step of the tour each, with the button that picks each one's tool.</summary>
    private static readonly (string Stroke, string Button)[] Strokes =
    [
        ("magic", "magic"),
        ("eraser", "eraser"),
        ("glow", "glow3"),
        ("plain", "colour5"),
    ];

    private static readonly PadTour Tour = new([
        .. PadTour.BlankToPage,
        .. Strokes.Select(s => s.Stroke),
        .. PadTour.StickerToMenu,
    ]);

    /// <summary>The steps of the tour not yet done in the open scene, for a report of where it stuck.</summary>
    public static IEnumerable<string> StepsLeft() => Tour.StepsLeft();

    public override bool Finished(AppRun run) => Tour.Finished(Pad());

    public override bool Act(AppRun run)
    {
        if (Pad() is not { } pad || PadTour.Idle(pad))
            return false;
        if (Tour.AnswerPanel(run, pad) is { } answered)
            return answered;
        // The tools drop in from above for a second when the first page opens.
        if (Shown(pad.imageSelectMenu))
            return Tour.Menu(run, pad, settle: 1.1f);
        if (!Shown(pad.itemBtns))
        {
            // The tools are away a moment after the camera: they come back with the save panel's answer.
            run.Seconds(0.3f);
            return true;
        }
        if (Shown(pad.stickertab))
            return Tour.Stickers(run, pad, "magic");
        return Tour.Paint(
            run,
            pad,
            Strokes.Select(s => s.Stroke),
            stroke => StrokeWith(run, pad, stroke, Strokes.First(s => s.Stroke == stroke).Button)
        );
    }

    /// <summary>A tool's button, then a stroke across the page that must change it.</summary>
    private static bool StrokeWith(AppRun run, ColoringActivityController pad, string stroke, string button)
    {
        // The eraser shows only over paint: a stray trip to the menu may have cleared the page.
        if (stroke == "eraser" && !PadTour.Painted(pad))
            return StrokeWith(run, pad, "glow", "glow3");
        Press(run, pad.itemBtns!, button, null);
        // A panel that closed lets the page paint again a second later.
        run.Seconds(1.1f);
        return Stroke(run, pad, stroke);
    }

    private static bool Stroke(AppRun run, ColoringActivityController pad, string mark) =>
        Tour.Stroke(run, pad, mark);

    private static bool Press(AppRun run, Node under, string? name, string? mark) =>
        Tour.Press(run, under, name, mark);

    private static bool Shown(Node? node) => PadTour.Shown(node);

    private static ColoringActivityController? Pad() =>
        Scenes.Active?.FindAll<ColoringActivityController>().FirstOrDefault();
}
