using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.SeaAnimalShadowGame;

namespace Wobbletown.Games.Tests;

public class SeaAnimalShadowRulesTests
{
    /// <summary>From the start until the diver has gone on and the shadows are out.</summary>
    private const float UntilShadows = 8.6f;

    private static AppRun Open(int seed)
    {
        var run = new AppRun(LearningGames.All, seed);
        run.Open(SceneManagerSeaAnimalShadow.SceneName);
        run.Seconds(UntilShadows);
        return run;
    }

    /// <summary>A round of the game that has animals facing both ways.</summary>
    private static AppRun OpenMixed()
    {
        for (int seed = 1; ; seed++)
        {
            var run = Open(seed);
            var items = SceneManagerSeaAnimalShadow.instance!.allDragItems;
            if (items.Any(a => a.Mirrored) && items.Any(a => !a.Mirrored))
                return run;
            run.Dispose();
        }
    }

    private static void DropOn(AppRun run, SeaAnimalShadowDragItem animal, Node target) =>
        run.Finger.DragWorld([animal.Node.Position2D, target.Position2D], 0.4f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Animals_take_their_places_and_each_shadow_shows_its_own_animal(int seed)
    {
        using var run = Open(seed);
        var game = SceneManagerSeaAnimalShadow.instance!;
        var items = game.allDragItems;
        Assert.Equal(5, items.Select(a => a.Node.Name).Distinct().Count());
        // Those facing right fill the places from the middle leftwards, the rest from there rightwards.
        int left = items.Count(a => !a.Mirrored) - 1,
            right = left + 1;
        foreach (var animal in items)
        {
            float place = game.dragItemPos[animal.Mirrored ? right++ : left--];
            Assert.Equal(place, animal.Node.LocalPosition.X, 3);
            Assert.Equal(game.spots.RowY, animal.Node.Position.Y, 3);
            Assert.True(animal.Node.Get<BoxCollider>()!.enabled);
        }
        for (int i = 0; i < 5; i++)
        {
            var shadow = game.allDropItems[i];
            var picture = shadow.Node.Get<SpriteRenderer>()!;
            Assert.True(picture.enabled);
            Assert.Same(items[i], shadow.dragItemRef);
            // The shadow shows its own animal's shadow picture: the outline of the same illustration.
            Assert.Same(game.allUnderWaterAnimals[game.selectedFishIndex[i]], picture.sprite);
            Assert.Equal(items[i].Node.Child(0).Get<SpriteRenderer>()!.sprite!.name, picture.sprite!.name);
            Assert.Equal(items[i].Node.LocalScale, shadow.Node.LocalScale);
            Assert.Equal(shadow.Node.LocalScale, shadow.defaultScale);
        }
        // The hint shows the first shadow's animal going to it.
        Assert.True(game.hand!.Node.ActiveInHierarchy);
        Assert.Equal(game.allDropItems[0].Node.Position, game.hand.endPos);
        Assert.Equal(items[0].Node.Position, game.hand.startPos);
        // The shadows were only shuffled among the five places.
        Assert.Equal(
            game.dragItemPos.Order(),
            game.allDropItems.Select(s => MathF.Round(s.Node.Position.X, 3)).Order()
        );
        run.Test.AssertClean();
    }

    [Fact]
    public void An_animal_dropped_on_another_shadow_goes_home_and_draws_where_it_did()
    {
        using var run = Open(5);
        var game = SceneManagerSeaAnimalShadow.instance!;
        var animal = game.allDragItems[0];
        var wrong = game.allDropItems.First(s => s.dragItemRef != animal);
        var orders = animal.spriteRenderers.Select(r => r.sortingOrder).ToList();
        DropOn(run, animal, wrong.Node);
        run.Seconds(2f);
        Assert.False(animal.isDropped);
        Assert.Equal(animal.defaultPosition, animal.Node.Position);
        Assert.True(animal.Node.Get<BoxCollider>()!.enabled);
        Assert.Equal(orders, animal.spriteRenderers.Select(r => r.sortingOrder));
        Assert.Equal(0, game.dropCount);
        Assert.True(wrong.Node.Get<SpriteRenderer>()!.enabled);
        Assert.NotNull(game.hand);
    }

    [Fact]
    public void Matched_animals_leave_the_way_they_face_and_the_fifth_match_ends_the_round()
    {
        using var run = OpenMixed();
        var game = SceneManagerSeaAnimalShadow.instance!;
        var items = game.allDragItems.ToList();
        var toRight = items.First(a => !a.Mirrored);
        var toLeft = items.First(a => a.Mirrored);
        foreach (var animal in new[] { toRight, toLeft })
            DropOn(run, animal, game.allDropItems.First(s => s.dragItemRef == animal).Node);
        Assert.Null(game.hand);
        Assert.Equal(2, game.dropCount);
        Assert.False(
            game.allDropItems.First(s => s.dragItemRef == toLeft).Node.Get<SpriteRenderer>()!.enabled
        );
        // Each swims out a second after its match: to the right in 1 s, to the left in 2 s.
        run.Seconds(2f);
        Assert.True(toRight.Node.IsDestroyed);
        Assert.False(toLeft.Node.IsDestroyed);
        Assert.True(
            toLeft.Node.Position.X < game.allDropItems.First(s => s.dragItemRef == toLeft).Node.Position.X
        );
        run.Seconds(1.2f);
        Assert.True(toLeft.Node.IsDestroyed);

        foreach (var animal in items.Except([toRight, toLeft]))
            DropOn(run, animal, game.allDropItems.First(s => s.dragItemRef == animal).Node);
        Assert.Equal(1, game.roundCount);
        Assert.Equal(0, game.dropCount);
        // The diver and the camera swim on to the next stretch of sea, and the next round begins there.
        run.Seconds(6f);
        Assert.Equal(0f, Camera.main!.Node.Position.X, 3);
        Assert.Equal(5, game.allDragItems.Count);
        Assert.DoesNotContain(game.allDragItems, a => items.Contains(a));
        run.Test.AssertClean();
    }
}
