using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarDecoration;
using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Kit;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Tests.Vehicles;

public sealed class CarBodyManagerTests
{
    /// <summary>
    /// Answers the one question the car has for its workshop: which car is the picked one.
    /// </summary>
    private sealed class Workshop : ICarWorkshop
    {
        public CarLookBody? finalSelectedCar { get; set; }
    }

    private sealed class Sticker : Behaviour, ICarSticker
    {
        public int id { get; set; }
    }

    private static readonly CarModel Model = CarCatalogue.Cars[7];

    /// <summary>
    /// A trailing slash on the data folder is cut before the constant is appended, so the path
    /// comes out the same with or without it.
    /// </summary>
    private static string Saved =>
        AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarDecoration.SavedFolder;
    private static string Defaults =>
        AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarDecoration.DefaultFolder;

    /// <summary>A picked car of the kit whose colour layer's painter waits, disabled, for its first station.</summary>
    private static CarBodyManager Open(AppRun run)
    {
        var car = LookBodyFixture.Dress<CarBodyManager>(run, Model, painterOn: false, out _);
        CarStations.Workshop = new Workshop { finalSelectedCar = car };
        return car;
    }

    private static void Paint(CarBodyManager car, Color32 colour)
    {
        // The loop variable is a reference into the pixels, so each assignment changes the texture
        // itself. Only red, green and blue are written; alpha, which holds the car's outline,
        // stays.
        var texels = car.coloringArea!.m_Texture!.Pixels;
        foreach (ref var t in texels)
            t = t with { r = colour.r, g = colour.g, b = colour.b };
    }

    [Fact]
    public void A_car_picked_and_left_before_its_first_station_writes_no_look()
    {
        using var run = NewRun();
        var car = Open(run);
        car.Node.SetActive(false);
        run.Test.Step();
        Assert.False(File.Exists(GameDataLoader_CarDecoration.FilePath(Saved, Model.carId)));
        Assert.False(File.Exists(GameDataLoader_CarDecoration.FilePath(Defaults, Model.carId)));
    }

    [Fact]
    public void The_picked_car_keeps_its_first_look_as_its_default_saves_its_decoration_as_it_goes_and_resets_to_the_default()
    {
        using var run = NewRun();
        var car = Open(run);
        var first = car.coloringArea!.m_Texture!.GetPixels32();
        // At its first station the colour layer is set up, and the untouched car is its default.
        car.coloringArea.Enabled = true;
        run.Test.Step();
        // The default is written in the background, so the file can be looked for only after the
        // pending writes are done.
        BackgroundWrites.WaitAll();
        Assert.True(File.Exists(GameDataLoader_CarDecoration.FilePath(Defaults, Model.carId)));

        Paint(car, new Color32(1, 2, 3, 0));
        car.StickerParent!.Children.Add(
            new Node("sticker")
            {
                LocalPosition = new Vector3(0.25f, -0.5f, 0),
                Components =
                {
                    new SpriteRenderer { sortingOrder = 77 },
                    new Sticker { id = 2 },
                },
            }
        );
        car.selectedWheelId = 2;
        car.selectedPropsId = 1;
        // Nothing else asks for a save between the decorating and the reading below, so the file
        // has to come from switching the car off.
        car.Node.SetActive(false);
        run.Test.Step();

        GameData_CarDecoration? saved = null;
        GameDataLoader_CarDecoration.readFile(Saved, Model.carId, ref saved);
        var look = saved!.carDatas;
        Assert.All(look.textuteColor, t => Assert.Equal((1, 2, 3), (t.r, t.g, t.b)));
        // Paint was given a colour with alpha 0, yet the saved alphas must be those of the
        // untouched car.
        Assert.Equal(first.Select(t => t.a), look.textuteColor.Select(t => t.a));
        var sticker = Assert.Single(look.stickerDatas);
        Assert.Equal((2, 77), (sticker.spriteId, sticker.sortingOrder));
        Assert.Equal((1, 2), (look.propsId, look.wheelId));

        // A default once written stays: a second default write changes nothing.
        var defaultBytes = File.ReadAllBytes(GameDataLoader_CarDecoration.FilePath(Defaults, Model.carId));
        // The car is decorated at this point, so a write that went through would replace the clean
        // default with the painted look, and the reset below would bring back the wrong car.
        car.SaveDefaultCarData();
        Assert.Equal(
            defaultBytes,
            File.ReadAllBytes(GameDataLoader_CarDecoration.FilePath(Defaults, Model.carId))
        );

        car.Node.SetActive(true);
        car.ResetData();
        run.Test.Step();
        Assert.Empty(car.StickerParent.Children);
        // Compares the colour channels with those taken before the painter was enabled, which
        // shows that the reset takes the default and not the look saved last.
        Assert.Equal(
            first.Select(t => (t.r, t.g, t.b)),
            car.coloringArea.m_Texture.GetPixels32().Select(t => (t.r, t.g, t.b))
        );
        Assert.Equal((0, 0), (car.selectedPropsId, car.selectedWheelId));
        Assert.Empty(run.Faults.All);
    }

    private static AppRun NewRun() => new(VehicleGames.All);
}
