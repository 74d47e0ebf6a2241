using SkiaSharp;

namespace Wobbletown.Kit;

// Several groups of one file drawn as one sprite.
internal sealed partial class PictureCache
{
    /// <summary>
    /// Several groups of one file drawn together, in the order given, each with its own tint, as
    /// one sprite over the box of all their ink: a backdrop's still layers, which would otherwise
    /// each fill their part of the screen every frame, or a piece whose parts fade as one.
    /// </summary>
    /// <param name="name">The sprite's name; the groups' ids joined where null.</param>
    /// <param name="pivotAtOrigin">
    /// The pivot at the file's origin, so that the sprite shows in place at a node's origin;
    /// otherwise in the middle of the ink, placed by <see cref="LayersPlace"/>.
    /// </param>
    public Sprite Layers(IReadOnlyList<(string Group, Color Tint)> layers, string? name, bool pivotAtOrigin)
    {
        lock (gate)
            return LayersEntry(layers, name, pivotAtOrigin).Sprite;
    }

    private Entry LayersEntry(
        IReadOnlyList<(string Group, Color Tint)> layers,
        string? name,
        bool pivotAtOrigin
    )
    {
        if (layers.Count == 0)
            throw new ArgumentException("Layers need one group at least", nameof(layers));
        var parts = layers.Select(l => (FileAndGroup(l.Group), Tint: (Color32)l.Tint)).ToList();
        var file = parts[0].Item1.File;
        if (parts.Any(p => p.Item1.File != file))
            throw new ArgumentException("Layers are groups of one file", nameof(layers));
        var ids = parts.Select(p => p.Item1.Id).ToList();
        name ??= string.Join("+", ids);
        var key =
            (pivotAtOrigin ? "layers@origin:" + name + ":" : "layers:")
            + file.Name
            + "#"
            + string.Join("+", parts.Select(p => $"{p.Item1.Id}*{p.Tint}"));
        if (wanted is not null && !sprites.ContainsKey(key))
        {
            foreach (var id in ids)
                if (!inkBoxes.ContainsKey(GroupKey(file, id)))
                    wanted.Add((file, id));
            return Make(
                file,
                () => (name, StandIn(file), pivotAtOrigin ? file.Origin : Centre(file.ViewBox))
            );
        }
        return Get(
            file,
            key,
            () =>
            {
                // A group's box once found serves all the tints it is drawn in.
                var measured = ids.Select(id => InkOf(file, id)).ToList();
                var box = SKRect.Empty;
                for (int i = 0; i < ids.Count; i++)
                {
                    if (measured[i].Box.IsEmpty)
                    {
                        measured.ForEach(m => m.Picture?.Dispose());
                        throw new PictureNotFoundException(
                            file.Name + "#" + ids[i],
                            $"the group \"{ids[i]}\" draws nothing"
                        );
                    }
                    box = box.IsEmpty ? measured[i].Box : SKRect.Union(box, measured[i].Box);
                }
                List<SKPicture?>? first = [.. measured.Select(m => m.Picture)];
                var tints = parts.Select(p => p.Tint).ToList();
                var source = new VectorPicture(
                    () =>
                    {
                        var pictures = Interlocked.Exchange(ref first, null);
                        try
                        {
                            return Together(file, ids, tints, pictures);
                        }
                        finally
                        {
                            pictures?.ForEach(p => p?.Dispose());
                        }
                    },
                    box,
                    file.UnitsPerWorldUnit
                );
                return (name, source, pivotAtOrigin ? file.Origin : Centre(box) + Corner(file));
            }
        );
    }

    /// <summary>
    /// A group's box of ink, with its recording where it had to be made for that; the box is
    /// kept, so that the group drawn again in other layers is not measured again.
    /// </summary>
    private (SKPicture? Picture, SKRect Box) InkOf(SvgFile file, string id)
    {
        var key = GroupKey(file, id);
        if (sprites.TryGetValue(key, out var made))
            return (null, made.Source.Box);
        if (inkBoxes.TryGetValue(key, out var box))
            return (null, box);
        var measured = prepared.Remove(key, out var ready) ? ready : Measure(file, id);
        inkBoxes[key] = measured.Box;
        return measured;
    }

    /// <summary>One recording of several groups in order, each through its tint as a sprite would multiply it.</summary>
    private static SKPicture Together(
        SvgFile file,
        List<string> ids,
        List<Color32> tints,
        List<SKPicture?>? recorded
    )
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(0, 0, file.ViewBox.Width, file.ViewBox.Height));
        for (int i = 0; i < ids.Count; i++)
        {
            var picture = recorded?[i] ?? file.RenderGroup(ids[i]);
            var c = tints[i];
            if (c == new Color32(255, 255, 255, 255))
                canvas.DrawPicture(picture);
            else
            {
                using var filter = SKColorFilter.CreateBlendMode(
                    new SKColor(c.r, c.g, c.b, c.a),
                    SKBlendMode.Modulate
                );
                using var paint = new SKPaint { ColorFilter = filter };
                canvas.DrawPicture(picture, paint);
            }
            if (recorded?[i] is null)
                picture.Dispose();
        }
        return recorder.EndRecording();
    }

    /// <summary>Where the pivot of <see cref="Layers"/> lies from the file's origin, in world units.</summary>
    public Vector2 LayersPlace(IReadOnlyList<(string Group, Color Tint)> layers)
    {
        lock (gate)
            return FromOrigin(FileAndGroup(layers[0].Group).File, LayersEntry(layers, null, false).Pivot);
    }
}
