using Wobbletown.Games.Vehicles.CarMatch;

namespace Wobbletown.Players;

/// <summary>
/// Copies each target car: picks the car the list shows, chooses the paint the board revealed
/// and brushes the body in rows until it is covered, taps the prop and the wheels, and drags
/// each sticker onto its place; a sticker that has no place left is thrown off the car. The game
/// is over when its end panel shows.
/// </summary>
public sealed class CarMatchPlayer : Player
{
    /// <summary>The brush rows' spacing in the world: under the brush's width, so the rows overlap.</summary>
    private const float RowStep = 0.4f;

    /// <summary>A sticker is carried to its place with care, and the child looks at it there before the next.</summary>
    private const float StickerCarry = 1.2f,
        StickerLook = 0.8f;

    public override string Scene => CarMatchSceneManager.SceneName;

    public override string? EndScene => null;

    public override bool Finished(AppRun run) => EndPanelShown();

    public override bool Act(AppRun run)
    {
        if (CarMatchSceneManager.instance is not { } game)
            return false;
        if (game.carSelectionPanel is { ActiveInHierarchy: true } list)
            return Tap(run, list.Find("pickCar"));
        if (!game.canTapOnPlayableUI)
        {
            // A board shown big by a tap waits for another tap to go back to its hook.
            if (game.boardClick && !game.showHintBoard && game.boardAnimator is { } board)
                return Tap(run, board.Node);
            return false;
        }
        if (game.selCarBodyManager is not { gameData_CarMatch: { } target } car)
            return false;
        return game.level switch
        {
            CarMatchSceneManager.PaintStep => Paint(run, game, target, car),
            CarMatchSceneManager.PropStep => Tap(run, game.propsPanel?.Find($"prop{target.propsId}")),
            CarMatchSceneManager.WheelStep => Tap(run, game.wheelPanel?.Find($"wheel{target.wheelId}")),
            CarMatchSceneManager.StickerStep => Stickers(run, game, target, car),
            _ => false,
        };
    }

    private static bool Paint(
        AppRun run,
        CarMatchSceneManager game,
        GameData_CarMatch target,
        CarBodyManagerCarMatching car
    )
    {
        if (target.texColor != -1 && game.selCol != target.texColor)
            return Tap(run, game.colorPanel?.Find($"colour{target.texColor}"));
        if (target.texPattern != -1 && game.selTex != target.texPattern)
            return Tap(run, game.patternaPanel?.Find($"pattern{target.texPattern}"));
        if (target.texGlitter != -1 && game.selGlit != target.texGlitter)
            return Tap(run, game.glitterPanel?.Find($"glitter{target.texGlitter}"));
        if (car.CarBodyBoxCol is not { enabled: true } body)
            return false;
        var bounds = body.bounds;
        var path = new List<Vector2>();
        bool left = true;
        for (float y = bounds.Min.Y + RowStep / 2; y < bounds.Max.Y; y += RowStep, left = !left)
        {
            path.Add(new(left ? bounds.Min.X : bounds.Max.X, y));
            path.Add(new(left ? bounds.Max.X : bounds.Min.X, y));
        }
        run.Finger.DragWorld(path, 0.15f * path.Count);
        return true;
    }

    private static bool Stickers(
        AppRun run,
        CarMatchSceneManager game,
        GameData_CarMatch target,
        CarBodyManagerCarMatching car
    )
    {
        if (car.StickerParent is not { } holder || StickerControllerCarMatch.instance is not { } station)
            return false;
        var places = holder.Children.Where(c => c.Get<MoveStickerCarMatch>() is null).ToList();
        var free = holder
            .Children.Where(c => c.Get<MoveStickerCarMatch>() is { } s && s.thisCollider is { enabled: true })
            .ToList();
        foreach (var sticker in free)
        {
            var name = sticker.Get<SpriteRenderer>()?.sprite?.name;
            var place = places.FirstOrDefault(p =>
                p.Get<BoxCollider>() is { enabled: true } && p.Get<SpriteRenderer>()?.sprite?.name == name
            );
            int wanted = places.Count(p =>
                p.Get<BoxCollider>() is { enabled: true } && p.Get<SpriteRenderer>()?.sprite?.name == name
            );
            int waiting = free.Count(s => s.Get<SpriteRenderer>()?.sprite?.name == name);
            if (place is not null && waiting <= wanted)
            {
                run.Finger.Drag(
                    [OnScreen(sticker), (OnScreen(sticker) + OnScreen(place)) / 2, OnScreen(place)],
                    StickerCarry
                );
                run.Seconds(StickerLook);
                return true;
            }
            // Nowhere left for it: off the car it goes.
            run.Finger.DragWorld([sticker.Position2D, sticker.Position2D + new Vector2(0f, 4.2f)], 0.5f);
            return true;
        }
        foreach (var place in places)
        {
            if (place.Get<BoxCollider>() is not { enabled: true })
                continue;
            var name = place.Get<SpriteRenderer>()?.sprite?.name;
            int index = station.allStickerSprites.FindIndex(s => s.name == name);
            return Tap(run, game.stickerPanel?.Find($"sticker{index}"));
        }
        return false;
    }

    private static bool Tap(AppRun run, Node? node)
    {
        if (node is null || !Touchable(node))
            return false;
        run.Finger.Tap(OnScreen(node));
        run.Seconds(0.1f);
        return true;
    }
}
