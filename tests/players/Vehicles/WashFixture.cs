using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles.CarDecoration;
using Wobbletown.Games.Vehicles.CarDecoration.Wash;
using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Players.Vehicles;

/// <summary>
/// The wash on its own: a kit car as the workshop's picked car, resting at the wash, the wash
/// around it with its tool buttons on a bar, and a stand-in for the workshop that records what
/// the wash asks of it. For the wash's tests and its pictures.
/// </summary>
public sealed class WashFixture
{
    public const string SceneName = "CarWashFixture";

    /// <summary>The car rests here at the wash, as large as the workshop shows it.</summary>
    public static readonly Vector3 CarRest = new(0f, -2.2f, 0f);
    public const float CarScale = 1.5f;

    /// <summary>The tool bar's middle above the screen's foot, in canvas units.</summary>
    public const float BarY = 95f;

    /// <summary>The workshop as far as the wash needs it, keeping a list of what it was asked.</summary>
    public sealed class Host : Behaviour, IWashHost
    {
        public readonly List<string> asked = [];
        public CarLookBody? finalSelectedCar { get; set; }
        public float waterEffectMoveSpeed { get; set; } = 1f;
        public float shawerAppearTime { get; set; } = 1f;
        public Vector3 selectedCarDefaultPosInWashLevel { get; set; }
        public float selectedCarDefaultRotationInWashLevel { get; set; }

        /// <summary>Whether the next button is in reach: it goes while the water is high.</summary>
        public bool nextShown = true;
        public bool carDashShown;

        /// <summary>Made with the scene, as the workshop's controller is, before any first frame.</summary>
        protected override void OnCreate() => CarStations.Workshop = this;

        public void AppearCarDashButton()
        {
            asked.Add(nameof(AppearCarDashButton));
            carDashShown = true;
        }

        public void AppearNextButtonForCarWash()
        {
            asked.Add(nameof(AppearNextButtonForCarWash));
            nextShown = true;
        }

        public void DisappearNextButtonForCarWash()
        {
            asked.Add(nameof(DisappearNextButtonForCarWash));
            nextShown = false;
        }
    }

    public required CarBodyManager Car { get; init; }
    public required CarBody Parts { get; init; }
    public required WashParts Wash { get; init; }
    public required Host Workshop { get; init; }

    /// <summary>Opens the wash with car <paramref name="carIndex"/> of the kit resting at it, dirty, as it comes from the other stations.</summary>
    public static WashFixture Open(AppRun run, int carIndex = 7)
    {
        var model = CarCatalogue.Cars[carIndex];
        CarBodyManager? car = null;
        CarBody? parts = null;
        WashParts? wash = null;
        Host? host = null;
        Scenes.Register(
            SceneName,
            () =>
            {
                car = KitCarBody.Dress<CarBodyManager>(model, painterOn: false, out var dressed);
                parts = dressed;
                car.StickerParentCollider = parts.Outline;
                parts.Outline.enabled = false;
                WashStation.FitCar(parts, car);
                parts.Root.Position = CarRest;
                parts.Root.LocalScale = new Vector3(CarScale, CarScale, 1);
                wash = WashStation.Build(Vector2.Zero);
                host = new Host { finalSelectedCar = car, selectedCarDefaultPosInWashLevel = CarRest };
                return
                [
                    GameFrame.Camera(5f),
                    parts.Root,
                    .. wash.World,
                    Bar(wash.ToolButtons),
                    new Node("workshop") { Components = { host } },
                ];
            }
        );
        run.Open(SceneName);
        car!.SetAllBodyPartsLayer(WashStation.Layer);
        car.FadeCarDirt(1f, 0f);
        run.Test.Step();
        wash!.Controller.CarArrived();
        return new WashFixture
        {
            Car = car,
            Parts = parts!,
            Wash = wash,
            Workshop = host!,
        };
    }

    /// <summary>The station's bottom bar: the tool buttons in a row at the foot of the screen.</summary>
    private static Node Bar(Node buttons)
    {
        var rect = buttons.Get<RectTransform>()!;
        rect.anchor = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0, BarY);
        return new Node("bar")
        {
            Components =
            {
                new Canvas { referenceHeight = 1080f, sortingLayerName = "UI" },
            },
            Children = { buttons },
        };
    }

    /// <summary>The car leaves the wash, as the next button sends it, and is carried away.</summary>
    public void Leave(AppRun run)
    {
        Wash.Controller.CarLeaves();
        Car.Node.Position = CarRest + new Vector3(20f, 0, 0);
        run.Seconds(CarWashActivityController.ResetDelay + 0.5f);
    }

    /// <summary>The car comes back to the wash, getting dirty on the way.</summary>
    public void Return(AppRun run)
    {
        Car.Node.Position = CarRest;
        Car.FadeCarDirt(1f, 1f);
        run.Seconds(1.2f);
        Wash.Controller.CarArrived();
    }
}
