using Wobbletown.Games.Learning.FixTheBoat;

namespace Wobbletown.Players;

/// <summary>
/// Mends the boat as a child who knows the game would: each patch onto its hole, the hammer
/// tapped, the hull rubbed with the sponge and rinsed with the bucket, a few stripes of paint,
/// the arrow, and then the fish that the monkey thinks of.
/// </summary>
public sealed class FixTheBoatPlayer : Player
{
    /// <summary>The stripes a child paints before sailing: each about this many texels.</summary>
    private const int StripeTexels = 40000,
        Stripes = 4;

    /// <summary>The band over the hull that the sponge and the brush go over.</summary>
    private const float HullLeft = -4f,
        HullRight = 4.8f,
        HullBottom = -2f,
        HullTop = 0.2f,
        RowStep = 0.45f;

    public override string Scene => SceneManagerFix_The_Boat.SceneName;

    public override bool Act(AppRun run)
    {
        if (Scenes.Active!.FindAll<SceneManagerFix_The_Boat>().FirstOrDefault() is not { } game)
            return false;
        return PlacePatch(run, game)
            || TapHammer(run, game)
            || Scrub(run, game)
            || Rinse(run, game)
            || Paint(run, game)
            || Feed(run, game);
    }

    private static bool PlacePatch(AppRun run, SceneManagerFix_The_Boat game)
    {
        if (Tweens.IsTweening(game.patch))
            return false;
        foreach (var patch in game.patch.Children.Select(c => c.Get<DragFixTheBoat>()!))
        {
            if (patch.isDropped || !Touchable(patch.Node) || patch.isMoving)
                continue;
            var shape = patch.Node.Get<SpriteRenderer>()!.sprite;
            var hole = game.boatHole.FirstOrDefault(h =>
                h != null && h.Get<SpriteRenderer>()!.sprite == shape
            );
            if (hole is null)
                continue;
            DragOnto(run, patch.Node, hole);
            return true;
        }
        return false;
    }

    private static bool TapHammer(AppRun run, SceneManagerFix_The_Boat game)
    {
        if (game.hammer == null || !Touchable(game.hammer) || Tweens.IsTweening(game.hammer))
            return false;
        run.Finger.TapWorld(game.hammer.Get<Collider>()!.bounds.Center);
        return true;
    }

    /// <summary>Rubs the sponge row by row over the whole hull.</summary>
    private static bool Scrub(AppRun run, SceneManagerFix_The_Boat game)
    {
        var sponge = game.scrubber.Get<ScrubberDrag>()!;
        if (!Touchable(game.scrubber) || sponge.isMoving || Tweens.IsTweening(game.scrubber))
            return false;
        var path = new List<Vector2> { OnScreen(game.scrubber) };
        path.AddRange(Rows(0f).Select(Finger.ToScreen));
        run.Finger.Drag(path, 4f);
        return true;
    }

    /// <summary>Slides the bucket slowly along the top, over the whole hull and back.</summary>
    private static bool Rinse(AppRun run, SceneManagerFix_The_Boat game)
    {
        var bucket = game.bucket.Get<BucketDrag>()!;
        if (!Touchable(game.bucket) || bucket.isMoving || Tweens.IsTweening(game.bucket))
            return false;
        var from = Finger.ToScreen(game.bucket.Get<Collider>()!.bounds.Center);
        float y = game.bucket.Position.Y;
        var path = new List<Vector2>
        {
            from,
            Finger.ToScreen(new(HullLeft - 1f, y)),
            Finger.ToScreen(new(HullRight + 1f, y)),
            Finger.ToScreen(new(HullLeft - 1f, y)),
        };
        run.Finger.Drag(path, 6f);
        return true;
    }

    /// <summary>Dips the brush in a new pot for each stripe, paints it, then taps the arrow.</summary>
    private static bool Paint(AppRun run, SceneManagerFix_The_Boat game)
    {
        var pots = game.colorButtonParent;
        if (!pots.ActiveInHierarchy || pots.ChildCount == 0 || !pots.Child(pots.ChildCount - 1).ActiveSelf)
            return false;
        int stripe = game.paintCounter / StripeTexels;
        if (game.arrow != null && game.arrow.ActiveInHierarchy && (stripe >= Stripes || game.brus == null))
        {
            run.Finger.TapWorld(game.arrow.Position2D);
            return true;
        }
        if (game.brus == null || game.arrow == null)
            return false;
        var pot = pots.Child(stripe % pots.ChildCount);
        var brush = game.brus.Get<BrusDrag>()!;
        if (!game.brus.ActiveInHierarchy || !brush.color.Equals((Color32)pot.Get<ColorTab>()!.color))
        {
            run.Finger.TapWorld(pot.Position2D);
            return true;
        }
        if (!Touchable(game.brus) || brush.isMoving || Tweens.IsTweening(game.brus))
            return false;
        // The brush paints below and left of the finger.
        var tip = new Vector2(0.4f, 0.6f);
        float y = HullTop - 0.7f - (stripe % 4) * 0.6f;
        var path = new List<Vector2> { OnScreen(game.brus) };
        int zig = 0;
        for (float x = HullLeft; x <= HullRight; x += 0.15f)
            path.Add(Finger.ToScreen(new Vector2(x, y + (zig++ % 2) * 0.6f) + tip));
        run.Finger.Drag(path, path.Count * 0.03f);
        return true;
    }

    private static bool Feed(AppRun run, SceneManagerFix_The_Boat game)
    {
        if (!game.thoughtBubble.ActiveInHierarchy || game.monkey2.Get<Collider>() is not { } monkey)
            return false;
        var fish = game.fishInstantiated.FirstOrDefault(f =>
            f != null
            && Touchable(f)
            && f.Get<DragFixTheBoat>() is { isDropped: false, isMoving: false } d
            && d.fishIndex == game.shadowFishIndex
        );
        if (fish is null || Tweens.IsTweening(fish) || Tweens.IsTweening(game.instantiatedFishParent))
            return false;
        var from = OnScreen(fish);
        var to = Finger.ToScreen(monkey.bounds.Center);
        run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
        return true;
    }

    /// <summary>Back and forth over the hull, a row at a time.</summary>
    private static IEnumerable<Vector2> Rows(float shift)
    {
        bool right = true;
        for (float y = HullBottom + shift; y <= HullTop; y += RowStep)
        {
            yield return new(right ? HullLeft : HullRight, y);
            yield return new(right ? HullRight : HullLeft, y);
            right = !right;
        }
    }
}
