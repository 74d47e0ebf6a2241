using SkiaSharp;
using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

/// <summary>A small drawing in a folder of its own, with a stated origin and pivots.</summary>
public sealed class PictureFolder
{
    public const string File = "picture-fixture.svg";

    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "wobbletown-picture-tests");

    public PictureFolder()
    {
        var folder = Folder;
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(
            Path.Combine(folder, File),
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 300" data-origin="200 300">
              <g id="box"><rect x="100" y="50" width="100" height="50" fill="#fff"/></g>
              <g id="arm" data-pivot="300 200"><rect x="300" y="190" width="80" height="20" fill="#888"/>
                <g id="hand"><circle cx="380" cy="200" r="10" fill="#f00"/></g></g>
              <g id="hidden" display="none"><rect x="0" y="0" width="40" height="40" fill="#00f"/></g>
              <g id="empty"/>
            </svg>
            """
        );
        if (!Art.Folders.Contains(folder))
            Art.AddFolder(folder);
    }
}

public class PictureTests(PictureFolder folder) : IClassFixture<PictureFolder>
{
    private readonly PictureFolder folder = folder;

    [Theory]
    [InlineData("no-such-file.svg", "no-such-file.svg")]
    [InlineData("picture-fixture.svg#nose", "nose")]
    [InlineData("picture-fixture#empty", "empty")]
    public void AnUnknownFileOrGroupNamesWhatWasAskedFor(string name, string named)
    {
        var error = Assert.Throws<PictureNotFoundException>(() =>
            Art.Group(name.Contains('#') ? name : name + "#x")
        );
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void AnUnknownIllustrationNamesIt()
    {
        var error = Assert.Throws<PictureNotFoundException>(() =>
            Art.Illustration("purple-unicorn-spaceship")
        );
        Assert.Equal("purple-unicorn-spaceship", error.PictureName);
    }

    [Fact]
    public void AGroupIsTrimmedToItsInkAndKeptInPlace()
    {
        var box = Art.Group("picture-fixture#box");
        Assert.Equal("box", box.name);
        // 100 x 50 drawing units, 100 to a world unit, a texel of margin each side.
        Assert.InRange(box.Size.X, 1.0f, 1.04f);
        Assert.InRange(box.Size.Y, 0.5f, 0.54f);
        Assert.Equal(0.5f, box.pivot.X, 0.02f);
        // Its centre (150, 75) from the origin (200, 300), y up.
        var place = Art.Place("picture-fixture#box");
        Assert.Equal(-0.5f, place.X, 0.02f);
        Assert.Equal(2.25f, place.Y, 0.02f);
    }

    [Fact]
    public void AStatedPivotIsThePlaceAndInnerGroupsAreLeftOut()
    {
        var arm = Art.Group("picture-fixture.svg#arm");
        // The hand is a picture of its own, so the arm ends at x 380.
        Assert.InRange(arm.Size.X, 0.8f, 0.84f);
        Assert.InRange(arm.pivot.X, 0f, 0.03f);
        Assert.Equal(new Vector2(1f, 1f), Art.Place("picture-fixture#arm"));
        var node = Art.Node("picture-fixture#hand", out var renderer);
        Assert.Equal("hand", node.Name);
        Assert.Same(Art.Group("picture-fixture#hand"), renderer.sprite);
        Assert.Equal(1.8f, node.LocalPosition.X, 0.02f);
    }

    [Fact]
    public void AHiddenGroupShowsOnItsOwn()
    {
        var image = Art.Group("picture-fixture#hidden").Image!;
        using var bitmap = SKBitmap.FromImage(image);
        Assert.True(bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha > 200);
    }

    /// <summary>
    /// Groups measured ahead, all at once or on another thread from a look at a build, come out
    /// as those measured one by one: the same size, pivot, place and pixels, an empty one still
    /// refused where it is asked for. The look's stand-ins are not the sprites kept.
    /// </summary>
    [Theory]
    [InlineData("prepared-fixture.svg", "one-by-one-fixture.svg", false)]
    [InlineData("apart-fixture.svg", "apart-alone-fixture.svg", true)]
    public async Task GroupsMeasuredAheadAreTheSameAsGroupsMadeOneByOne(
        string ahead,
        string single,
        bool apart
    )
    {
        var source = Path.Combine(PictureFolder.Folder, PictureFolder.File);
        foreach (var copy in new[] { ahead, single })
            System.IO.File.Copy(source, Path.Combine(PictureFolder.Folder, copy), true);
        var ids = Art.Groups(ahead).Where(id => id != "empty").ToList();
        var looked = new List<Sprite>();
        if (apart)
        {
            var measure = Art.MeasureApart(() =>
            {
                foreach (var id in Art.Groups(ahead))
                    looked.Add(Art.Group(ahead + "#" + id));
            });
            Art.TakeMeasured(await Task.Run(measure));
        }
        else
            Art.Prepare(ahead);
        foreach (var id in ids)
        {
            var prepared = Art.Group(ahead + "#" + id);
            var alone = Art.Group(single + "#" + id);
            Assert.DoesNotContain(prepared, looked);
            Assert.Equal(alone.Size, prepared.Size);
            Assert.Equal(alone.pivot, prepared.pivot);
            Assert.Equal(Art.Place(single + "#" + id), Art.Place(ahead + "#" + id));
            prepared.EnsureResolution(100);
            alone.EnsureResolution(100);
            using var a = SKBitmap.FromImage(alone.Image!);
            using var b = SKBitmap.FromImage(prepared.Image!);
            Assert.Equal(a.Bytes, b.Bytes);
        }
        Assert.Throws<PictureNotFoundException>(() => Art.Group(ahead + "#empty"));
    }

    /// <summary>
    /// A build looked at on another thread holds the pictures while it looks: a group asked for
    /// meanwhile on any other thread waits for the look and is the real sprite, which draws, not
    /// one of the look's stand-ins; only the looking thread is told that it looks.
    /// </summary>
    [Fact]
    public async Task ABuildLookedAtOnAnotherThreadLeavesOtherThreadsTheirRealPictures()
    {
        var file = "looked-apart-fixture.svg";
        System.IO.File.Copy(
            Path.Combine(PictureFolder.Folder, PictureFolder.File),
            Path.Combine(PictureFolder.Folder, file),
            true
        );
        using var inLook = new ManualResetEventSlim();
        using var endLook = new ManualResetEventSlim();
        bool lookingThere = false;
        var look = Task.Run(() =>
            Art.MeasureApart(() =>
            {
                Art.Group(file + "#box");
                lookingThere = Art.Looking;
                inLook.Set();
                endLook.Wait(TimeSpan.FromSeconds(10));
            })
        );
        Assert.True(inLook.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(Art.Looking);
        var asked = Task.Run(() => Art.Group(file + "#arm"));
        await Task.WhenAny(asked, Task.Delay(100));
        Assert.False(asked.IsCompleted);
        endLook.Set();
        using var measured = (await look)();
        var arm = await asked;
        Assert.True(lookingThere);
        arm.EnsureResolution(100);
        Assert.NotNull(arm.Image);
    }

    /// <summary>
    /// Still layers drawn together are one picture over all their ink, placed where the file puts
    /// it, each layer in it as its own sprite would show it, tint and all; also after a look at
    /// the build measured them ahead. Layers of two files, or one that draws nothing, are refused.
    /// </summary>
    [Fact]
    public async Task LayersDrawnTogetherShowEachLayerInPlaceWithItsTint()
    {
        var source = Path.Combine(PictureFolder.Folder, PictureFolder.File);
        System.IO.File.Copy(source, Path.Combine(PictureFolder.Folder, "layers-fixture.svg"), true);
        (string, Color)[] layers =
        [
            ("layers-fixture#box", new Color(1, 0, 0)),
            ("layers-fixture#arm", Color.white),
        ];
        Art.TakeMeasured(await Task.Run(Art.MeasureApart(() => Art.Layers(layers))));
        var node = Art.Layers(layers);
        var sprite = node.Get<SpriteRenderer>()!.sprite!;
        Assert.Equal("box+arm", node.Name);
        Assert.Same(sprite, Art.Layers(layers).Get<SpriteRenderer>()!.sprite);
        // Ink from (100, 50) to (380, 210), a texel of margin each side; its centre from the origin.
        Assert.InRange(sprite.Size.X, 2.8f, 2.84f);
        Assert.InRange(sprite.Size.Y, 1.6f, 1.64f);
        Assert.Equal(0.4f, node.LocalPosition.X, 0.02f);
        Assert.Equal(1.7f, node.LocalPosition.Y, 0.02f);
        sprite.EnsureResolution(100);
        using var bitmap = SKBitmap.FromImage(sprite.Image!);
        // The picture's corner is one texel before (100, 50).
        Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(51, 26));
        Assert.Equal(new SKColor(0x88, 0x88, 0x88), bitmap.GetPixel(241, 151));
        Assert.Equal(0, bitmap.GetPixel(241, 26).Alpha);
        Assert.Throws<ArgumentException>(() => Art.Layers("layers-fixture#box", "picture-fixture#arm"));
        Assert.Throws<PictureNotFoundException>(() =>
            Art.Layers("layers-fixture#box", "layers-fixture#empty")
        );
    }

    [Fact]
    public void EachNameGivesOneSprite()
    {
        Assert.Same(Art.Group("picture-fixture#box"), Art.Group("picture-fixture.svg#box"));
        Assert.Same(Art.Sprite("picture-fixture"), Art.Sprite("picture-fixture.svg"));
        Assert.Same(Art.Illustration("red-apple"), Art.Illustration("red-apple"));
        Assert.NotSame(Art.Group("picture-fixture#box"), Art.Group("picture-fixture#arm"));
    }

    [Fact]
    public void APictureIsDrawnAtTheResolutionAsked()
    {
        var apple = Art.Illustration("red-apple", 2f);
        Assert.Equal(new Vector2(2f, 2f), apple.Size);
        apple.EnsureResolution(100);
        Assert.Equal(200, apple.Image!.Width);
        apple.EnsureResolution(400);
        Assert.Equal(800, apple.Image!.Width);
        using var bitmap = SKBitmap.FromImage(apple.Image!);
        Assert.True(bitmap.GetPixel(400, 480).Alpha > 200, "the apple is drawn");
    }

    /// <summary>
    /// A silhouette is its illustration's own outline, of the same name and size, white wherever
    /// the illustration has ink and clear elsewhere, so that a tint gives one flat colour.
    /// </summary>
    [Fact]
    public void ASilhouetteIsTheIllustrationsOutlineInWhite()
    {
        var apple = Art.Illustration("red-apple", 2f);
        var shape = Art.Silhouette("red-apple", 2f);
        Assert.NotSame(apple, shape);
        Assert.Same(shape, Art.Silhouette("red-apple", 2f));
        Assert.Equal(apple.name, shape.name);
        Assert.Equal(apple.Size, shape.Size);
        apple.EnsureResolution(100);
        shape.EnsureResolution(100);
        using var coloured = SKBitmap.FromImage(apple.Image!);
        using var flat = SKBitmap.FromImage(shape.Image!);
        int inked = 0;
        for (int y = 0; y < flat.Height; y += 5)
        for (int x = 0; x < flat.Width; x += 5)
        {
            var a = coloured.GetPixel(x, y);
            var f = flat.GetPixel(x, y);
            Assert.Equal(a.Alpha, f.Alpha);
            if (f.Alpha < 255)
                continue;
            inked++;
            Assert.Equal(SKColors.White, f);
        }
        Assert.True(inked > 100, "the apple's outline has ink");
    }

    /// <summary>
    /// A picture drawn ahead on another thread is the one drawing in place would make, and once
    /// shown it serves, so it is not drawn again.
    /// </summary>
    [Fact]
    public async Task APictureDrawnAheadIsTheSameAsOneDrawnInPlace()
    {
        var source = Path.Combine(PictureFolder.Folder, PictureFolder.File);
        foreach (var copy in new[] { "ahead-fixture.svg", "in-place-fixture.svg" })
            System.IO.File.Copy(source, Path.Combine(PictureFolder.Folder, copy), true);
        var ahead = Art.Group("ahead-fixture#arm");
        var inPlace = Art.Group("in-place-fixture#arm");
        var (draw, ppu) = ahead.DrawAhead(100)!.Value;
        ahead.TakeDrawn(await Task.Run(draw), ppu);
        Assert.Null(ahead.DrawAhead(100));
        inPlace.EnsureResolution(100);
        using (var a = SKBitmap.FromImage(ahead.Image!))
        using (var b = SKBitmap.FromImage(inPlace.Image!))
            Assert.Equal(b.Bytes, a.Bytes);
    }

    /// <summary>
    /// An illustration not yet recorded is recorded on the thread that draws it ahead, and comes
    /// out as the same illustration drawn in place at the same size in texels.
    /// </summary>
    [Fact]
    public async Task AnIllustrationRecordedAndDrawnAheadIsTheSameAsOneDrawnInPlace()
    {
        var ahead = Art.Illustration("green-apple", 3f);
        var inPlace = Art.Illustration("green-apple", 1.5f);
        var (draw, ppu) = ahead.DrawAhead(50)!.Value;
        ahead.TakeDrawn(await Task.Run(draw), ppu);
        inPlace.EnsureResolution(100);
        Assert.Equal(150, ahead.Image!.Width);
        using var a = SKBitmap.FromImage(ahead.Image!);
        using var b = SKBitmap.FromImage(inPlace.Image!);
        Assert.Equal(b.Bytes, a.Bytes);
    }

    [Fact]
    public void AScenesPicturesAreFreedOnceTheNextHasLoadedAndRedrawnWhenShown()
    {
        using var test = new TestRuntime();
        Sprite? first = null;
        test.Load("first", Showing(() => first = Art.Group("picture-fixture#box")));
        first!.EnsureResolution(100);
        var width = first.Image!.Width;
        test.Load("second", () => [new Node("b")]);
        test.Load("third", () => [new Node("c")]);
        Assert.True(first.Image!.Width < width, "the picture was let go");
        first.EnsureResolution(100);
        Assert.Equal(width, first.Image!.Width);
        test.AssertClean();
    }

    /// <summary>
    /// The parsed file goes with the scene's pictures, and a picture shown again is recorded from the
    /// file read afresh: here a copy of the drawing, filled in another colour meanwhile.
    /// </summary>
    [Fact]
    public void AFileLeftWithItsSceneIsReadAgainWhenItsPictureIsShownAgain()
    {
        var path = Path.Combine(PictureFolder.Folder, "reread-fixture.svg");
        var drawing = System.IO.File.ReadAllText(Path.Combine(PictureFolder.Folder, PictureFolder.File));
        System.IO.File.WriteAllText(path, drawing);
        using var test = new TestRuntime();
        Sprite? box = null;
        test.Load("first", Showing(() => box = Art.Group("reread-fixture#box")));
        Assert.Equal(SKColors.White, Middle(box!));
        test.Load("second", () => [new Node("b")]);
        System.IO.File.WriteAllText(path, drawing.Replace("#fff", "#0f0", StringComparison.Ordinal));
        test.Load("third", () => [new Node("c")]);
        Assert.Equal(new SKColor(0, 255, 0), Middle(box!));
        test.AssertClean();
    }

    /// <summary>
    /// A group draws where its own first drawn element stands, not where the group opens: here
    /// "late" opens first but draws after the groups inside it, since its gradient's stop and the
    /// shapes of its inner groups are not its own; "early" draws where its unnamed group's shape
    /// stands, not its later namesake's, and "mark", drawing nothing, where it opens. The order
    /// and the pivots stay the same once the file has been let go with its scene.
    /// </summary>
    [Fact]
    public void AGroupDrawsWhereItsOwnDrawingStandsAlsoOnceItsFileIsLetGo()
    {
        var path = Path.Combine(PictureFolder.Folder, "order-fixture.svg");
        System.IO.File.WriteAllText(
            path,
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <g id="late" data-pivot="10 20">
                <defs><linearGradient id="fade"><stop offset="0"/></linearGradient></defs>
                <g id="inner"><rect width="5" height="5"/></g>
                <g><g id="nested"><circle r="1"/></g></g>
                <rect id="last" width="9" height="9"/>
              </g>
              <g id="early"><g><rect width="2" height="2"/></g></g>
              <g id="mark" data-pivot="50 50"/>
              <g id="early"><rect width="3" height="3"/></g>
            </svg>
            """
        );
        const string file = "order-fixture#";
        string[] drawn = ["inner", "nested", "late", "early", "mark"];
        int[] Orders() => [.. drawn.Select(g => Art.DrawOrder(file + g))];
        using var test = new TestRuntime();
        var before = Orders();
        Assert.Equal(before.Order(), before);
        Assert.Equal(before.Length, before.Distinct().Count());
        var pivot = Art.Mark(file + "late");
        Assert.NotNull(pivot);
        test.Load("first", () => [new Node("a")]);
        test.Load("second", () => [new Node("b")]);
        test.Load("third", () => [new Node("c")]);
        Assert.Equal(before, Orders());
        Assert.Equal(pivot, Art.Mark(file + "late"));
        Assert.Equal(new Vector2(0.5f, -0.5f), Art.Mark(file + "mark"));
        test.AssertClean();
    }

    /// <summary>
    /// A file named alone is found once, and stays found; until a folder added later holds
    /// another of that name, when the name no longer says which it is.
    /// </summary>
    [Fact]
    public void AFileNamedAloneIsRefusedOnceAnAddedFolderHoldsAnotherOfThatName()
    {
        var drawing = System.IO.File.ReadAllText(Path.Combine(PictureFolder.Folder, PictureFolder.File));
        var sub = Directory.CreateDirectory(Path.Combine(PictureFolder.Folder, "sub")).FullName;
        System.IO.File.WriteAllText(Path.Combine(sub, "twin-fixture.svg"), drawing);
        Assert.Equal(Art.Place("twin-fixture#box"), Art.Place("twin-fixture#box"));
        var other = Path.Combine(Path.GetTempPath(), "wobbletown-picture-tests-twin");
        Directory.CreateDirectory(other);
        Directory.CreateDirectory(Path.Combine(other, "sub"));
        System.IO.File.WriteAllText(Path.Combine(other, "sub", "twin-fixture.svg"), drawing);
        Art.AddFolder(other);
        var refused = Assert.Throws<PictureNotFoundException>(() => Art.Group("twin-fixture#box"));
        Assert.Contains("several art folders", refused.Message);
    }

    private static SKColor Middle(Sprite sprite)
    {
        sprite.EnsureResolution(100);
        using var bitmap = SKBitmap.FromImage(sprite.Image!);
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }

    /// <summary>
    /// A coarse picture is the group, in its size and place, drawn once at few texels and then
    /// stretched; asking for it leaves the group's own picture, drawn ahead at full resolution,
    /// to be let go as if it had not been asked for.
    /// </summary>
    [Fact]
    public void ACoarsePictureIsTheGroupAtFewTexelsAndKeepsNoFullPictureAlive()
    {
        System.IO.File.Copy(
            Path.Combine(PictureFolder.Folder, PictureFolder.File),
            Path.Combine(PictureFolder.Folder, "coarse-fixture.svg"),
            true
        );
        using var test = new TestRuntime();
        Sprite? group = null,
            coarse = null;
        test.Load("first", Showing(() => group = Art.Group("coarse-fixture#box")));
        group!.EnsureResolution(100);
        var width = group.Image!.Width;
        test.Load("second", Showing(() => coarse = Art.Coarse("coarse-fixture#box", 10)));
        Assert.Same(coarse, Art.Coarse("coarse-fixture.svg#box", 10));
        Assert.False(coarse!.IsResampled, "the coarse picture is never redrawn at the screen's resolution");
        // A texel past the group's box on each side, a tenth of a unit at ten texels a unit.
        Assert.Equal(group.Size.Y + 0.2f, coarse.Size.Y, 0.001f);
        Assert.Equal(group.Size.X + 0.2f, coarse.Size.X, 0.1f);
        Assert.Equal(group.pivot, coarse.pivot);
        // Its ink is half a unit tall: five texels at ten a unit, and one more each way.
        Assert.Equal(7, coarse.Image!.Height);
        // Solid to its edges, where the ring of clear texels around the ink would fade a whole texel.
        using (var bitmap = SKBitmap.FromImage(coarse.Image!))
            foreach (
                var (x, y) in new[] { (0, 0), (bitmap.Width - 1, bitmap.Height - 1), (bitmap.Width / 2, 3) }
            )
                Assert.Equal(SKColors.White, bitmap.GetPixel(x, y));
        Assert.True(group.Image!.Width < width, "the group's full picture was let go");
        test.AssertClean();
    }

    /// <summary>A scene of one node that shows the picture made as it is built.</summary>
    private static SceneBuilder Showing(Func<Sprite> picture) =>
        () => [new Node("shown") { Components = { new SpriteRenderer { sprite = picture() } } }];
}
