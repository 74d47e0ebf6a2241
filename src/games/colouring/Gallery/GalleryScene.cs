using ClickSound = Wobbletown.Shell.Sounds.ButtonSound;

namespace Wobbletown.Games.Colouring;

/// <summary>What the gallery's buttons call on the pad: each pad binds its own operations.</summary>
public sealed record GalleryActions
{
    /// <summary>The gallery's back button: the pad's way back from the preview or the gallery.</summary>
    public required Action back { get; init; }

    /// <summary>The save panel's tick and cross.</summary>
    public required Action saveYes { get; init; }
    public required Action saveNo { get; init; }

    /// <summary>Called by the delete question's tick after the gallery has deleted the picture, if the pad does more.</summary>
    public Action? delete { get; init; }

    /// <summary>
    /// The pad's share of the picture in the preview, after the gallery has held the preview
    /// open; without one, the share sheet gets the picture the gallery shows.
    /// </summary>
    public Action? share { get; init; }
}

/// <summary>The panels the builder made, for the pad's controller to switch on and off.</summary>
public sealed record GalleryPanels(
    Node canvas,
    ColoringGallery galleryBehaviour,
    Node gallery,
    Node galleryBackButton,
    Node showImageOfGaleryPanel,
    Node deleteconferm,
    Node emptyText,
    Node loading,
    Node savePanel,
    Image saveImage
);

/// <summary>
/// The gallery of a colouring pad as scene data, on a canvas of its own over the pad's tools:
/// a room whose wall holds the saved pictures in wooden frames (a list that scrolls), the empty
/// easel when there are none, a turning ring of paint while they load, the large preview with
/// its delete, share and close buttons, the bin's question, and the save panel with the captured
/// picture. Every panel starts hidden; the behaviour that lists the pictures stays active.
/// </summary>
public static class GalleryScene
{
    private const string Folder = "Gallery/art/";

    /// <summary>The pads' interface is 720 of its units high: 1.5 screen pixels a unit.</summary>
    public const float CanvasHeight = 720f;

    /// <summary>A tile, its frame and shadow: its picture is 240 x 135 units, 360 x 202 of the screen's pixels.</summary>
    public static readonly Vector2 TileSize = new(284f, 182f);
    private static readonly Vector2 TilePicture = new(240f, 135f),
        TilePictureAt = new(-2f, 7.5f);

    /// <summary>
    /// Three columns, and two rows in view with the top of the third, so the list shows that it
    /// goes on; frames pass out of sight at the rail above and the skirting below.
    /// </summary>
    private const int Columns = 3;
    private static readonly Vector2 TileGap = new(54f, 40f);
    private static readonly Vector2 ListAt = new(0f, 23f),
        ListSize = new(1000f, 470f);

    /// <summary>
    /// The large frame, its picture 684 x 385 units, with the buttons in a column at its right,
    /// far enough from the frame that the right lamp's cone falls whole between them; its top
    /// under the rail's lamps, which stay in sight, and its foot above the share notice and the
    /// answers on the floor.
    /// </summary>
    private static readonly Vector2 FrameAt = new(-70f, 12f),
        FrameSize = new(770f, 462f),
        FramePicture = new(684f, 385f),
        FramePictureAt = new(-8.5f, 6f);
    private const float ButtonColumn = 448f,
        ButtonSize = 124f;

    /// <summary>Where the scene's own back button stands, so the gallery's takes its place.</summary>
    private static readonly Vector2 BackAt = new(-556f, 277f);
    private const float BackSize = 110f;

    /// <summary>
    /// The easel of the empty gallery, standing on the floor, and the ring of the listing in the
    /// top right corner, facing the back button and clear of the frames.
    /// </summary>
    private static readonly Vector2 EaselAt = new(0f, -75f),
        EaselSize = new(400f, 431f),
        SpinnerAt = new(556f, 277f);
    private const float SpinnerSize = 110f,
        SpinnerSpeed = -160f;

    /// <summary>The leaves' foot on the pot's rim, in the room's drawing at (170, 810) of its 1920 x 1080.</summary>
    private static readonly Vector2 PlantAt = new(-527f, -180f),
        PlantSize = new(160f, 118.5f);

    /// <summary>
    /// The bin of the delete question standing on the floor, its shadow on the boards (the room's
    /// floor begins 243 units below the middle), between the two answers; the picture tipping in
    /// sits in the little frame of its drawing, turned as the frame is.
    /// </summary>
    private static readonly Vector2 BinAt = new(0f, -78f),
        BinSize = new(360f, 450f),
        BinPictureAt = new Vector2(-46.5f, 70f) * (360f / 400f),
        BinPictureSize = new Vector2(136f, 78f) * (360f / 400f);
    private const float BinPictureTurn = 18f;
    private const float AnswerApart = 270f,
        AnswerY = -270f,
        AnswerSize = 136f;

    /// <summary>The placeholder a tile shows for a file that is no picture.</summary>
    public static Sprite Placeholder => Art.Sprite(Folder + "placeholder.svg");

    /// <summary>
    /// The gallery of a pad: <typeparamref name="TGallery"/> lists the pictures into tiles of
    /// <typeparamref name="TTile"/>. The canvas sorts at <paramref name="sortingOrder"/> on the
    /// interface's layer, over the pad's tools.
    /// </summary>
    public static GalleryPanels Build<TGallery, TTile>(GalleryActions actions, int sortingOrder = 100)
        where TGallery : ColoringGallery, new()
        where TTile : GalleryTile, new() =>
        Build<TGallery, TTile>(actions, sortingOrder, Folder + "gallery-room.svg");

    /// <summary>The gallery of a pad of a place of its own, in its <paramref name="room"/>: an SVG file of the room's 1920 x 1080 shape.</summary>
    public static GalleryPanels Build<TGallery, TTile>(GalleryActions actions, int sortingOrder, string room)
        where TGallery : ColoringGallery, new()
        where TTile : GalleryTile, new()
    {
        var gallery = new TGallery();
        var panel = Wall(room, out var container, out var emptyText, out var loading);
        var previewPanel = Preview(gallery, actions, Art.Sprite(room), out var previewPicture);
        var confirm = Confirm(gallery, actions, Art.Sprite(room));
        var back = Hidden(
            RoundButton("galleryBackButton", Pictogram.Back, Stage.Orange, BackAt, actions.back, BackSize)
        );
        var savePanel = SavePanel(actions, out var savePicture);

        var tile = Tile<TTile>();
        gallery.screenshotContainer = container;
        gallery.galleryImagePrefab = tile;
        gallery.showGalleryImagePreviewPannel = previewPanel;
        gallery.showGalleryImagePreview = previewPicture;
        gallery.deleteconferm = confirm;
        gallery.emptyText = emptyText;
        gallery.loading = loading;
        gallery.placeholder = Placeholder;
        var templates = Hidden(new Node("templates") { Children = { tile } });
        var canvas = new Node("GalleryCanvas")
        {
            Children =
            {
                new Node(typeof(TGallery).Name) { Components = { gallery }, Children = { templates } },
                panel,
                previewPanel,
                confirm,
                back,
                savePanel,
            },
            Components =
            {
                new Canvas
                {
                    referenceHeight = CanvasHeight,
                    sortingLayerName = "UI",
                    sortingOrder = sortingOrder,
                },
            },
        };
        OnInterfaceLayer(canvas);
        return new GalleryPanels(
            canvas,
            gallery,
            panel,
            back,
            previewPanel,
            confirm,
            emptyText,
            loading,
            savePanel,
            savePicture
        );
    }

    private static Sprite Veil => Art.Sprite(Folder + "veil.svg");

    /// <summary>The room with the list of frames, the empty easel and the loading ring.</summary>
    private static Node Wall(string room, out Node container, out Node emptyText, out Node loading)
    {
        var list = List(out container);
        emptyText = Hidden(Picture("emptyText", "empty.svg", EaselAt, EaselSize, hit: false));
        loading = Hidden(
            Picture("loading", "loading.svg", SpinnerAt, new(SpinnerSize, SpinnerSize), hit: false)
        );
        loading.Add(new Spin { speed = SpinnerSpeed });
        return Hidden(Stretched("gallery", Art.Sprite(room), [Plant(), list, emptyText, loading]));
    }

    /// <summary>
    /// The picture large in its frame, with close, share and delete in a column at its right,
    /// in the room itself, so that none of the wall's frames peeks out behind it.
    /// </summary>
    private static Node Preview(
        ColoringGallery gallery,
        GalleryActions actions,
        Sprite room,
        out Image picture
    )
    {
        picture = FramedPicture(out var frame);
        var share = actions.share ?? (() => ShareManager.instance?.ShareImage(gallery.deletedImagePath));
        var panel = Hidden(
            Stretched(
                "showImageOfGaleryPanel",
                room,
                [
                    Plant(),
                    frame,
                    RoundButton(
                        "close",
                        Pictogram.Close,
                        Stage.Purple,
                        new(ButtonColumn, FrameAt.Y + 180f),
                        gallery.BackFromGalleryImageShowPannel
                    ),
                    RoundButton(
                        "share",
                        Pictogram.Share,
                        Stage.Blue,
                        new(ButtonColumn, FrameAt.Y),
                        () =>
                        {
                            gallery.ShareImage();
                            share();
                        }
                    ),
                    RoundButton(
                        "delete",
                        Pictogram.Trash,
                        Stage.Red,
                        new(ButtonColumn, FrameAt.Y - 180f),
                        gallery.ConfermationPop
                    ),
                ]
            )
        );
        panel.Add(new GalleryPreview());
        return panel;
    }

    /// <summary>
    /// The delete question, in pictures, in the room with nothing else in it: the bin with a
    /// picture going in, a tick that deletes and a cross that does not.
    /// </summary>
    private static Node Confirm(ColoringGallery gallery, GalleryActions actions, Sprite room)
    {
        Node confirm = null!;
        confirm = Hidden(
            Stretched(
                "deleteconferm",
                room,
                [
                    Plant(),
                    BinWithPicture(gallery),
                    RoundButton(
                        "yes",
                        Pictogram.Check,
                        Stage.Green,
                        new(-AnswerApart, AnswerY),
                        () =>
                        {
                            gallery.DeleteSelectedImage();
                            actions.delete?.Invoke();
                        },
                        AnswerSize
                    ),
                    RoundButton(
                        "no",
                        Pictogram.Close,
                        Stage.Red,
                        new(AnswerApart, AnswerY),
                        () => confirm.Hide(),
                        AnswerSize
                    ),
                ]
            )
        );
        return confirm;
    }

    /// <summary>The bin of the delete question, and in its tipping frame the picture to delete, which the gallery sets when it asks.</summary>
    private static Node BinWithPicture(ColoringGallery gallery)
    {
        var bin = Picture("bin", "bin.svg", BinAt, BinSize, hit: false);
        var picture = Picture("picture", null, BinPictureAt, BinPictureSize, hit: false);
        picture.LocalRotation = BinPictureTurn;
        picture.Hide();
        bin.Children.Add(picture);
        gallery.deletePicture = picture.Get<Image>();
        return bin;
    }

    /// <summary>The captured picture in its frame, with the tick that keeps it and the cross that drops it.</summary>
    private static Node SavePanel(GalleryActions actions, out Image picture)
    {
        picture = FramedPicture(out var frame);
        return Hidden(
            Stretched(
                "savePanel",
                Veil,
                [
                    frame,
                    RoundButton(
                        "yes",
                        Pictogram.Check,
                        Stage.Green,
                        new(ButtonColumn, FrameAt.Y + 95f),
                        actions.saveYes
                    ),
                    RoundButton(
                        "no",
                        Pictogram.Close,
                        Stage.Red,
                        new(ButtonColumn, FrameAt.Y - 95f),
                        actions.saveNo
                    ),
                ]
            )
        );
    }

    /// <summary>The wall's list: a window that scrolls up and down over the grid of tiles.</summary>
    private static Node List(out Node container)
    {
        container = TileGrid.Content(
            "screenshotContainer",
            TileSize,
            TileGap,
            Columns,
            new RectOffset(0f, 0f, 12f, 12f)
        );
        var content = container.Get<RectTransform>()!;
        return new Node("list")
        {
            Children = { container },
            Components =
            {
                new RectTransform { anchoredPosition = ListAt, sizeDelta = ListSize },
                // Clear, so that a drag between the frames also moves the list.
                new Image { color = Color.clear },
                new ScrollView
                {
                    content = content,
                    horizontal = false,
                    vertical = true,
                },
            },
        };
    }

    /// <summary>The tile template: its frame as child 0, its picture as child 1.</summary>
    private static Node Tile<TTile>()
        where TTile : GalleryTile, new()
    {
        var picture = Picture("picture", null, TilePictureAt, TilePicture);
        var shown = picture.Get<Image>()!;
        var tile = new TTile { image = shown };
        return new Node("galleryImage")
        {
            Children = { Picture("frame", "frame.svg", Vector2.Zero, TileSize), picture },
            Components =
            {
                new RectTransform { sizeDelta = TileSize },
                tile,
                new Button { onClick = tile.SelectImage },
            },
        };
    }

    /// <summary>The plant's leaves over its pot at the room's left, swaying about the rim: the room is never quite still.</summary>
    private static Node Plant()
    {
        var leaves = Picture("plant", "plant.svg", PlantAt, PlantSize, hit: false);
        leaves.Get<RectTransform>()!.pivot = new(0.5f, 0f);
        leaves.Add(new Sway { degrees = 4f });
        return leaves;
    }

    /// <summary>The large frame with the picture in it.</summary>
    private static Image FramedPicture(out Node frame)
    {
        var picture = Picture("picture", null, FramePictureAt, FramePicture, hit: false);
        frame = Picture("frame", "frame-large.svg", FrameAt, FrameSize, hit: false);
        frame.Children.Add(picture);
        return picture.Get<Image>()!;
    }

    private static Node RoundButton(
        string name,
        Pictogram pictogram,
        string colour,
        Vector2 at,
        Action onClick,
        float size = ButtonSize
    )
    {
        var node = new Node(name)
        {
            Components =
            {
                new RectTransform { anchoredPosition = at, sizeDelta = new(size, size) },
                new Image
                {
                    sprite = Kit.RoundButton.Picture(pictogram, Color.Hex(colour)),
                    preserveAspect = true,
                },
                new Button { onClick = onClick },
            },
        };
        node.Add(new ClickSound());
        return node;
    }

    private static Node Picture(string name, string? file, Vector2 at, Vector2 size, bool hit = true) =>
        new(name)
        {
            Components =
            {
                new RectTransform { anchoredPosition = at, sizeDelta = size },
                new Image
                {
                    sprite = file is null ? null : Art.Sprite(Folder + file),
                    preserveAspect = true,
                    raycastTarget = hit,
                },
            },
        };

    /// <summary>A picture over the whole canvas: a room or a veil, which takes the touches meant for what lies under it.</summary>
    private static Node Stretched(string name, Sprite sprite, Node[] children) =>
        new(name)
        {
            Children = { children },
            Components =
            {
                new RectTransform
                {
                    anchorMin = Vector2.Zero,
                    anchorMax = Vector2.One,
                    sizeDelta = Vector2.Zero,
                },
                new Image { sprite = sprite },
            },
        };

    private static Node Hidden(Node node)
    {
        node.Hide();
        return node;
    }

    private static void OnInterfaceLayer(Node node)
    {
        node.Layer = Layers.UI;
        foreach (var child in node.Children)
            OnInterfaceLayer(child);
    }
}
