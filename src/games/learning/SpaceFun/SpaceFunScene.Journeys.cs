/*
 * Sets out the space journeys as fixed data, so that a place, a craft or a prop is changed here
 * and not in the game's rules. Each Variant holds its two Craft records in the order they are
 * reached, and each Craft carries its part names, its standing point and its launch target. Both
 * records are private, so the table is read only inside SpaceFunScene. During play
 * SceneManagerSpaceFun picks a variant by index, PlayerMovements scrolls its place to a craft, and
 * SpaceFunData deals the colours and shapes for that round. Positions in the table therefore
 * matter as much as the values.
 */
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.SpaceFun;

// The three journeys: each one's place, traveller, two craft and props, and where along it each round is reached.
public static partial class SpaceFunScene
{
    /// <summary>
    /// A craft: its file, its parts that take the round's colours (slots sit on the first three),
    /// its parts in their own colours, where it stands, where it flies off to, and how far each
    /// accessory's place is turned (degrees) so that it points out from the craft's outline.
    /// </summary>
    private sealed record Craft(
        string File,
        string[] Coloured,
        string[] Plain,
        Vector2 At,
        Vector2 EndPos,
        float[]? SlotTurns = null
    );

    /// <summary>A variant's journey: its place, its traveller, its two craft.</summary>
    private sealed record Variant(
        string Place,
        string Species,
        bool TravelsAlong,
        Craft[] Craft,
        (string Name, float Size, Vector2 At)[] Props
    );

    /// <summary>
    /// The shared launch target of the craft that leave by the top. It must stay above Variants in
    /// this same file: static fields are initialised in textual order, and Variants copies this
    /// value, so below it the copies would be (0, 0). It is an end point, not a distance: the
    /// rocket standing at (0.4, -0.91) climbs 14.91 straight up, while the saucer at x 0.2 also
    /// drifts 0.2 to the right. The rover has its own target, (24, -1.6), at its standing height,
    /// so it drives off level.
    /// </summary>
    private static readonly Vector2 Upwards = new(0.4f, 14f);

    /// <summary>
    /// The order is part of the rules: SceneManagerSpaceFun.TravellingVariant is 1, which matches
    /// the moon entry, the one with TravelsAlong true, and the second round is looked up at
    /// gameNumber + 3, which counts on three variants. Each craft needs at least three Coloured
    /// names, because a round fills three slots; the saucer and shuttle have just that, the rocket
    /// five, so a round of differing colours needs five in the palette. SlotTurns pairs by index
    /// with those first three: dome 0, top 28, rim -90. Props repeat names and are not sorted by
    /// distance: the launch balloon at y 20.6 follows the moon at 52.4.
    /// </summary>
    private static readonly Variant[] Variants =
    [
        new(
            "launch",
            "monkey",
            false,
            [
                new(
                    "rocket",
                    ["upper", "lower", "nose", "fin-left", "fin-right"],
                    ["nozzle"],
                    new(0.4f, -0.91f),
                    Upwards
                ),
                new(
                    "booster",
                    ["body", "booster-left", "booster-right", "nose"],
                    ["engine"],
                    new(0.4f, -1.13f),
                    Upwards
                ),
            ],
            [
                ("sun", 1.7f, new(-3.4f, 3.9f)),
                ("cloud", 2.2f, new(-3.2f, 8.5f)),
                ("cloud", 1.6f, new(3.6f, 12f)),
                ("cloud", 2.4f, new(-6.4f, 16f)),
                ("cloud", 2.6f, new(-6.5f, 20.3f)),
                ("kite", 1.4f, new(3.6f, 27.8f)),
                ("cloud", 1.8f, new(-2.8f, 28.2f)),
                ("cloud", 1.4f, new(4.6f, 33.5f)),
                ("comet", 1.5f, new(-5.5f, 37f)),
                ("satellite", 1.6f, new(3.8f, 40.5f)),
                ("satellite", 1.5f, new(-7.6f, 44.5f)),
                ("comet", 1.4f, new(3.3f, 51.4f)),
                ("ringed-planet", 1.8f, new(-1.4f, 52.9f)),
                ("full-moon", 1.4f, new(4.2f, 52.4f)),
                ("balloon", 1.5f, new(3.6f, 20.6f)),
                ("glowing-star", 0.9f, new(3.6f, 46.6f)),
                ("comet", 1.3f, new(-3.8f, 44.2f)),
            ]
        ),
        new(
            "moon",
            "bear",
            true,
            [
                new(
                    "rover",
                    ["chassis", "cabin", "cargo", "antenna"],
                    ["wheels"],
                    new(0.2f, -1.6f),
                    new(24f, -1.6f)
                ),
                // The top's place leans out over its left slope and the rim's points out from its right end.
                new("saucer", ["dome", "top", "rim"], ["legs"], new(0.2f, -1.7f), Upwards, [0f, 28f, -90f]),
            ],
            [
                ("globe-showing-europe-africa", 2.2f, new(-3.2f, 3.4f)),
                ("alien", 1.8f, new(-8.4f, -3f)),
                ("glowing-star", 0.9f, new(4.4f, 4.2f)),
                ("chequered-flag", 1.6f, new(4.1f, -3.1f)),
                ("rock", 1.3f, new(-2.4f, -4.6f)),
                ("telescope", 1.6f, new(11.2f, -3f)),
                ("rock", 1.2f, new(9.8f, -4.6f)),
                ("rocket", 1.8f, new(12.8f, 3.6f)),
                ("crescent-moon", 1.4f, new(16f, 3.7f)),
                ("ringed-planet", 1.6f, new(9.9f, 4.3f)),
                ("rock", 1.6f, new(31f, -3.5f)),
                ("satellite", 1.5f, new(40f, 2.6f)),
                ("satellite-antenna", 1.6f, new(37.5f, -3f)),
                ("rock", 1.5f, new(47f, -3.5f)),
                ("alien", 1.7f, new(43.5f, -3f)),
                ("glowing-star", 1f, new(49.5f, 4f)),
                ("comet", 1.5f, new(55f, 3.6f)),
                ("triangular-flag", 1.4f, new(57f, -3f)),
                ("crescent-moon", 1.6f, new(69.6f, 4.4f)),
                ("glowing-star", 0.9f, new(72.2f, 4.3f)),
                ("triangular-flag", 1.4f, new(62.6f, -4.2f)),
                ("rock", 1.2f, new(66.2f, -4.5f)),
                ("rock", 1.1f, new(80.8f, -3.7f)),
                ("glowing-star", 0.9f, new(87.5f, 4.2f)),
                ("telescope", 1.6f, new(86.5f, -3f)),
                ("triangular-flag", 1.4f, new(78f, -3f)),
                ("ringed-planet", 1.7f, new(92f, 3.2f)),
                ("rock", 1.5f, new(97f, -3.5f)),
                ("globe-showing-americas", 1.8f, new(96.5f, 3.3f)),
                ("alien", 1.4f, new(106f, -3f)),
                ("glowing-star", 1f, new(110f, 4.1f)),
                ("satellite-antenna", 1.6f, new(115f, -3f)),
                ("rock", 1.3f, new(121f, -3.6f)),
                ("comet", 1.3f, new(126f, 3.5f)),
                ("chequered-flag", 1.5f, new(128.5f, -3.1f)),
                ("ringed-planet", 1.8f, new(137f, 3.6f)),
                ("flying-saucer", 1.8f, new(141.5f, 2.9f)),
                ("rock", 1.0f, new(131.2f, -4.4f)),
                ("glowing-star", 0.9f, new(143.6f, 4.3f)),
                ("satellite-antenna", 1.5f, new(133.4f, -4.2f)),
                ("rock", 1.4f, new(152f, -3.5f)),
            ]
        ),
        new(
            "planet",
            "rabbit",
            false,
            [
                new(
                    "shuttle",
                    ["body", "wing-left", "wing-right"],
                    ["window", "engines"],
                    new(0.4f, -0.89f),
                    Upwards
                ),
                new(
                    "capsule",
                    ["capsule", "top", "pod-left", "pod-right"],
                    ["legs"],
                    new(0.4f, -1.13f),
                    Upwards
                ),
            ],
            [
                ("alien", 1.3f, new(-1.2f, -2.7f)),
                ("ringed-planet", 1.8f, new(2.8f, 3.4f)),
                ("cloud", 2f, new(-3.6f, 5.6f)),
                ("cloud", 1.8f, new(-4f, 9f)),
                ("cloud", 1.5f, new(4.8f, 14f)),
                ("cloud", 2.4f, new(-6.8f, 20.4f)),
                ("crescent-moon", 1.5f, new(-4.6f, 28.3f)),
                ("glowing-star", 1.1f, new(-0.8f, 28.7f)),
                ("flying-saucer", 1.4f, new(3.6f, 35f)),
                ("comet", 1.5f, new(-5.6f, 40f)),
                ("comet", 1.4f, new(-7.4f, 44.6f)),
                ("glowing-star", 1f, new(4.4f, 50.4f)),
                ("ringed-planet", 2.6f, new(-4.4f, 51.3f)),
                ("glowing-star", 1f, new(3.4f, 52.6f)),
                ("balloon", 1.5f, new(3.5f, 25.6f)),
                ("glowing-star", 1f, new(4.3f, 45.6f)),
                ("full-moon", 1.2f, new(-0.6f, 52.4f)),
            ]
        ),
    ];
}
