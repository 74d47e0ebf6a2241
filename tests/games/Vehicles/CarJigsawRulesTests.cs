using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarJigsaw;
using Wobbletown.Harness;
using Wobbletown.Players;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>The car jigsaw's photo and its cut, the pieces' landing, and the end after the visit's cars.</summary>
public sealed class CarJigsawRulesTests
{
    private static SceneManagerCarJigsaw Game => SceneManagerCarJigsaw.instence!;

    /// <summary>Opens the game and waits until the first car lies in pieces behind the landscape.</summary>
    private static AppRun OpenPuzzle()
    {
        var run = new AppRun(VehicleGames.All);
        run.Open(SceneManagerCarJigsaw.SceneName);
        Assert.True(run.WaitFor(() => Game.hidden_item.All(h => h.colliDer!.enabled), 40f));
        return run;
    }

    /// <summary>
    /// A camera of the car's layer alone over the photo's view, at another size than the photo's:
    /// the texels where something is drawn, as a mask.
    /// </summary>
    private static bool[] Drawn(AppRun run, Camera photo, int side)
    {
        var node = new Node("check camera")
        {
            Position = photo.Node.Position,
            Components =
            {
                new Camera
                {
                    orthographicSize = photo.orthographicSize,
                    cullingMask = photo.cullingMask,
                    backgroundColor = Color.clear,
                },
            },
        };
        var target = new RenderTexture(side, side);
        node.Get<Camera>()!.targetTexture = target;
        Scenes.Active!.Add(node);
        run.Test.Step();
        var texels = target.ToTexture2D().GetPixels32();
        World.Destroy(node);
        return [.. texels.Select(t => t.a > 127)];
    }

    /// <summary>Whether a texel of a mask has a neighbour, within one texel, on the other side of the outline.</summary>
    private static bool OnOutline(bool[] mask, int t, int side)
    {
        int x = t % side,
            y = t / side;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx,
                ny = y + dy;
            if (nx >= 0 && ny >= 0 && nx < side && ny < side && mask[ny * side + nx] != mask[t])
                return true;
        }
        return false;
    }

    [Fact]
    public void For_every_car_the_silhouette_covers_the_car_as_drawn_and_the_four_pieces_tile_it_exactly()
    {
        using var run = OpenPuzzle();
        const int Side = 180;
        var camera = Game.screensortcam!;
        var silhouette = Game.sp!;
        foreach (var car in Game.all_car)
        {
            foreach (var other in Game.all_car)
                other.Hide();
            car.Position = car.Position with { X = CarJigsawScene.Spots.CarStopX };
            car.Show();
            Game.car_main = car;
            // Taken within a step, as the storm takes it.
            Game.Invoke(() => Game.StartRoutine(Game.CreateImage()), 0f);
            run.Test.Step(3);
            Assert.False(car.ActiveSelf);

            // The photo laid over the road where the car stood, on the car's layer, seen as the car was.
            var photo = Game.photo!;
            Assert.Contains(photo.GetPixels32(), t => t.a == 255);
            car.Show();
            var asDrawn = Drawn(run, camera, Side);
            car.Hide();
            silhouette.Node.Show();
            silhouette.Node.Layer = CarJigsawScene.CarLayer;
            silhouette.color = Color.white;
            var asShown = Drawn(run, camera, Side);
            silhouette.Node.Layer = Layers.Default;
            int covered = asDrawn.Count(d => d);
            Assert.True(covered > Side * Side / 8, $"{car.Name} covers only {covered} texels");
            // Resampled twice, the two may part only along the car's outline.
            for (int t = 0; t < asDrawn.Length; t++)
                if (asDrawn[t] != asShown[t])
                    Assert.True(
                        OnOutline(asDrawn, t, Side),
                        $"{car.Name} and its silhouette part at texel {t}"
                    );
            // The car is whole in the photo: nothing of it at the photo's edges.
            for (int i = 0; i < Side; i++)
                Assert.False(
                    asDrawn[i] || asDrawn[^(i + 1)] || asDrawn[i * Side] || asDrawn[i * Side + Side - 1]
                );

            // Each piece is its quarter of the photo, texel for texel, and each place its quarter of the silhouette.
            var texels = photo.GetPixels32();
            var whole = silhouette.bounds;
            var half = whole.Size / 2;
            for (int p = 0; p < SceneManagerCarJigsaw.PieceCount; p++)
            {
                int x0 = (p % 2) * SceneManagerCarJigsaw.PieceSize,
                    y0 = (p / 2) * SceneManagerCarJigsaw.PieceSize;
                var piece = Game.pieces[p].GetPixels32();
                for (int y = 0; y < SceneManagerCarJigsaw.PieceSize; y++)
                for (int x = 0; x < SceneManagerCarJigsaw.PieceSize; x++)
                    Assert.Equal(
                        texels[(y0 + y) * photo.width + x0 + x],
                        piece[y * SceneManagerCarJigsaw.PieceSize + x]
                    );
                var min = whole.Min + new Vector2(p % 2, p / 2) * half;
                var place = Game.imageMatchPart[p].Get<SpriteRenderer>()!;
                Assert.Same(place.sprite, Game.imageDragPart[p].Get<SpriteRenderer>()!.sprite);
                Assert.Equal(min.X, place.bounds.Min.X, 1e-4);
                Assert.Equal(min.Y, place.bounds.Min.Y, 1e-4);
                Assert.Equal(min.X + half.X, place.bounds.Max.X, 1e-4);
                Assert.Equal(min.Y + half.Y, place.bounds.Max.Y, 1e-4);
            }
            silhouette.Node.Hide();
            run.Test.Seconds(1f);
        }
    }

    [Fact]
    public void The_car_bobs_as_it_drives_in_and_stands_at_rest_once_it_has_wobbled_to_a_stop()
    {
        using var run = new AppRun(VehicleGames.All);
        run.Open(SceneManagerCarJigsaw.SceneName);
        run.Test.Step();
        // The kit builds a car's body at rest on its root.
        var body = Game.car_main!.Find("Body")!;
        var rest = (LocalPosition: Vector3.Zero, LocalScale: Vector3.One);
        float highest = 0;
        for (float t = 0; t < SceneManagerCarJigsaw.DriveTime * 0.8f; t += 0.05f)
        {
            run.Seconds(0.05f);
            highest = MathF.Max(highest, body.LocalPosition.Y - rest.LocalPosition.Y);
        }
        Assert.InRange(highest, SceneManagerCarJigsaw.BobHeight / 2, SceneManagerCarJigsaw.BobHeight + 1e-4f);
        run.Seconds(SceneManagerCarJigsaw.DriveTime * 0.2f + SceneManagerCarJigsaw.ArriveWobbleTime + 0.2f);
        Assert.Equal(rest, (body.LocalPosition, body.LocalScale));
        run.Test.AssertClean();
    }

    [Fact]
    public void Each_piece_hides_wholly_behind_its_own_thing_and_shows_once_that_is_tapped_away()
    {
        using var run = OpenPuzzle();
        for (int i = 0; i < SceneManagerCarJigsaw.PieceCount; i++)
        {
            var piece = Game.imageDragPart[i].Get<SpriteRenderer>()!;
            var hider = Game.hidden_item[i].Node.Get<SpriteRenderer>()!;
            Assert.Equal(Vector3.One with { Z = 0 }, piece.Node.LocalScale);
            Assert.Equal(hider.sortingOrder - 1, piece.sortingOrder);
            Assert.True(hider.bounds.Contains(piece.bounds.Min) && hider.bounds.Contains(piece.bounds.Max));
            Assert.True(hider.bounds.Size.X >= 3f, $"{hider.Node.Name} is only {hider.bounds.Size.X} across");
            // A press over the hidden piece reaches the thing in front of it.
            Assert.Same(hider.Node, Physics.Raycast(piece.Node.Position2D, Vector2.Zero).collider!.Node);
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void The_first_found_piece_lies_on_its_card_and_the_hand_slides_it_to_its_place_until_it_is_held()
    {
        using var run = OpenPuzzle();
        // The hole is an even soft tint over the car's shape, never a darkened car.
        Assert.Equal(SceneManagerCarJigsaw.ShadowTint, Game.sp!.color);
        Assert.All(Game.sp.sprite!.Texture!.GetPixels32(), t => Assert.True(t is { r: 255, g: 255, b: 255 }));
        var hider = Game.hidden_item[0];
        var drag = Game.imageDragPart[0].Get<CarJigsawDrag>()!;
        Assert.False(drag.card!.Node.ActiveSelf);
        run.Finger.TapWorld(hider.Node.Position2D);
        run.Seconds(1f);
        Assert.True(drag.card.Node.ActiveInHierarchy);
        Assert.True(drag.shadow!.Node.ActiveInHierarchy);
        Assert.Equal(drag.sp!.sortingOrder - 1, drag.shadow.sortingOrder);
        Assert.Equal(drag.sp.sortingOrder - 2, drag.card.sortingOrder);
        // The shadow is the piece's own shape.
        Assert.Same(drag.sp.sprite, drag.shadow.sprite);
        var hand = Game.hand_drag!;
        Assert.True(hand.Node.ActiveSelf);
        Assert.Equal(drag.Node.Position, hand.startPos);
        Assert.Equal(Game.imageMatchPart[0].Position, hand.endPos);

        run.Finger.Down(Finger.ToScreen(drag.Node.Position2D));
        run.Test.Step(2);
        Assert.False(hand.Node.ActiveSelf);
        Assert.False(drag.card.Node.ActiveSelf);
        run.Finger.Up();
        run.Seconds(1f);
        Assert.True(drag.card.Node.ActiveInHierarchy);
        // Shown once in the scene: the next thing tapped away brings no hand.
        run.Finger.TapWorld(Game.hidden_item[1].Node.Position2D);
        run.Seconds(1f);
        Assert.False(hand.Node.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_thing_of_an_unknown_kind_tapped_only_sounds_hides_the_hint_and_stops_taking_touches()
    {
        using var run = OpenPuzzle();
        var odd = Game.hidden_item[0];
        odd.id = 7;
        var scale = odd.Node.LocalScale;
        Assert.True(Game.hand_tutorial!.ActiveSelf);
        run.Finger.TapWorld(odd.Node.Position2D);
        run.Seconds(1f);
        Assert.False(Game.hand_tutorial.ActiveSelf);
        Assert.False(odd.colliDer!.enabled);
        Assert.True(odd.Node.ActiveInHierarchy);
        Assert.Equal(scale, odd.Node.LocalScale);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_piece_let_go_on_another_place_flies_back_and_on_its_own_shows_there()
    {
        using var run = OpenPuzzle();
        foreach (var hider in Game.hidden_item)
        {
            run.Finger.TapWorld(hider.Node.Position2D);
            run.Test.Step(2);
        }
        Assert.False(Game.hand_tutorial!.ActiveSelf);
        run.Seconds(1f);
        var piece = Game.imageDragPart[0];
        var home = piece.Position;
        var wrongPlace = Game.imageMatchPart[3];
        run.Finger.Down(Finger.ToScreen(piece.Position2D));
        run.Test.Step(2);
        // While one piece is held, nothing else of the puzzle takes touches.
        Assert.All(Game.hidden_item, h => Assert.False(h.colliDer!.enabled));
        Assert.All(Game.imageDragPart, p => Assert.False(p.Get<Collider>()!.enabled));
        run.Finger.Drag([Finger.ToScreen(piece.Position2D), Finger.ToScreen(wrongPlace.Position2D)], 0.4f);
        run.Seconds(1f);
        Assert.Equal(0, Game.match_count);
        Assert.Equal(home, piece.Position);
        Assert.True(piece.Get<Collider>()!.enabled);
        Assert.False(wrongPlace.Get<SpriteRenderer>()!.enabled);

        DragOnto(run, piece, Game.imageMatchPart[0]);
        Assert.Equal(1, Game.match_count);
        Assert.False(piece.ActiveSelf);
        Assert.True(Game.imageMatchPart[0].Get<SpriteRenderer>()!.enabled);
        Assert.False(Game.imageMatchPart[0].Get<Collider>()!.enabled);
        run.Test.AssertClean();
    }

    private static void DragOnto(AppRun run, Node piece, Node place)
    {
        run.Finger.Drag([Finger.ToScreen(piece.Position2D), Finger.ToScreen(place.Position2D)], 0.4f);
        run.Test.Step(2);
    }

    [Fact]
    public void The_fourth_piece_makes_the_car_whole_at_once_and_after_two_cars_the_end_panel_shows_uncovered()
    {
        using var run = OpenPuzzle();
        Game.total_count = 2;
        var player = new CarJigsawPlayer();
        var car = Game.car_main!;
        while (Game.match_count < SceneManagerCarJigsaw.PieceCount - 1)
            if (!player.Act(run))
                run.Seconds(0.2f);
        Assert.True(player.Act(run));
        Assert.Equal(SceneManagerCarJigsaw.PieceCount, Game.match_count);
        Assert.True(car.ActiveSelf);
        Assert.False(Game.sp!.Node.ActiveSelf);
        Assert.All(Game.imageMatchPart, p => Assert.False(p.ActiveSelf));

        Assert.True(player.PlayToEnd(run, 120f));
        Assert.Equal(2, Game.car_count);
        // The circle closed over the scene opens again, or its cover would hide the end panel.
        run.Test.Step(2);
        Assert.False(ScreenCover.shown);
        Assert.Contains("[Info] 2time gameplay done", run.Test.Lines);
        Assert.Equal(2, run.Test.Lines.Count(l => l == "[Info] " + SceneManagerCarJigsaw.CompleteLine));
        run.Test.AssertClean();
    }
}
