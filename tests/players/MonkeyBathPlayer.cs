using Wobbletown.Games.Learning.MonkeyBath;

namespace Wobbletown.Players;

/// <summary>
/// Chooses an animal, then takes the lit tool and does its job: blows each leaf off with the fan,
/// squeezes the shampoo, scrubs fresh spots until the shower lights, rinses every tuft of foam
/// and towels each splash dry.
/// </summary>
public sealed class MonkeyBathPlayer : Player
{
    /// <summary>The fan is held this far right of a leaf, so its wind reaches it.</summary>
    private const float FanStandOff = 1f;

    /// <summary>Spots scrubbed this far apart, and no nearer than this to foam already there.</summary>
    private const float ScrubGrid = 0.55f,
        FoamClear = 0.5f;

    /// <summary>The lowest point a dragged tool reaches.</summary>
    private const float LowestReach = -3.1f;

    /// <summary>The shower moves this far a step, so its water meets every tuft it passes.</summary>
    private const float RinseStep = 0.15f;

    public override string Scene => SceneManagerMonkeyBath.SceneName;

    public override bool Act(AppRun run)
    {
        if (Scenes.Active!.FindAll<SceneManagerMonkeyBath>().FirstOrDefault() is not { } game)
            return false;
        if (GameManager.ScreenLocked)
            return false;
        if (game.canvas2.ActiveInHierarchy)
            return Choose(run, game);
        if (game.character == null)
            return false;
        for (int tool = 0; tool < game.buttons.Count; tool++)
        {
            var button = game.buttons[tool];
            if (!button.Get<Wobbletown.Kit.Pressable>()!.interactable)
                continue;
            if (!Ready(game, tool))
            {
                run.Finger.Tap(OnScreen(button));
                return true;
            }
            return Use(run, game, tool);
        }
        return false;
    }

    private static bool Choose(AppRun run, SceneManagerMonkeyBath game)
    {
        var animal = game.popupAnimals.Find(Touchable);
        if (animal is null || game.popupAnimals.Any(a => !a.ActiveSelf))
            return false;
        run.Finger.Tap(Finger.ToScreen(animal.Get<Collider>()!.bounds.Center));
        return true;
    }

    /// <summary>Whether the lit button's tool is out and waiting for the child.</summary>
    private static bool Ready(SceneManagerMonkeyBath game, int tool)
    {
        var item = game.cleanItems.Child(tool);
        if (tool != SceneManagerMonkeyBath.ShowerTool)
            return item.ActiveSelf;
        return game.shawerButtonClicked;
    }

    private static bool Use(AppRun run, SceneManagerMonkeyBath game, int tool)
    {
        var item = game.cleanItems.Child(tool);
        if (!Touchable(item) || Tweens.IsTweening(item) || item.Get<Drag>() is { isMoving: true })
            return false;
        return tool switch
        {
            SceneManagerMonkeyBath.FanTool => Blow(run, game, item),
            SceneManagerMonkeyBath.ShampooTool => Squeeze(run, item),
            SceneManagerMonkeyBath.ScrubberTool => Scrub(run, game, item),
            SceneManagerMonkeyBath.ShowerTool => Rinse(run, game, item),
            _ => Dry(run, game, item),
        };
    }

    private static bool Blow(AppRun run, SceneManagerMonkeyBath game, Node fan)
    {
        var leaf = game.character!.Node.GetAllInChildren<BoxCollider>()
            .Select(c => c.Node)
            .FirstOrDefault(n => n.Name.StartsWith("leaf") || n.Name.StartsWith("stick"));
        if (leaf is null)
            return false;
        var at = leaf.Position2D + new Vector2(FanStandOff, 0);
        run.Finger.DragWorld([fan.Position2D, at, at], 0.6f);
        return true;
    }

    private static bool Squeeze(AppRun run, Node bottle)
    {
        run.Finger.Tap(OnScreen(bottle));
        return true;
    }

    /// <summary>Rubs along rows over the animal, through every spot that has no foam yet.</summary>
    private static bool Scrub(AppRun run, SceneManagerMonkeyBath game, Node scrubber)
    {
        var body = game.character!.Node.Get<Collider>()!.bounds;
        var foam = game.cleanItems.Child(SceneManagerMonkeyBath.ScrubberTool).Get<Scrubber>()!.foamParent!;
        var path = new List<Vector2> { scrubber.Position2D };
        int row = 0;
        for (
            float y = body.Max.Y - 0.3f;
            y >= MathF.Max(body.Min.Y + 0.3f, LowestReach);
            y -= ScrubGrid, row++
        )
        {
            var line = new List<Vector2>();
            for (float x = body.Min.X + 0.3f; x <= body.Max.X - 0.3f; x += ScrubGrid)
            {
                var spot = new Vector2(x, y);
                if (foam.Children.All(b => Vector2.Distance(b.Position2D, spot) > FoamClear))
                    line.Add(spot);
            }
            if (row % 2 == 1)
                line.Reverse();
            path.AddRange(line);
        }
        if (path.Count < 2)
            return false;
        run.Finger.DragWorld(path, 0.05f * path.Count);
        return true;
    }

    /// <summary>Sweeps the shower from one side of the foam to the other, slowly enough to wet every tuft.</summary>
    private static bool Rinse(AppRun run, SceneManagerMonkeyBath game, Node shower)
    {
        var tufts = game
            .cleanItems.Child(SceneManagerMonkeyBath.ShowerTool)
            .Get<DragShawer>()!
            .foam!.Children.Where(Touchable)
            .ToList();
        if (tufts.Count == 0)
            return false;
        float from = tufts.Min(t => t.Position.X) - 0.4f,
            to = tufts.Max(t => t.Position.X) + 0.4f;
        var start = shower.Position2D;
        var path = new List<Vector2> { start, new(from, start.Y), new(to, start.Y) };
        float length = MathF.Abs(from - start.X) + (to - from);
        run.Finger.DragWorld(path, length / RinseStep / Time.StepsPerSecond);
        return true;
    }

    private static bool Dry(AppRun run, SceneManagerMonkeyBath game, Node towel)
    {
        var splashes = game.Mess!.waterSplash.Where(Touchable).Select(s => s.Position2D).ToList();
        if (splashes.Count == 0)
            return false;
        run.Finger.DragWorld([towel.Position2D, .. splashes, splashes[^1]], 0.3f * (splashes.Count + 1));
        return true;
    }
}
