/*
 * Builds the whole node tree of the car match and wires it to CarMatchSceneManager. Build fills
 * the four stations (colours, stickers, props, wheels), then makes the manager, then the cars,
 * board, trays and car list, whose presses call the manager's methods; the root nodes are handed
 * out only after that. A position in a station's list is the number everything shares: the button
 * made for it passes it to the manager, and a look's texColor, propsId or wheelId is used as an
 * index into the same list. Reordering a station's list therefore changes what every target and
 * saved look means.
 */
using Wobbletown.Kit.Cars;
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>Where the child's car stands in its parent, and at what scale.</summary>
public sealed record CarMatchSpots(Vector2 CarAt, float CarScale);

/// <summary>
/// The car match of "CarMatch": a garage with a round stage where the child's car stands, the
/// hint board on its hook at the top right, the station trays along the floor's front edge (the
/// stickers in racks at the stage's sides), and the car list that opens the game: one target car
/// a page, with arrows and a pick button.
/// </summary>
public static class CarMatchScene
{
    /// <summary>
    /// The garage and board paths end in "#", so callers append the name of a picture inside the
    /// file, as in GarageArt + "wall". The tray, rack and tile paths already name theirs and are
    /// used as they stand.
    /// </summary>
    private const string Folder = "CarMatch/art/",
        GarageArt = Folder + "garage.svg#",
        BoardArt = Folder + "board.svg#",
        TrayArt = Folder + "tray.svg#tray",
        RackArt = Folder + "side.svg#rack",
        TileArt = Folder + "TILE.svg#tile";

    /// <summary>
    /// The camera, the star lanterns, the back button and the end panel all take this one value, so
    /// they stay fitted to the same view when it changes.
    /// </summary>
    public const float HalfHeight = 5f;

    /// <summary>
    /// Used twice: given to the manager for the child's car, and read by CarList for the cars on
    /// its pages. CarList subtracts StageDrop itself, giving y = -0.46 - 0.55 = -1.01, while the
    /// child's car gets the same drop from vehicleParent.
    /// </summary>
    public static readonly CarMatchSpots Spots = new(new Vector2(0f, -0.46f), 1.1f);

    /// <summary>
    /// How far the stage, the child's car and the list's cars stand below the car's own place,
    /// so that a car wearing a tall prop stays clear of the lanterns and stands on the floor.
    /// </summary>
    private const float StageDrop = 0.55f;

    /// <summary>Across a wheel's picture in its tray, about a finger's width.</summary>
    private const float WheelButtonSize = 1.35f;

    /// <summary>The car parent waits off the left edge and drives in to the middle.</summary>
    private const float CarParentStartX = -16f;

    /// <summary>The board: big over the stage, small on its hook, and out of sight above.</summary>
    private static readonly Vector3 BoardShownAt = new(0f, 0.4f, -2f),
        BoardRestAt = new(6.35f, 3.15f, -2f),
        BoardUpAt = new(6.35f, 8f, -2f);
    /// <summary>
    /// The rest scale also serves the upward move, as CarMatchBoard.Play uses it for both. The
    /// board car's scale multiplies with the board's, so the car is drawn at 0.95 when shown and at
    /// 0.95 * 0.52 = 0.494 on the hook.
    /// </summary>
    private const float BoardShownScale = 1f,
        BoardRestScale = 0.52f,
        BoardCarScale = 0.95f;
    /// <summary>
    /// Measured inside the board, so the target car moves, sways and shrinks with it.
    /// </summary>
    private static readonly Vector2 BoardCarAt = new(0f, -0.2f);

    /// <summary>
    /// The tray picture's place; ButtonY repeats its height because buttons are children of the
    /// panel and not of the tray. Change both together, or the buttons leave their tray.
    /// </summary>
    private static readonly Vector2 TrayAt = new(0f, -3.95f);
    private const float ButtonY = -3.95f;
    private static readonly Vector2 ChooseCarAt = new(-6.15f, 4.05f);
    /// <summary>
    /// One rack for each entry. RackColumns are offsets from these centres, whereas RackRows are
    /// heights in the panel itself, so moving RackAt.Y shifts the rack picture but not its buttons.
    /// </summary>
    private static readonly float[] RackX = [-7.25f, 7.25f];
    private static readonly float[] RackColumns = [-0.75f, 0.75f];
    /// <summary>
    /// Four rows by two columns give eight places a rack and sixteen in all, which must match the
    /// number of StickerIds, because RackPanel takes a button for every place.
    /// </summary>
    private static readonly float[] RackRows = [0.6f, -0.85f, -2.3f, -3.75f];
    private static readonly Vector2 RackAt = new(0f, -1.6f);

    /// <summary>The list's pages, far enough apart that a page's neighbours stand off screen.</summary>
    private const float PageSpacing = 20f;
    private static readonly Vector2 PickAt = new(0f, -3.8f),
        ArrowAt = new(6.3f, -0.6f);

    // Drawing orders on "Default": the room, the trays and their buttons over the cars.
    private const int WallOrder = -300,
        PropOrder = -250,
        StageOrder = -200,
        TrayOrder = 12800,
        ButtonOrder = 12850,
        TickOrder = 12900,
        BoardFrameOrder = -100;

    /// <summary>
    /// These set the lengths of allPatterns and allGliters and so the range a look may use: with 8,
    /// texPattern is 0 to 7, or -1 for no pattern. Lowering a count needs a check of the targets in
    /// CarMatchTargets, whose numbers index these lists.
    /// </summary>
    public const int PatternsUsed = 8,
        GlittersUsed = 8;

    /// <summary>The stickers of the match: the monster trucks' page and the town cars' page of the kit.</summary>
    public static IReadOnlyList<int> StickerIds => [.. Enumerable.Range(8, 16)];

    /// <summary>
    /// PropSize is for the prop worn on the roof; the prop's picture on its tray button has its own
    /// size in Panels.
    /// </summary>
    private const float StickerSize = 1.05f,
        PropSize = 1.25f,
        SwatchSize = 1.3f;

    public static GameEntry Entry => new(CarMatchSceneManager.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>
    /// The picture for the game's entry: the catalogue's eighth car over the tile art. It needs at
    /// least eight cars in the catalogue.
    /// </summary>
    public static Node Tile()
    {
        var car = CarTiles.Car(CarCatalogue.Cars[7], new(-0.15f, -0.55f), 0.42f, wheelId: 2);
        return TilePictures.Tile(TileArt, car.Root);
    }

    /// <summary>
    /// An iterator, so nothing runs until the caller enumerates it, and each enumeration builds a
    /// fresh scene. The first step runs everything down to the first yield, which means that the
    /// manager's references are all set before any node is handed out.
    /// </summary>
    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.TruckEngine);
        var colours = new ColoringControllerCarMatch
        {
            allColors = [.. CarCatalogue.Colours],
            allPatterns =
            [
                .. Enumerable.Range(0, PatternsUsed).Select(i => CarParts.FillTile(CarCatalogue.Pattern(i))),
            ],
            allGliters =
            [
                .. Enumerable.Range(0, GlittersUsed).Select(i => CarParts.FillTile(CarCatalogue.Glitter(i))),
            ],
        };
        // Positions here are not catalogue ids: StickerIds runs from 8 to 23, so position 0 holds
        // catalogue sticker 8 and position 15 holds sticker 23. A look's spriteId is the position,
        // which is how MakeSticker reads it.
        var stickers = new StickerControllerCarMatch
        {
            allStickerSprites =
            [
                .. StickerIds.Select(id => Art.Illustration(CarCatalogue.Stickers[id], StickerSize)),
            ],
        };
        // Assigned after the initializer because the template needs a sprite from the finished
        // list. That first sprite only fills the place: MakeSticker sets the sprite and the
        // sorting order on every copy, and shows the copy, since the template itself stays hidden.
        stickers.stickerPrefab = Hidden(
            new Node("sticker")
            {
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = stickers.allStickerSprites[0],
                        sortingOrder = CarKit.FirstSticker,
                    },
                    new BoxCollider(MoveStickerCarMatch.StickerSize, MoveStickerCarMatch.StickerSize),
                    new MoveStickerCarMatch(),
                },
            }
        );
        // The empty node at position 0 stands for "no prop" and shifts the catalogue by one:
        // propsId 3 is CarCatalogue.Props[2]. BoardCar.LoadProp and LoadnSetCarData both treat 0
        // and below as nothing to put on, so the empty node must stay first.
        var props = new PropsControllerCarMatch
        {
            allPropsPrefabs =
            [
                new Node("noProp"),
                .. CarCatalogue.Props.Select(name => CarParts.Prop(name, PropSize)),
            ],
        };
        var wheels = new WheelControllerCarMatch
        {
            allWheelSprites = [.. Enumerable.Range(0, CarCatalogue.WheelCount).Select(CarKit.WheelFace)],
        };

        // Made before the board, trays and list because their buttons bind to its methods. Its
        // node references are filled in below as each piece is built.
        var manager = new CarMatchSceneManager
        {
            spots = Spots,
            bgSound = SoundBank.Tune(Tunes.BouncyWorkshop),
            crainSound = SoundBank.SceneEffect(Sfx.TruckEngine),
            carHorn = SoundBank.Effect(Sfx.Toot),
            paintSound = SoundBank.Effect(Sfx.PaintStroke),
            chimeSound = SoundBank.Effect(Sfx.Chime),
            partsChangeSound = SoundBank.Effect(Sfx.Pop),
            wooshSound = SoundBank.Effect(Sfx.SoftWhoosh),
            buttonSound = SoundBank.Effect(Sfx.Pop),
            completeSound = SoundBank.Effect(Sfx.SparkleFanfare),
            complete_sound = SoundBank.Effect(Sfx.CleanSparkle),
            boingSound = SoundBank.Effect(Sfx.CartoonBoing),
        };

        var templates = new Node("carTemplates");
        // Keeps the catalogue's order, so position i is the car that CarList shows on page i. The
        // same nodes are then placed under the hidden templates node.
        manager.allCars = [.. CarCatalogue.Cars.Select(m => Hidden(MatchCar(m)))];
        templates.Children.Add(manager.allCars);
        templates.Hide();

        var board = Board(manager, out var boardCarParent);
        manager.BoardCarParent = boardCarParent;
        // The engine idles while the car waits on the stage: it breathes a little on its wheels.
        manager.vehicleParent = new Node("vehicleParent")
        {
            LocalPosition = new(0, -StageDrop, 0),
            Components =
            {
                new Breathe { amount = 0.012f, period = 1.1f },
            },
        };
        // Two nested nodes keep two motions apart: carParent holds the sideways place of the
        // drive, and vehicleParent holds the drop to the stage and the idle breathing. Moving
        // carParent along x leaves the drop untouched.
        manager.carParent = new Node("carParent")
        {
            LocalPosition = new(CarParentStartX, 0, 0),
            Children = { manager.vehicleParent },
        };

        // Needs the stations' lists already filled, because it makes one button for each entry.
        var panels = Panels(manager, colours, wheels, stickers);
        var list = CarList(manager);
        // Order 13000 lies above the ticks at 12900, so the spark is drawn over the trays and
        // their buttons.
        var spark = Hidden(Burst.Make(Vector3.Zero, 1.2f, 13000));
        spark.Name = "sparkParticle";
        manager.sparkParticle = spark;
        manager.end_particle_effect = Hidden(Confetti.Make());
        var hand = Hints.TapHand("hintHand", Vector3.Zero);
        manager.hintHand = hand;
        var lanterns = StarLanterns.Make(CarMatchSceneManager.CarsToPlay, HalfHeight);
        manager.lanterns = lanterns.Get<StarLanterns>();
        var choose = CarButton(manager.ChooseCar);
        manager.chooseCarButton = choose;
        choose.LocalPosition = new(ChooseCarAt, -1f);
        var endPanel = Hidden(EndGame.Panel(Pickers.Cars, HalfHeight));
        var mask = GameFrame.CircleMask();
        manager.endGamePanel = endPanel;
        manager.circleMaskForGameEndTransition = mask;
        manager.carSelectionPanel = list;

        yield return GameFrame.Camera(HalfHeight, "#FFF1DC");
        yield return Room();
        yield return templates;
        yield return manager.carParent;
        yield return board;
        yield return panels;
        yield return list;
        yield return spark;
        yield return manager.end_particle_effect;
        yield return hand;
        yield return lanterns;
        yield return choose;
        yield return GameFrame.BackButton(HalfHeight);
        yield return endPanel;
        yield return mask;
        // The stations need nodes to live in the scene as components. The sticker and prop
        // templates are parented here too and kept hidden; SetProps and MakeSticker call Show on
        // the copies they make.
        yield return new Node("stations")
        {
            Children =
            {
                new Node("ColoringController") { Components = { colours } },
                new Node("StickerController") { Components = { stickers } },
                new Node("PropsController") { Components = { props } },
                new Node("WheelController") { Components = { wheels } },
                stickers.stickerPrefab,
                new Node("props") { Children = { props.allPropsPrefabs.Select(Hidden) } },
            },
        };
        yield return new Node("SceneManager") { Components = { manager } };
    }

    // --- The room ----------------------------------------------------------------------------

    private static Node Room() =>
        new("room")
        {
            Children =
            {
                Ordered(GarageArt + "wall", WallOrder, out _),
                Ordered(GarageArt + "window", PropOrder, out _),
                Ordered(GarageArt + "shelf", PropOrder, out _),
                Ordered(GarageArt + "door", PropOrder, out _),
                Ordered(GarageArt + "poster", PropOrder, out _),
                Ordered(GarageArt + "hook", PropOrder, out _),
                Ordered(GarageArt + "floor", WallOrder + 1, out _),
                Ordered(GarageArt + "near", WallOrder + 2, out _),
                Ordered(GarageArt + "cones", PropOrder, out _),
                Ordered(GarageArt + "toolbox", PropOrder, out _),
                Ordered(GarageArt + "tyres", PropOrder, out _),
                Ordered(GarageArt + "tin", PropOrder, out _),
                Lowered(Ordered(GarageArt + "stage", StageOrder, out _)),
            },
        };

    // --- The cars ----------------------------------------------------------------------------

    /// <summary>A car template: the kit's car with both car behaviours, its painter and its body's box.</summary>
    private static Node MatchCar(CarModel model)
    {
        // The root gets both behaviours, CarBodyManagerCarMatching and BoardCar, so one template
        // can serve as the child's car or as the board's copy. Both point at the same paint
        // sprite, wheels, prop holder and sticker parent.
        var car = CarKit.Build(model);
        var area = car.Paint.Node;
        // The box takes the size of the body's picture, in the paint node's own units: a rectangle
        // from -2 to 2 across gives a width of 4. The sprite must be present here.
        var (min, max) = car.Paint.sprite!.LocalRect;
        var box = new BoxCollider(max.X - min.X, max.Y - min.Y) { enabled = false };
        var painter = new PaintManagerCarMatch { Enabled = false };
        // Box and painter go on the node of the paint sprite itself, because
        // CarMatchCar.BodyTexture looks for the painter there. On another node it would not be
        // found, and the car would make a second texture of its own.
        area.Components.Add(box);
        area.Components.Add(painter);
        car.Outline.enabled = false;
        car.Root.Components.Add(
            new CarBodyManagerCarMatching
            {
                carId = model.carId,
                coloringAreaSprite = car.Paint,
                coloringArea = painter,
                carWheels = [.. car.WheelFaces],
                wheelHubs = [.. car.Hubs],
                carPropsHolder = car.PropsHolder,
                StickerParent = car.StickerParent,
                CarBodyBoxCol = box,
            }
        );
        // With empty carData, BoardCar.OnStart returns at once, so this behaviour does nothing by
        // itself until a target's text is set.
        car.Root.Components.Add(Preview(car, showData: false, carData: ""));
        return car.Root;
    }

    /// <summary>
    /// Makes the BoardCar for a built car and also hides that car's dirt and mud, so it changes the
    /// car it is given. The caller must still add the result to the car's root.
    /// </summary>
    private static BoardCar Preview(CarBody car, bool showData, string carData)
    {
        // The match's cars come clean from the workshop: no dirt over the paint.
        car.Dirt.enabled = false;
        foreach (var mud in car.Muds)
            mud.enabled = false;
        return new()
        {
            carId = car.Model.carId,
            carData = carData,
            ShowData = showData,
            coloringAreaSprite = car.Paint,
            carWheels = [.. car.WheelFaces],
            wheelHubs = [.. car.Hubs],
            carPropsHolder = car.PropsHolder,
            StickerParent = car.StickerParent,
            bodyMask = car.Mask,
        };
    }

    // --- The board and the car list ------------------------------------------------------------

    private static Node Board(CarMatchSceneManager manager, out Node carParent)
    {
        // Handed out to Build, which gives it to the manager as the parent for the target car's
        // copy. It is empty at this point.
        carParent = new Node("BoardCarParent")
        {
            LocalPosition = new(BoardCarAt, -0.1f),
            LocalScale = new(BoardCarScale, BoardCarScale, 1),
        };
        // Frame and string both go on the "UI" layer, the layer BoardCar and LayerSetUpCarMatch
        // use for the target car. Negative orders within it put them behind sprites of order 0 and
        // above, the string one step behind the frame.
        var frame = Ordered(BoardArt + "frame", BoardFrameOrder, out var frameRenderer);
        frameRenderer.sortingLayerName = "UI";
        var str = Ordered(BoardArt + "string", BoardFrameOrder - 1, out var stringRenderer);
        stringRenderer.sortingLayerName = "UI";
        var animator = new CarMatchBoard
        {
            shownAt = BoardShownAt,
            restAt = BoardRestAt,
            upAt = BoardUpAt,
            shownScale = BoardShownScale,
            restScale = BoardRestScale,
        };
        manager.boardAnimator = animator;
        // Starts out of sight above, at the rest scale and hidden. That is the same place and
        // scale the "BoardMoveUp" motion ends in, so the first swing down begins as later ones
        // can.
        var board = new Node("board")
        {
            LocalPosition = BoardUpAt,
            LocalScale = new(BoardRestScale, BoardRestScale, 1),
            Children = { str, frame, carParent },
            Components =
            {
                new BoxCollider(7.6f, 5.4f),
                new Sway { degrees = 1.5f, period = 3.2f },
                new Pressable { onPress = manager.ShowHintBoard, sound = -1 },
                animator,
            },
        };
        board.Hide();
        return board;
    }

    private static Node CarList(CarMatchSceneManager manager)
    {
        var content = new Node("scrollContent");
        // Targets and cars are paired by position: target i is worn by catalogue car i, so the
        // catalogue needs at least as many cars as there are targets. Page i stands at i * 20, so
        // page 2 is at x = 40.
        for (int i = 0; i < CarMatchTargets.All.Count; i++)
        {
            var model = CarCatalogue.Cars[i];
            var car = CarKit.Build(model);
            car.Outline.enabled = false;
            // With showData true and the target's text set, the car dresses itself in OnStart.
            // These cars get no painter, so BodyTexture makes each one a texture from its own body
            // picture.
            car.Root.Components.Add(Preview(car, showData: true, carData: CarMatchTargets.All[i].ToJson()));
            car.Root.LocalPosition = new(Spots.CarAt.X, Spots.CarAt.Y - StageDrop, 0);
            car.Root.LocalScale = new(Spots.CarScale, Spots.CarScale, 1);
            content.Children.Add(
                new Node($"entry{i}") { LocalPosition = new(i * PageSpacing, 0, 0), Children = { car.Root } }
            );
        }
        manager.scrollContent = content;
        var list = new SnappingList
        {
            content = content,
            pageCount = CarMatchTargets.All.Count,
            pageSpacing = PageSpacing,
            wrap = true,
        };
        manager.carList = list;
        var next = ListButton("nextCar", Pictogram.Next, "#FF8A3D", list.Next, ArrowAt);
        var previous = ListButton(
            "previousCar",
            Pictogram.Next,
            "#FF8A3D",
            list.Previous,
            ArrowAt with
            {
                X = -ArrowAt.X,
            }
        );
        // Mirrors the "next" pictogram so that one picture serves both arrows.
        previous.LocalScale = new(-1, 1, 1);
        var pick = ListButton("pickCar", Pictogram.Check, "#2FBF62", manager.OnCarSelect, PickAt);
        pick.LocalScale = new(1.25f, 1.25f, 1);
        pick.Add(new Breathe { amount = 0.06f });
        return new Node("carSelectionPanel")
        {
            Children =
            {
                new Node("carList")
                {
                    Components = { new BoxCollider(11f, 5f), list },
                    Children = { content },
                },
                next,
                previous,
                pick,
            },
        };
    }

    private static Node ListButton(
        string name,
        Pictogram pictogram,
        string colour,
        Action onPress,
        Vector2 at
    )
    {
        // The sorting order here is the trays' button order, which draws the list's buttons over
        // the cars.
        var button = RoundButton.Make(pictogram, Color.Hex(colour), onPress, sortingOrder: ButtonOrder);
        button.Name = name;
        button.LocalPosition = new(at, -1f);
        return button;
    }

    // --- The stations ----------------------------------------------------------------------------

    private static Node Panels(
        CarMatchSceneManager manager,
        ColoringControllerCarMatch colours,
        WheelControllerCarMatch wheels,
        StickerControllerCarMatch stickers
    )
    {
        // The index handed to the lambda is a fresh parameter for every button, so each press
        // passes its own position. The patterns, glitters, wheels and stickers below work the same
        // way.
        colours.colorBtn =
        [
            .. colours.allColors.Select(
                (c, i) => Button($"colour{i}", Swatch(c), () => manager.OnSelectColor(i))
            ),
        ];
        colours.patternBtn =
        [
            .. colours.allPatterns.Select(
                (p, i) => Button($"pattern{i}", Plate(p), () => manager.OnSelectPattern(i))
            ),
        ];
        colours.gliterBtn =
        [
            .. colours.allGliters.Select(
                (p, i) => Button($"glitter{i}", Plate(p), () => manager.OnSelectGlitter(i))
            ),
        ];
        // A blank plate is the picture for choosing no prop, matching the empty node at position 0
        // of the station.
        var propButtons = new List<Node> { Button("prop0", Plate(null), () => manager.OnSelectProps(0)) };
        for (int k = 1; k <= CarCatalogue.Props.Count; k++)
        {
            // A copy for the lambda to hold. The loop has a single k, so without the copy every
            // button would pass its final value, Props.Count + 1.
            int id = k;
            propButtons.Add(
                Button(
                    $"prop{k}",
                    Plate(Art.Illustration(CarCatalogue.Props[k - 1], 1.15f)),
                    () => manager.OnSelectProps(id)
                )
            );
        }
        var wheelButtons = wheels
            .allWheelSprites.Select(
                (w, i) => Button($"wheel{i}", WheelPicture(i), () => manager.OnSelectWheels(i))
            )
            .ToList();
        // Sticker buttons have no tick, so they are left out of the tick lists below.
        var stickerButtons = stickers
            .allStickerSprites.Select(
                (s, i) => Button($"sticker{i}", Plate(s), () => manager.OnSelectSticker(i), tick: false)
            )
            .ToList();

        // Relies on Button adding the tick as the last child. Any child added to a button after it
        // would be taken for the tick instead.
        manager.colorTicks = [.. colours.colorBtn.Select(b => b.Children[^1])];
        manager.patternTicks = [.. colours.patternBtn.Select(b => b.Children[^1])];
        manager.glitterTicks = [.. colours.gliterBtn.Select(b => b.Children[^1])];
        manager.propTicks = [.. propButtons.Select(b => b.Children[^1])];
        manager.wheelTicks = [.. wheelButtons.Select(b => b.Children[^1])];

        manager.colorPanel = TrayPanel("colorPanel", colours.colorBtn, 1.42f);
        manager.patternaPanel = TrayPanel("patternaPanel", colours.patternBtn, 1.95f);
        manager.glitterPanel = TrayPanel("glitterPanel", colours.gliterBtn, 1.95f);
        manager.propsPanel = TrayPanel("propsPanel", propButtons, 2.2f);
        manager.wheelPanel = TrayPanel("wheelPanel", wheelButtons, 1.95f);
        manager.stickerPanel = RackPanel("stickerPanel", stickerButtons);
        colours.colorParticle = CarParts.Spray(RoundButton.Disc(Color.white), 0.15f, 12500);
        return new Node("panels")
        {
            Children =
            {
                manager.colorPanel,
                manager.patternaPanel,
                manager.glitterPanel,
                manager.propsPanel,
                manager.wheelPanel,
                manager.stickerPanel,
                colours.colorParticle,
            },
        };
    }

    /// <summary>
    /// Lays the buttons in one row centred on x = 0, whatever their number. Eight buttons with a
    /// step of 1.95 run from (0 - 3.5) * 1.95 = -6.825 to 6.825; a single button stands at 0.
    /// </summary>
    private static Node TrayPanel(string name, List<Node> buttons, float step)
    {
        var tray = Ordered(TrayArt, TrayOrder, out _);
        tray.LocalPosition = new(TrayAt, 0);
        var panel = new Node(name) { Children = { tray } };
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].LocalPosition = new((i - (buttons.Count - 1) / 2f) * step, ButtonY, -1f);
            panel.Children.Add(buttons[i]);
        }
        return panel;
    }

    /// <summary>
    /// Fills the left rack, then the right, each row by row from the top. Button 13 is side 1, k =
    /// 5: column 5 % 2 = 1 and row 5 / 2 = 2, so it stands at x = 7.25 + 0.75 = 8 and y = -2.3.
    /// Fewer than sixteen buttons would run past the list's end; more would be left off the panel.
    /// </summary>
    private static Node RackPanel(string name, List<Node> buttons)
    {
        var panel = new Node(name);
        int perRack = RackColumns.Length * RackRows.Length;
        for (int side = 0; side < RackX.Length; side++)
        {
            var rack = Ordered(RackArt, TrayOrder, out _);
            rack.LocalPosition = new(RackX[side] + RackAt.X, RackAt.Y, 0);
            panel.Children.Add(rack);
            for (int k = 0; k < perRack; k++)
            {
                var button = buttons[side * perRack + k];
                button.LocalPosition = new(
                    RackX[side] + RackColumns[k % RackColumns.Length],
                    RackRows[k / RackColumns.Length],
                    -1f
                );
                panel.Children.Add(button);
            }
        }
        return panel;
    }

    /// <summary>A station button: its picture, a press that squashes it, and its tick as its last child.</summary>
    private static Node Button(string name, Node picture, Action onPress, bool tick = true)
    {
        // Only this node is given to Pressable as its art, so the tick, a sibling, is not squashed
        // with the picture. The press circle's radius of 0.72 reaches a little past a plate 1.3
        // across.
        var art = new Node("art") { Children = { picture } };
        var button = new Node(name)
        {
            Children = { art },
            Components =
            {
                new CircleCollider(0.72f),
                new Pressable
                {
                    art = art,
                    onPress = onPress,
                    sound = -1,
                },
            },
        };
        if (tick)
        {
            var mark = new Node("tick")
            {
                LocalPosition = new(0.45f, 0.45f, -0.1f),
                LocalScale = new(0.4f, 0.4f, 1),
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = RoundButton.Picture(Pictogram.Check, Color.Hex("#2FBF62")),
                        sortingOrder = TickOrder,
                    },
                },
            };
            // Ticks start hidden, as no choice has been made.
            mark.Hide();
            button.Children.Add(mark);
        }
        return button;
    }

    /// <summary>
    /// Scales the disc from RoundButton.Diameter to SwatchSize, so the swatch is 1.3 across
    /// whatever the disc's own size.
    /// </summary>
    private static Node Swatch(Color colour) =>
        new("swatch")
        {
            LocalScale = new(SwatchSize / RoundButton.Diameter, SwatchSize / RoundButton.Diameter, 1),
            Components =
            {
                new SpriteRenderer { sprite = RoundButton.Disc(colour), sortingOrder = ButtonOrder },
            },
        };

    /// <summary>A white plate with a picture on it.</summary>
    private static Node Plate(Sprite? picture)
    {
        var plate = Swatch(Color.white);
        // The picture is a child of the scaled plate, so its scale first undoes the plate's. The
        // two multiply to 0.85, which keeps pictures the same size if SwatchSize or the disc's
        // diameter changes.
        if (picture is not null)
            plate.Children.Add(
                new Node("picture")
                {
                    LocalScale = new(
                        RoundButton.Diameter / SwatchSize * 0.85f,
                        RoundButton.Diameter / SwatchSize * 0.85f,
                        1
                    ),
                    Components =
                    {
                        new SpriteRenderer { sprite = picture, sortingOrder = ButtonOrder + 1 },
                    },
                }
            );
        return plate;
    }

    /// <summary>The button that reopens the car list: a small car on a blue disc, the list's own picture.</summary>
    private static Node CarButton(Action onPress)
    {
        var colour = Color.Hex("#2FB4FF");
        var button = RoundButton.Make(Pictogram.Home, colour, onPress, sortingOrder: ButtonOrder);
        button.Name = "chooseCar";
        // The stock pictogram is replaced by a plain disc of the button's own colour, which leaves
        // a clear ground for the car. This depends on RoundButton naming its picture node
        // "art/picture".
        var picture = button.Find("art/picture")!;
        picture.Get<SpriteRenderer>()!.sprite = RoundButton.Disc(colour);
        // Drawn from one order above the button so that the disc does not cover it.
        var car = CarTiles
            .Car(CarCatalogue.Cars[0], new(0, -0.2f), 0.3f, wheelId: 2, order: ButtonOrder + 1)
            .Root;
        car.LocalPosition = car.LocalPosition with { Z = -0.1f };
        picture.Children.Add(car);
        return button;
    }

    /// <summary>
    /// Moves the node it is given and returns it, so it can wrap a child inside an initializer. The
    /// shift is relative and keeps the place the picture already had.
    /// </summary>
    private static Node Lowered(Node node)
    {
        node.LocalPosition -= new Vector3(0, StageDrop, 0);
        return node;
    }

    /// <summary>
    /// Face and hub share one parent scale, taken from the face, so the hub keeps its proportion to
    /// the wheel. The hub is one order higher to lie on top.
    /// </summary>
    private static Node WheelPicture(int id) =>
        new("wheel")
        {
            LocalScale = new(WheelScale(id), WheelScale(id), 1),
            Children =
            {
                new Node("face")
                {
                    Components =
                    {
                        new SpriteRenderer { sprite = CarKit.WheelFace(id), sortingOrder = ButtonOrder },
                    },
                },
                new Node("hub")
                {
                    Components =
                    {
                        new SpriteRenderer { sprite = CarKit.WheelHub(id), sortingOrder = ButtonOrder + 1 },
                    },
                },
            },
        };

    /// <summary>
    /// Brings faces of different widths to one size on the tray: a face 2.7 wide gets 1.35 / 2.7 =
    /// 0.5. Only the width counts, and it must not be zero.
    /// </summary>
    private static float WheelScale(int id)
    {
        var (min, max) = CarKit.WheelFace(id).LocalRect;
        return WheelButtonSize / (max.X - min.X);
    }
}
