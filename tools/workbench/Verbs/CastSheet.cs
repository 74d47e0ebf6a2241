/*
 * Renders contact sheets of animated characters or of their props into one image. Draw parses the
 * request and hands it to Grid or PropSheet, and both paint characters through DrawRig. Grid gets
 * its animator from Stage, which keeps the current character in a static field and loads it into a
 * scene, then steps the static runtime to reach each pose. Draw must therefore set up the runtime
 * and register the scene before Grid runs. PropSheet draws freshly built characters without a
 * scene or a step.
 */
using SkiaSharp;
using Wobbletown.Kit;

namespace Wobbletown.Workbench;

/// <summary>
/// The cast in its motions: for "all", a row a species and a cell a motion with three moments of
/// it side by side; for one species, a row a motion with six moments ("cast:bear", or
/// "cast:bear:happy,wave" for some states).
/// </summary>
internal static class CastSheet
{
    /// <summary>
    /// The columns of the "all" sheet, and the default rows for one species other than fish and
    /// alien.
    /// </summary>
    private static readonly string[] SheetStates =
    [
        "idle",
        "happy",
        "no",
        "sad",
        "wave",
        "eat",
        "sniff",
        "walk",
        "dance",
        "sleep",
        "music_drums",
        "music_flutepipe",
        "music_singing",
        "music_bottle",
    ];

    private const int LabelHeight = 28;
    private const string SceneName = "cast-sheet";
    private static Runtime runtime = null!;
    /// <summary>
    /// The character now in the scene; the registered scene callback, Stage and Grid share it.
    /// </summary>
    private static Node? onStage;

    /// <summary>A character alone in a scene of its own, so that its animator runs as in a game.</summary>
    private static Animator Stage(string species)
    {
        // Consecutive cells of one species reuse the loaded character, so the "all" sheet, whose
        // rows are species, needs no reload for each motion.
        if (onStage?.Name != species)
        {
            onStage = species switch
            {
                "fish" => Creatures.Fish(Color.Hex("#FF8A3D")),
                "alien" => Creatures.Alien(Color.Hex("#2FBF62")),
                _ => Cast.Character(species),
            };
            // The scene's callback reads onStage, so the field has to be set before this load.
            Scenes.Load(SceneName);
            runtime.Step();
        }
        return onStage.Child(0).Get<Animator>()!;
    }

    public static SKImage Draw(string which, Action<SKCanvas, string, float, float> label)
    {
        runtime = new Runtime();
        Scenes.Register(SceneName, () => [onStage!]);
        // The prefix "props:" is six characters long, so "props:bear,lion" leaves "bear,lion" to
        // split.
        if (which == "props" || which.StartsWith("props:", StringComparison.Ordinal))
            return PropSheet(
                which == "props" ? ["bear", "rabbit", "lion", "elephant"] : which[6..].Split(','),
                label
            );
        if (which == "all")
            return Grid(
                Cast.Species,
                SheetStates,
                poses: 3,
                poseWidth: 80,
                height: 150,
                label,
                bySpecies: true
            );
        var colon = which.IndexOf(':');
        // The states are cut out before the next line shortens the name they are read from:
        // "bear:happy,wave" gives happy and wave, then "bear".
        var states = colon < 0 ? SheetStates : which[(colon + 1)..].Split(',');
        which = colon < 0 ? which : which[..colon];
        // Throws at the first unknown state, before anything is drawn.
        foreach (var state in states.Where(s => !Cast.States.ContainsKey(s)))
            throw new InvalidDataException($"No state \"{state}\"");
        // These two are staged by Creatures and not Cast, so they skip the species check and have
        // their own default motions.
        if (which is "fish" or "alien")
            return Grid(
                colon < 0 ? ["idle", "swim", "happy"] : states,
                [which],
                6,
                170,
                300,
                label,
                bySpecies: false
            );
        var species = Cast.SpeciesOf(which);
        if (!Cast.Species.Contains(species))
            throw new InvalidDataException($"No species \"{which}\": {string.Join(", ", Cast.Species)}");
        return Grid(states, [species], poses: 6, poseWidth: 170, height: 300, label, bySpecies: false);
    }

    private static SKImage Grid(
        IReadOnlyList<string> rows,
        IReadOnlyList<string> columns,
        int poses,
        int poseWidth,
        int height,
        Action<SKCanvas, string, float, float> label,
        bool bySpecies
    )
    {
        // On the "all" sheet a cell is 3 x 80 = 240 wide and a row 150 + 28 = 178 high.
        var cellWidth = poses * poseWidth;
        var rowHeight = height + LabelHeight;
        using var surface = SKSurface.Create(
            new SKImageInfo(columns.Count * cellWidth, rows.Count * rowHeight)
        );
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFFFFF8EC));
        using var line = new SKPaint { Color = new SKColor(0xFFEDE4D3), StrokeWidth = 2 };
        for (int r = 0; r < rows.Count; r++)
        for (int c = 0; c < columns.Count; c++)
        {
            // Rows and columns swap meaning with bySpecies, but the staging and drawing below need
            // only the pair.
            var (species, state) = bySpecies ? (rows[r], columns[c]) : (columns[c], rows[r]);
            var animator = Stage(species);
            var cell = SKRect.Create(c * cellWidth, r * rowHeight, cellWidth, rowHeight);
            canvas.DrawLine(cell.Left, cell.Top, cell.Left, cell.Bottom, line);
            for (int p = 0; p < poses; p++)
            {
                // Two steps: the play lands on the first, and the pose is sampled on both.
                animator.Play(state, (p + 0.5f) / poses);
                runtime.Step();
                runtime.Step();
                // Poses stand at the middle of their slots: with three of width 80, at 40, 120 and
                // 200 from the cell's left. The same halves give the play positions 1/6, 1/2 and
                // 5/6.
                var feet = new SKPoint(cell.Left + (p + 0.5f) * poseWidth, cell.Top + height - 12);
                DrawRig(canvas, onStage!, feet, unit: (height - 24) / 9f);
            }
            label(canvas, bySpecies ? $"{species} {state}" : state, cell.Left + 6, cell.Bottom - 8);
        }
        return surface.Snapshot();
    }

    /// <summary>Each prop and piece of clothing on some species at rest, clothes in the seven colours.</summary>
    private static SKImage PropSheet(string[] species, Action<SKCanvas, string, float, float> label)
    {
        string[] colours = ["#FF5A52", "#FF8A3D", "#FFD23D", "#2FBF62", "#2FB4FF", "#8D5BD6", "#FF8FD0"];
        // Props that share a garment count once, under the first of them; those without one go by
        // name.
        var props = Props.All.DistinctBy(p => p.Garment ?? p.Name).ToList();
        const int cell = 170,
            height = 260;
        var columns = 8;
        var cells = species.Length * props.Count;
        // Rounds up, so 17 cells take three rows of eight.
        var rows = (cells + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * (height + LabelHeight)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFFFFF8EC));
        for (int i = 0; i < cells; i++)
        {
            // The props run through in full for one species before the next begins.
            var prop = props[i % props.Count];
            var character = Cast.Character(species[i / props.Count]);
            var rig = character.Child(0).Get<CastRig>()!;
            // A tintable piece is worn in a colour that cycles by cell; the others are shown as
            // they are.
            if (prop.Tintable)
                rig.Wear(prop.Garment ?? prop.Name, Color.Hex(colours[i % colours.Length]));
            else
                rig.Show(prop.Name);
            // Cell 10 is column 2 of row 1, so left is 340 and top is 288.
            var left = i % columns * cell;
            var top = i / columns * (height + LabelHeight);
            DrawRig(
                canvas,
                character,
                new SKPoint(left + cell / 2f, top + height - 10),
                unit: (height - 20) / 9f
            );
            label(canvas, prop.Garment ?? prop.Name, left + 6, top + height + LabelHeight - 8);
        }
        return surface.Snapshot();
    }

    /// <summary>Draws every shown sprite of a tree back to front, its origin at <paramref name="feet"/>.</summary>
    private static void DrawRig(SKCanvas canvas, Node root, SKPoint feet, float unit)
    {
        // Inactive nodes are gathered too, and Shown then decides by the whole chain of parents.
        // The sort is stable, so sprites of equal layer and order keep the order in which they
        // were gathered.
        var shown = root.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.enabled && r.sprite is not null && Shown(r.Node))
            .OrderBy(r => SortingLayers.Rank(r.sortingLayerName))
            .ThenBy(r => r.sortingOrder);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var r in shown)
        {
            var sprite = r.sprite!;
            sprite.EnsureResolution(unit * 1.5f);
            var m = r.Node.LocalToWorld;
            canvas.Save();
            canvas.Translate(feet.X, feet.Y);
            // World y points up and canvas y down, hence the negative scale. Canvas calls apply to
            // a point in reverse order: flip, node matrix, this scale, then the move to the feet.
            canvas.Scale(unit, -unit);
            // The node's matrix keeps its translation in the third row and SKMatrix in the third
            // column, so the terms are transposed.
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            // The second y flip keeps the image upright, which is why the rectangle below negates
            // y: a sprite from -1 to 2 is drawn from -2 to 1.
            canvas.Scale(r.flipX ? -1 : 1, -1);
            var (min, max) = sprite.LocalRect;
            var c = (Color32)r.color;
            // Modulate multiplies the channels, so white leaves the picture unchanged.
            using var tint = SKColorFilter.CreateBlendMode(
                new SKColor(c.r, c.g, c.b, c.a),
                SKBlendMode.Modulate
            );
            paint.ColorFilter = tint;
            canvas.DrawImage(
                sprite.Image!,
                new SKRect(min.X, -max.Y, max.X, -min.Y),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
                paint
            );
            // The filter is disposed at the end of this pass while the paint lives on, so it is
            // detached first.
            paint.ColorFilter = null;
            canvas.Restore();
        }
    }

    private static bool Shown(Node node)
    {
        // One inactive ancestor hides the node, even if the node itself is active.
        for (var n = node; n is not null; n = n.Parent)
            if (!n.ActiveSelf)
                return false;
        return true;
    }
}
