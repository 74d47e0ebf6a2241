using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>A pad that only answers what the gallery asks of it, and counts what its buttons ask of the pad.</summary>
internal sealed class FakePad : Behaviour, IColoringPad
{
    public Node? message;
    public int backs;

    public Color32[]? colorsData => null;

    public List<AudioClip> audioClips { get; } = [];

    public void DisapearDrawer() { }

    public void SetBgImage(Sprite sprite) { }

    public string deletedImagePath { get; set; } = "";

    public Node? emptyText => message;

    protected override void OnCreate() => ColoringPads.Claim(this);

    protected override void OnDestroy() => ColoringPads.Release(this);
}

/// <summary>
/// A scene of a camera, a pad and its gallery, opened on an app run: one visit of a pad. The
/// save does what a pad's save routine does with the gallery; the share is the builder's own.
/// </summary>
internal sealed class GalleryFixture
{
    public const string SceneName = "GalleryFixture";

    public required AppRun Run { get; init; }
    public required FakePad Pad { get; init; }
    public required GalleryPanels Panels { get; init; }

    public ColoringGallery Gallery => Panels.galleryBehaviour;

    /// <summary>Opens a visit of a pad with a gallery of that kind; the pad's message shows from the start if asked.</summary>
    public static GalleryFixture Open<TGallery, TTile>(AppRun run, bool messageShown = false)
        where TGallery : ColoringGallery, new()
        where TTile : GalleryTile, new()
    {
        FakePad? pad = null;
        GalleryPanels? panels = null;
        Scenes.Register(
            SceneName,
            () =>
            {
                pad = new FakePad();
                var made = pad;
                panels = GalleryScene.Build<TGallery, TTile>(
                    new GalleryActions
                    {
                        back = () => made.backs++,
                        saveYes = () => { },
                        saveNo = () => { },
                    }
                );
                pad.message = panels.emptyText;
                if (messageShown)
                    panels.emptyText.Show();
                return [GameFrame.Camera(5f), panels.canvas, new Node("pad") { Components = { pad } }];
            }
        );
        run.Open(SceneName);
        return new GalleryFixture
        {
            Run = run,
            Pad = pad!,
            Panels = panels!,
        };
    }

    public bool WaitForListing() => Run.WaitFor(() => Gallery.Listed, 30f);

    /// <summary>Saves a picture as a pad's save routine does: its message hidden, the file written, its tile added.</summary>
    public string Save(Texture2D picture, DateTime when)
    {
        Pad.emptyText?.Hide();
        var path = GalleryFiles.PathFor(when);
        GalleryFiles.Write(picture, path);
        Gallery.AddCurrentSaveImageToGallery(picture, path);
        return path;
    }

    /// <summary>Taps the middle of an interface element, as a finger on the screen.</summary>
    public void Tap(Node element)
    {
        Run.Finger.TapWorld(element.Get<RectTransform>()!.WorldBounds.Center);
        Run.Test.Step();
    }

    public void OpenPreview(int tile)
    {
        Panels.gallery.Show();
        Run.Test.Step();
        Tap(Gallery.allImage[tile].Node);
    }

    public void DeleteShown()
    {
        Tap(Panels.showImageOfGaleryPanel.Find("delete")!);
        Tap(Panels.deleteconferm.Find("yes")!);
    }

    /// <summary>A picture of one colour, its top half another, so that a picture turned upside down shows.</summary>
    public static Texture2D Picture(int width, int height, Color32 bottom, Color32 top)
    {
        var texture = new Texture2D(width, height);
        var texels = texture.Pixels;
        for (int y = 0; y < height; y++)
            texels.Slice(y * width, width).Fill(y < height / 2 ? bottom : top);
        texture.MarkDirty();
        texture.Apply();
        return texture;
    }
}
