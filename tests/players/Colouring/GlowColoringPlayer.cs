using System.Runtime.CompilerServices;
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.GlowColoring;
using Wobbletown.Games.Common;

namespace Wobbletown.Players;

/// <summary>
/// Plays the glow pad, a toy with no end, through all it offers: the blank sheet and then a
/// page, a stroke with the magic glow brush, a glow colour, a plain colour and the eraser, a
/// sticker placed, dragged and binned, a picture saved, then in the gallery previewed, shared
/// and deleted, and back to the page menu. What it has done is kept for the scene it was done
/// in; what comes next is read from the screen.
/// </summary>
public class GlowColoringPlayer : Player
{
    private static readonly ConditionalWeakTable<Scene, HashSet<string>> Done = [];

    public override string Scene => GlowColoringScene.SceneName;

    /// <summary>The pad goes on where it is: the child leaves it with the back button.</summary>
    public override string? EndScene => null;

    /// <summary>The strokes, one step of the tour each, with the button that picks each one's tool.</summary>
    private static readonly (string Stroke, string Button)[] Strokes =
    [
        ("magic", "magic"),
        ("glow", "glow3"),
        ("plain", "colour5"),
        ("eraser", "eraser"),
    ];

    private static readonly string[] Tour =
    [
        "blank",
        "blank painted",
        "back to menu",
        "page",
        .. Strokes.Select(s => s.Stroke),
        "sticker placed",
        "sticker dragged",
        "sticker binned",
        "saved",
        "previewed",
        "shared",
        "deleted",
        "menu",
    ];

    /// <summary>The steps of the tour not yet done in the open scene, for a report of where it stuck.</summary>
    public static IEnumerable<string> StepsLeft() => Tour.Where(step => !Has(step));

    public override bool Finished(AppRun run) =>
        Pad() is { } pad && Tour.All(Has) && pad.imageSelectMenu is { ActiveInHierarchy: true };

    public override bool Act(AppRun run)
    {
        if (Pad() is not { } pad || GameManager.instance is { disableClickOnScreen: true })
            return false;
        if (Shown(pad.deleteconferm))
            return Press(run, pad.deleteconferm!, "yes", Has("shared") ? "deleted" : null);
        if (Shown(pad.showImageOfGaleryPanel))
            return Preview(run, pad);
        if (Shown(pad.savePanel))
            return Save(run, pad);
        if (Shown(pad.gallery))
            return Gallery(run, pad);
        if (Shown(pad.imageSelectMenu))
            return Menu(run, pad);
        if (!Shown(pad.itemBtns))
        {
            // The tools are away a moment after the camera: they come back with the save panel's answer.
            run.Seconds(0.3f);
            return true;
        }
        if (Shown(pad.stickertab))
            return Stickers(run, pad);
        return Paint(run, pad);
    }

    /// <summary>The page menu: the blank sheet first, then the first page, and at the end nothing more.</summary>
    private static bool Menu(AppRun run, ColoringActivityController pad)
    {
        var tiles = pad.imageSelectMenu!.FindDeep("levelParent");
        if (tiles is null)
            return false;
        bool opened;
        if (!Has("blank"))
            opened = Press(run, tiles, "blank", "blank");
        else if (!Has("page"))
            opened = Press(run, tiles, "0", Has("back to menu") ? "page" : null);
        // Back at the menu before the tour is done (a stray tap on the menu button): a page again.
        else
            opened = !Tour.All(Has) && Press(run, tiles, "0", null);
        // The tools drop in from above for a second when the first page opens.
        if (opened)
            run.Seconds(1.1f);
        return opened;
    }

    private static bool Paint(AppRun run, ColoringActivityController pad)
    {
        if (!Has("blank painted"))
            return Stroke(run, pad, "blank painted");
        if (!Has("back to menu"))
            return Press(run, pad.itemBtns!, "menu", "back to menu");
        if (!Has("page"))
            return Press(run, pad.itemBtns!, "menu", null);
        foreach (var (stroke, button) in Strokes)
            if (!Has(stroke))
                return StrokeWith(run, pad, stroke, button);
        if (!Has("sticker binned"))
            return Press(run, pad.itemBtns!, "sticker", null);
        if (!Has("saved"))
            return Press(run, pad.itemBtns!, "camera", null);
        if (!Has("deleted"))
            return Press(run, pad.itemBtns!, "gallery", null);
        return Press(run, pad.itemBtns!, "menu", "menu");
    }

    /// <summary>A tool's button, then a stroke across the page that must change it.</summary>
    private static bool StrokeWith(AppRun run, ColoringActivityController pad, string stroke, string button)
    {
        // The eraser shows only over paint: a stray trip to the menu may have cleared the page.
        if (stroke == "eraser" && !Painted(pad))
            return StrokeWith(run, pad, "glow", "glow3");
        Press(run, pad.itemBtns!, button, null);
        // A panel that closed lets the page paint again a second later.
        run.Seconds(1.1f);
        return Stroke(run, pad, stroke);
    }

    /// <summary>A stroke across the page; it counts when the paint changed under it.</summary>
    private static bool Stroke(AppRun run, ColoringActivityController pad, string mark)
    {
        if (pad.coloringArea?.Get<PaintManager>()?.m_Texture is not { } texture)
            return false;
        var before = Fingerprint(texture);
        run.Finger.DragWorld([new(-2.6f, -1.4f), new(0f, 0.6f), new(2.6f, -0.8f)], 0.6f);
        run.Seconds(0.3f);
        if (Fingerprint(texture) != before)
            Mark(mark);
        return true;
    }

    private static bool Painted(ColoringActivityController pad)
    {
        if (pad.coloringArea?.Get<PaintManager>()?.m_Texture is not { } texture)
            return false;
        foreach (var t in texture.Pixels)
            if (t.a != 0)
                return true;
        return false;
    }

    private static long Fingerprint(Texture2D texture)
    {
        long sum = 0;
        var texels = texture.Pixels;
        for (int i = 0; i < texels.Length; i += 7)
            sum = sum * 31 + texels[i].r + texels[i].g * 3 + texels[i].b * 5 + texels[i].a * 7;
        return sum;
    }

    /// <summary>The sticker tool: a sticker placed, dragged across the page, then dropped on the bin.</summary>
    private static bool Stickers(AppRun run, ColoringActivityController pad)
    {
        if (!Has("sticker placed"))
        {
            int before = pad.stickerHolder.Count;
            Press(run, pad.stickertab!, "sticker0", null);
            run.Test.Step(2);
            if (pad.stickerHolder.Count > before)
                Mark("sticker placed");
            return true;
        }
        if (pad.stickerHolder.LastOrDefault(s => s != null && s.ActiveInHierarchy) is not { } sticker)
        {
            Mark("sticker binned");
            return Press(run, pad.itemBtns!, "magic", null);
        }
        var from = sticker.Position2D;
        var to = Has("sticker dragged") ? pad.dustbinPos!.Position2D : from + new Vector2(-2f, 1.5f);
        run.Finger.DragWorld([from, (from + to) / 2, to], 0.6f);
        run.Seconds(0.3f);
        if (!Has("sticker dragged") && sticker.Position2D != from)
            Mark("sticker dragged");
        else if (!pad.stickerHolder.Contains(sticker))
        {
            Mark("sticker binned");
            Press(run, pad.itemBtns!, "magic", null);
        }
        return true;
    }

    private static bool Save(AppRun run, ColoringActivityController pad)
    {
        // The picture is taken a moment after the camera's tap.
        run.Seconds(0.2f);
        Press(run, pad.savePanel!, "yes", null);
        run.Seconds(0.6f);
        if (!Shown(pad.savePanel) && GalleryFiles.List().Count > 0)
            Mark("saved");
        return true;
    }

    /// <summary>The gallery: a picture opened while there is one to open, else back to painting.</summary>
    private static bool Gallery(AppRun run, ColoringActivityController pad)
    {
        run.Seconds(0.3f);
        var tile = pad.gallery!.FindDeep("screenshotContainer")
            ?.Children.FirstOrDefault(t => t.ActiveInHierarchy);
        if (!Has("deleted") && tile is not null)
        {
            run.Finger.TapWorld(tile.Position2D);
            run.Seconds(0.3f);
            if (Shown(pad.showImageOfGaleryPanel))
                Mark("previewed");
            return true;
        }
        return Press(run, pad.galleryBackButton!, null, null);
    }

    private static bool Preview(AppRun run, ColoringActivityController pad)
    {
        var preview = pad.showImageOfGaleryPanel!;
        Mark("previewed");
        if (!Has("shared"))
        {
            Press(run, preview, "share", "shared");
            // The preview stays open for two seconds after a share.
            run.Seconds(2.2f);
            return true;
        }
        return Press(run, preview, Has("deleted") ? "close" : "delete", null);
    }

    /// <summary>Taps a button found by name under a node (or the node itself); marks the step if given.</summary>
    private static bool Press(AppRun run, Node under, string? name, string? mark)
    {
        var button = name is null ? under : under.FindDeep(name) ?? under.Find(name);
        if (button is not { ActiveInHierarchy: true })
            return false;
        run.Finger.TapWorld(button.Position2D);
        run.Test.Step(2);
        if (mark is not null)
            Mark(mark);
        return true;
    }

    private static bool Shown(Node? node) => node is { ActiveInHierarchy: true };

    private static ColoringActivityController? Pad() =>
        Scenes.Active?.FindAll<ColoringActivityController>().FirstOrDefault();

    private static HashSet<string> Marks() => Done.GetOrCreateValue(Scenes.Active!);

    private static bool Has(string mark) => Scenes.Active is not null && Marks().Contains(mark);

    private static void Mark(string mark) => Marks().Add(mark);
}
