/*
 * Checks how a saved look is put on a kit car, or refused whole, when the car starts.
 * LookBodyFixture supplies short lists of stickers, wheels and props, and its Dress method
 * registers and opens a scene of one car that draws on them. The fixture's Body loads its look in
 * OnStart, so a test must write the look file before it opens the scene. The tests then compare
 * the car's colours, stickers, prop and wheels with what was written.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Kit;
using Wobbletown.Kit.Cars;
using Wobbletown.Players.Vehicles;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>A car of the kit wearing a look body, in a scene whose dressing is a small fixed list.</summary>
internal sealed class LookBodyFixture : ICarDressing
{
    public const string SceneName = "CarLookFixture";

    public sealed class Body : CarLookBody
    {
        /// <summary>
        /// Stickers in the order the body made them, each with the entry it came from, so that a
        /// test can check order and pairing.
        /// </summary>
        public readonly List<(Node Sticker, StickerData Entry)> made = [];

        /// <summary>
        /// Loading happens at start, so a look written after the scene is open comes too late.
        /// </summary>
        protected override void OnStart() => LoadCarData(pathNormal);

        protected override void StickerMade(Node sticker, StickerData entry) => made.Add((sticker, entry));
    }

    public Node? stickerPrefab { get; } =
        new("sticker") { Components = { new SpriteRenderer { sortingOrder = CarKit.FirstSticker } } };
    /// <summary>
    /// Three sprites make 0 to 2 the sticker numbers that fit, and 3 the first that does not.
    /// </summary>
    public IReadOnlyList<Sprite> allStickerSprites { get; } =
    [.. CarCatalogue.Stickers.Take(3).Select(n => Art.Illustration(n))];
    public IReadOnlyList<Sprite> allWheelSprites { get; } =
    [.. Enumerable.Range(0, 3).Select(CarKit.WheelFace)];
    /// <summary>
    /// Props are numbered from 1, with 0 for none, so the numbers that fit here are 0, 1 and 2.
    /// </summary>
    public int PropCount => 2;

    public Node? PropTemplate(int propsId) =>
        new($"prop{propsId}")
        {
            Components =
            {
                new SpriteRenderer
                {
                    // Prop 1 is entry 0 of the catalogue, hence the step down by one.
                    sprite = Art.Illustration(CarCatalogue.Props[propsId - 1]),
                    sortingOrder = 5,
                },
            },
        };

    public required Body Car { get; init; }
    public required CarBody Parts { get; init; }

    public static LookBodyFixture Open(AppRun run)
    {
        var body = Dress<Body>(run, CarCatalogue.Cars[6], painterOn: true, out var parts);
        return new LookBodyFixture { Car = body, Parts = parts };
    }

    /// <summary>
    /// Opens a scene of one kit car wearing a look body of that kind, dressed from this fixture's
    /// lists; its colour layer's painter starts on, or waits off as a picked car's does until its
    /// first station.
    /// </summary>
    public static T Dress<T>(AppRun run, CarModel model, bool painterOn, out CarBody parts)
        where T : CarLookBody, new()
    {
        // This instance serves only as the source of lists, so its car and parts stay null. Open
        // makes a second one to hold the car. It is set before the scene opens because the car is
        // dressed as it starts.
        CarStations.Dressing = new LookBodyFixture { Car = null!, Parts = null! };
        // The scene's factory is a lambda, and a lambda cannot capture an out parameter. It fills
        // these locals when the scene is built, and parts is copied from them after the opening.
        T? body = null;
        CarBody? built = null;
        Scenes.Register(
            SceneName,
            () =>
            {
                body = KitCarBody.Dress<T>(model, painterOn, out var dressed);
                built = dressed;
                return [GameFrame.Camera(5f), dressed.Root];
            }
        );
        run.Open(SceneName);
        run.Test.Step();
        parts = built!;
        return body!;
    }
}

public sealed class CarLookBodyTests
{
    private static AppRun NewRun() => new(VehicleGames.All);

    /// <summary>
    /// Has to come to the same folder the car reads from, or the look would count as missing.
    /// Trailing separators of either kind are cut before the saved folder is appended as plain
    /// text.
    /// </summary>
    private static string Folder =>
        AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarDecoration.SavedFolder;

    /// <summary>
    /// The default arguments make a look that fits the fixture's lists, so a test spoils one value
    /// at a time. The second sticker is fixed, to show that order is kept and that sprite 0 is a
    /// real sticker.
    /// </summary>
    private static GameData_CarDecoration Look(int texels, int sticker = 1, int props = 2, int wheel = 2)
    {
        var colours = new Color32[texels];
        Array.Fill(colours, new Color32(10, 200, 30, 255));
        return new()
        {
            carDatas = new CarData
            {
                textuteColor = colours,
                stickerDatas =
                [
                    new StickerData
                    {
                        spriteId = sticker,
                        sortingOrder = 40,
                        position = new Vector3(0.5f, -0.4f, -0.04f),
                    },
                    new StickerData
                    {
                        spriteId = 0,
                        sortingOrder = 41,
                        position = new Vector3(-1f, 0f, -0.041f),
                    },
                ],
                propsId = props,
                wheelId = wheel,
            },
        };
    }

    /// <summary>
    /// The number of texels of a layer as wide as the paint and three fifths as high. Multiplying
    /// first leaves rounding to the one division: a width of 10 gives 100 * 3 / 5 = 60, which is 10
    /// by 6.
    /// </summary>
    private const int Texels = CarKit.PaintWidth * CarKit.PaintWidth * 3 / 5;

    [Fact]
    public void A_saved_look_dresses_the_car_before_its_first_frame()
    {
        using var run = NewRun();
        // Written under the id of the same catalogue car that the fixture opens. Another id would
        // leave the car undressed.
        GameDataLoader_CarDecoration.writeFile(Folder, Look(Texels), CarCatalogue.Cars[6].carId);
        var scene = LookBodyFixture.Open(run);
        var car = scene.Car;

        Assert.All(car.coloringArea!.m_Colors.ToArray(), t => Assert.Equal((10, 200, 30), (t.r, t.g, t.b)));
        Assert.True(car.coloringArea.isSavedTextureSet);
        var stickers = car.StickerParent!.Children.ToList();
        Assert.Equal(2, stickers.Count);
        // The stickers are made in the order of the saved list and not by number, so 1 comes
        // before 0.
        Assert.Equal([1, 0], car.made.Select(m => m.Entry.spriteId));
        var first = stickers[0].Get<SpriteRenderer>()!;
        Assert.Equal(40, first.sortingOrder);
        Assert.Same(scene.Car.made[0].Sticker, stickers[0]);
        Assert.Equal(0.5f, stickers[0].LocalPosition.X, 4);
        Assert.Equal(-0.4f, stickers[0].LocalPosition.Y, 4);
        Assert.Equal(40 * CarLookBody.StickerDepth, stickers[0].Position.Z, 4);
        // The prop of number 2 is the second of the list, lifted clear of the body's mask.
        Assert.Equal("prop2", car.currentProps!.Name.Replace("(Clone)", "").Trim());
        Assert.Equal(5 + CarLookBody.PropLift, car.currentProps.Get<SpriteRenderer>()!.sortingOrder);
        // Wheels count from 0, unlike props: wheel 2 is the third face.
        Assert.All(car.carWheels, w => Assert.Same(CarKit.WheelFace(2), w.sprite));

        // Picked: the whole car moves to the picked layer, the prop unclipped at its own orders.
        car.SetAllBodyPartsLayer("MenuObject");
        Assert.All(
            car.Node.GetAllInChildren<SpriteRenderer>(),
            s => Assert.Equal("MenuObject", s.sortingLayerName)
        );
        // The lift is taken off again: the order goes from 5 + PropLift back to the template's own
        // 5.
        Assert.Equal(5, car.currentProps.Get<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(SpriteMaskInteraction.None, car.currentProps.Get<SpriteRenderer>()!.maskInteraction);
        Assert.Empty(run.Faults.All);
    }

    /// <summary>
    /// Each row spoils one value and leaves the others fitting. With lists of three stickers, two
    /// props and three wheels, the numbers 3, 3 and 3 are each the first past the end, and -1 lies
    /// just below none.
    /// </summary>
    [Theory]
    [InlineData("colours of another size", Texels - 1, 0, 1, 0)]
    [InlineData("a sticker the scene has not", Texels, 3, 1, 0)]
    [InlineData("a prop past the list", Texels, 0, 3, 0)]
    [InlineData("a prop below none", Texels, 0, -1, 0)]
    [InlineData("a wheel past the list", Texels, 0, 1, 3)]
    public void A_look_that_does_not_fit_the_car_is_skipped_whole(
        string why,
        int texels,
        int sticker,
        int props,
        int wheel
    )
    {
        using var run = NewRun();
        GameDataLoader_CarDecoration.writeFile(
            Folder,
            Look(texels, sticker, props, wheel),
            CarCatalogue.Cars[6].carId
        );
        var scene = LookBodyFixture.Open(run);
        var car = scene.Car;

        // One bad value drops the parts that fit as well. In the row with sticker 3 the colours
        // have the right size and prop 1 exists, yet the car wears neither.
        Assert.True(car.gameData_CarDecoration is null, why);
        Assert.False(car.coloringArea!.isSavedTextureSet);
        Assert.Empty(car.StickerParent!.Children);
        Assert.Null(car.currentProps);
        Assert.All(car.carWheels, w => Assert.Same(CarKit.WheelFace(0), w.sprite));
        // A look that does not fit is an expected case, so skipping it must not be recorded as a
        // fault.
        Assert.Empty(run.Faults.All);
    }
}
