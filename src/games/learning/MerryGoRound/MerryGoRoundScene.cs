using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.MerryGoRound;

/// <summary>The fairground of "14_MarryGoRound": what stands where.</summary>
public static class MerryGoRoundScene
{
    private const string Fair = "MerryGoRound/art/fairground.svg#",
        Carousel = "MerryGoRound/art/carousel.svg#",
        HorseArt = "MerryGoRound/art/horse.svg#",
        TileArt = "MerryGoRound/art/fairground-tile.svg#tile";

    /// <summary>The carousel's middle; its horses ride round an ellipse about a point above it.</summary>
    private static readonly Vector3 CarouselAt = new(-2.4f, 0f, 0f);
    private static readonly Vector2 RingCentre = new(0f, 0.9f),
        RingRadius = new(4.5f, 0.75f);

    /// <summary>Seconds of one turn, and how far a horse rises and sinks on its pole.</summary>
    private const float TurnTime = 12f,
        BobHeight = 0.22f;

    /// <summary>A horse at the back of the ring is this much smaller than one at the front.</summary>
    private const float BackScale = 0.75f;

    /// <summary>How narrow a horse grows at the side of the ring, where it turns round.</summary>
    private const float NarrowestTurn = 0.6f;

    /// <summary>Where each horse starts on the ring, in degrees: two in front, two behind.</summary>
    private static readonly float[] StartAngle = [45f, 135f, 225f, 315f];

    /// <summary>Keys of the ride per turn; enough that the ellipse reads round.</summary>
    private const int RideKeys = 48;

    /// <summary>
    /// Depths, back to front: a horse behind the column, the column, a horse in front, the animals
    /// that wait, and the roof, which hangs in front of every rider and of an animal held up to a
    /// horse, since the canopy's rim is nearer than the ring its horses ride on.
    /// </summary>
    private const int BackdropOrder = -100,
        PlatformOrder = 0,
        BackHorseOrder = 100,
        ColumnOrder = 200,
        AnimalOrder = 700,
        RoofOrder = AnimalOrder + MarryGoRoundDrag.HeldLift + 100;

    /// <summary>A horse that comes out in front of the column moves up by this many orders.</summary>
    public const int FrontShift = 200;

    /// <summary>Where the animals wait off stage, in a row, and the ground they walk on.</summary>
    private const float OffStageX = 12.5f,
        AnimalY = -2.45f,
        AnimalScale = 0.6f;

    /// <summary>The rig's hips above its feet at scale 1: an animal is held by its seat.</summary>
    private const float HipHeight = 1.12f;

    /// <summary>
    /// The animals wait right of the carousel; a rider sits low in its horse's saddle at half its
    /// size; the hint ends at the front of the ring, under the roof.
    /// </summary>
    private static readonly CarouselSpots Spots = new(
        WaitingX: 6f,
        Seat: new(-1f, -1.3f, 0f),
        RiderScale: 0.5f,
        HintTo: CarouselAt + new Vector3(RingCentre.X, RingCentre.Y - RingRadius.Y - 1.6f, 0)
    );

    public static GameEntry Entry => new(SceneManagerMarryGoRound.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.CarouselOrgan);
        var mask = GameFrame.CircleMask();
        var colours = HouseColours.All.ToList();
        Palette.Shuffle(colours);
        var species = Cast.Species.ToList();
        Palette.Shuffle(species);

        var carousel = new Node("merryGoRound") { LocalPosition = CarouselAt };
        var drops = new List<MarryGoRoundDrop>();
        foreach (var part in new[] { ("shadow", PlatformOrder - 2), ("platform", PlatformOrder) })
            carousel.Children.Add(Ordered(Art.Node(Carousel + part.Item1), part.Item2));
        carousel.Children.Add(Ordered(Art.Node(Carousel + "column"), ColumnOrder));
        for (int k = 0; k < StartAngle.Length; k++)
            drops.Add(Seat(carousel, k));
        foreach (var part in new[] { "roof", "valance", "lights-a", "lights-b", "flag" })
            carousel.Children.Add(Ordered(Art.Node(Carousel + part), RoofOrder + (part == "roof" ? 0 : 1)));
        var animator = new Animator { controller = new AnimatorController { { "turn", Turn() } } };
        carousel.Add(new MarryGoRoundAnimationEventTrigger());
        carousel.Add(animator);

        var animals = new Node("animals");
        var riders = species
            .Take(SceneManagerMarryGoRound.AnimalCount)
            .Select((s, k) => Animal(animals, s, k))
            .ToList();
        var hand = Hints.DragHand();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#CFEFFF");
        yield return Backdrop();
        yield return carousel;
        yield return animals;
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerMarryGoRound
                {
                    merryGoRound = animator,
                    characterColor = colours.Take(SceneManagerMarryGoRound.AnimalCount).ToList(),
                    horses = [.. drops.Select(d => d.horseColor)],
                    animals = [.. riders.Select(r => r.shirtColor)],
                    horse0 = drops[0],
                    horse1 = drops[1],
                    horse2 = drops[2],
                    horse3 = drops[3],
                    allAnimals = [.. riders.Select(r => r.Node)],
                    hand = hand,
                    spots = Spots,
                    audioClips = [Sfx.Yay, Sfx.ContentedGiggle, Sfx.TickledGiggle],
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        // The clouds drift over the hills and behind the big wheel, which turns.
        foreach (
            var node in StillLayers.Layered(
                Fair,
                BackdropOrder,
                new[] { "sky", "hills", "wheel-stand", "wheel", "tents", "ground", "stall", "flowers" },
                p => p == "wheel",
                BackdropOrder + 1
            )
        )
        {
            if (node.Name == "wheel")
                node.Add(new Spin { speed = -8f });
            bg.Children.Add(node);
        }
        foreach (var (x, y, size, speed) in new[] { (-6f, 4.2f, 1f, 0.18f), (4.5f, 4.7f, 0.75f, 0.12f) })
        {
            bg.Children.Add(
                ScenePictures.Drifting(Fair + "cloud", new(x, y), size, speed, BackdropOrder + 1)
            );
        }
        var bunting = Ordered(Art.Node(Fair + "bunting"), BackdropOrder + 20);
        bunting.Add(new Sway { degrees = 1.2f, period = 3.4f });
        bg.Children.Add(bunting);
        foreach (var (part, period) in new[] { ("balloons", 3.2f) })
        {
            var node = Ordered(Art.Node(Fair + part), BackdropOrder + 21);
            node.Add(new Sway { degrees = 4f, period = period });
            bg.Children.Add(node);
        }
        return bg;
    }

    /// <summary>
    /// Horse <paramref name="k"/> on its pole: the seat rides round the ring and turns to face its
    /// way; the horse on it rises and sinks and takes the rider.
    /// </summary>
    private static MarryGoRoundDrop Seat(Node carousel, int k)
    {
        bool behind = IsBehind(StartAngle[k]);
        int order = BackHorseOrder + (behind ? 0 : FrontShift);
        var pole = Ordered(Art.Node(HorseArt + "pole"), order);
        var body = Art.Node(HorseArt + "body", out var painted);
        painted.sortingOrder = order + 2;
        var details = Ordered(Art.Node(HorseArt + "details"), order + 3);
        var horse = new Node($"horse{k}")
        {
            Children = { body, details },
            Components = { new BoxCollider(3.6f, 2.8f) { offset = new(-0.5f, -1.55f) } },
        };
        var drop = horse.Add(
            new MarryGoRoundDrop
            {
                horseColor = painted,
                horeseId = k,
                pictures = [pole.Get<SpriteRenderer>()!, painted, details.Get<SpriteRenderer>()!],
            }
        );
        var (at, scale) = RingPlace(StartAngle[k]);
        carousel.Children.Add(
            new Node($"seat{k}")
            {
                LocalPosition = new(at, 0),
                LocalScale = new(scale, 1),
                Children = { pole, horse },
            }
        );
        return drop;
    }

    private static bool IsBehind(float degrees) => MathF.Sin(degrees * MathF.PI / 180f) > 0f;

    /// <summary>Where a seat stands at an angle of the ring, and its scale: smaller behind, facing its way.</summary>
    private static (Vector2 At, Vector2 Scale) RingPlace(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float sin = MathF.Sin(a),
            cos = MathF.Cos(a);
        float depth = 1f - (1f - BackScale) * (sin + 1f) / 2f;
        // In front the horses run right, behind they run left. At the sides they narrow a little,
        // as if seen turning, and swap round in a moment, never thinning to an edge-on sliver.
        float turn = MathF.Min(1f, MathF.Abs(sin) * 3f);
        float facing = (sin > 0f ? -1f : 1f) * (NarrowestTurn + (1f - NarrowestTurn) * turn);
        var at = RingCentre + new Vector2(RingRadius.X * cos, RingRadius.Y * sin);
        return (at, new Vector2(depth * facing, depth));
    }

    /// <summary>
    /// One turn of the carousel: every seat round the ring, every horse up and down its pole,
    /// the lights blinking, and at the sides the events that carry a horse behind the column or
    /// bring it out in front.
    /// </summary>
    private static Motion Turn()
    {
        var motion = new Motion("turn", TurnTime, loop: true);
        for (int k = 0; k < StartAngle.Length; k++)
        {
            var places = new (float, float, float)[RideKeys + 1];
            var scales = new (float, float, float)[RideKeys + 1];
            var bob = new (float, float, float)[RideKeys + 1];
            for (int i = 0; i <= RideKeys; i++)
            {
                float t = TurnTime * i / RideKeys;
                float degrees = StartAngle[k] + 360f * i / RideKeys;
                var (at, scale) = RingPlace(degrees);
                places[i] = (t, at.X, at.Y);
                scales[i] = (t, scale.X, scale.Y);
                bob[i] = (t, 0f, BobHeight * MathF.Sin(2f * degrees * MathF.PI / 180f + k));
            }
            motion.Add(Track.Position($"seat{k}", places).Linear());
            motion.Add(Track.Scale($"seat{k}", scales).Linear());
            motion.Add(Track.Position($"seat{k}/horse{k}", bob));
            int horse = k;
            // Passing the left side it comes round to the front; passing the right it goes behind.
            motion.Add(
                Track.Event(
                    SideTime(StartAngle[k], 180f),
                    "",
                    n => Trigger(n).ChangeLayerOfHorse(horse, FrontShift)
                )
            );
            motion.Add(
                Track.Event(
                    SideTime(StartAngle[k], 360f),
                    "",
                    n => Trigger(n).ChangeLayerOfHorse(horse, -FrontShift)
                )
            );
        }
        var blink = new List<(float, bool)>();
        for (float t = 0; t < TurnTime; t += 0.5f)
            blink.Add((t, (int)(t * 2) % 2 == 0));
        motion.Add(Track.Active("lights-a", [.. blink]));
        motion.Add(Track.Active("lights-b", [.. blink.Select(b => (b.Item1, !b.Item2))]));
        motion.Add(
            Track.Rotation(
                "flag",
                (0f, -4f),
                (TurnTime / 4, 4f),
                (TurnTime / 2, -4f),
                (TurnTime * 3 / 4, 4f),
                (TurnTime, -4f)
            )
        );
        return motion;
    }

    private static MarryGoRoundAnimationEventTrigger Trigger(Node carousel) =>
        carousel.Get<MarryGoRoundAnimationEventTrigger>()!;

    /// <summary>The time in a turn at which a horse that starts at <paramref name="from"/> degrees reaches <paramref name="side"/>.</summary>
    private static float SideTime(float from, float side) =>
        (((side - from) % 360f + 360f) % 360f) / 360f * TurnTime;

    /// <summary>An animal in a white shirt, off stage; its shirt takes its colour at the start.</summary>
    private static MarryGoRoundDrag Animal(Node animals, string species, int k)
    {
        var character = Cast.Character(species);
        character.LocalPosition = new(0, -HipHeight, 0);
        var rig = character.Child(0).Get<CastRig>()!;
        rig.Wear("shirt", Color.Hex("#F4F1EC"));
        // A vest: the one picture that takes the colour is the whole shirt.
        rig.TakeOff("sleeve-left");
        rig.TakeOff("sleeve-right");
        DrawOrders.Raise(character, AnimalOrder);
        var shirt = rig.Prop("shirt")!.Get<SpriteRenderer>()!;
        var animal = new Node($"animal{k}")
        {
            LocalPosition = new(OffStageX + k, AnimalY, 0),
            LocalScale = new(AnimalScale, AnimalScale, 1),
            Children = { character },
            Components =
            {
                new BoxCollider(3.4f, 6.4f) { offset = new(0, 1.9f), enabled = false },
            },
        };
        animals.Children.Add(animal);
        return animal.Add(new MarryGoRoundDrag { shirtColor = shirt, spots = Spots });
    }
}
