namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>
/// The nine target cars, one of each kit car in the kit's order: three painted a colour, three
/// a pattern, three a glitter; one to three stickers each, on places of a 0.01 grid; a roof
/// prop on all but three; wheels other than the first, which every car starts with.
/// </summary>
public static class CarMatchTargets
{
    public static readonly IReadOnlyList<GameData_CarMatch> All =
    [
        Look(colour: 6, stickers: [(3, -1.1f, 0.1f)], prop: 2, wheel: 3),
        Look(pattern: 1, stickers: [(9, -1f, 0f), (12, 1f, 0f)], prop: -1, wheel: 5),
        Look(glitter: 2, stickers: [(0, 0f, 0.2f), (5, -1.2f, -0.3f), (14, 1.1f, -0.3f)], prop: 4, wheel: 1),
        Look(colour: 4, stickers: [(1, 0.9f, 0.1f), (4, -0.9f, 0.1f)], prop: 1, wheel: 6),
        Look(pattern: 3, stickers: [(10, 0f, 0f)], prop: 5, wheel: 2),
        Look(glitter: 5, stickers: [(8, -1f, 0.2f), (13, 1f, 0.2f)], prop: -1, wheel: 7),
        Look(colour: 9, stickers: [(11, 0f, 0.1f), (2, -1.3f, -0.2f), (7, 1.3f, -0.2f)], prop: 3, wheel: 4),
        Look(pattern: 6, stickers: [(15, 0.8f, 0f)], prop: 6, wheel: 1),
        Look(glitter: 7, stickers: [(6, -0.9f, 0f), (3, 0.9f, 0f)], prop: -1, wheel: 2),
    ];

    private static GameData_CarMatch Look(
        (int sprite, float x, float y)[] stickers,
        int prop,
        int wheel,
        int colour = -1,
        int pattern = -1,
        int glitter = -1
    ) =>
        new()
        {
            texColor = colour,
            texPattern = pattern,
            texGlitter = glitter,
            propsId = prop,
            wheelId = wheel,
            stickerDatas =
            [
                .. stickers.Select(
                    (s, i) =>
                        new StickerInfo
                        {
                            spriteId = s.sprite,
                            sortingOrder = 160 + i,
                            position = new StickerPosition { x = s.x, y = s.y },
                        }
                ),
            ],
        };
}
