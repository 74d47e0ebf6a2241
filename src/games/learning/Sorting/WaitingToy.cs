namespace Wobbletown.Games.Learning.Sorting;

/// <summary>
/// The first round's hinted toy, seen on the belt where it will stop from the opening, and a hand
/// carrying it to its box, while the belt is still bringing the real toys; it fades as the real
/// toy rides up to it, and is gone when the belt has stopped.
/// </summary>
public sealed class WaitingToy : Behaviour
{
    public SpriteRenderer? face,
        smile,
        block;
    public HandDrag? hand;

    /// <summary>How soon the hand starts: as the first box lands.</summary>
    public float handAfter = 0.6f;

    /// <summary>How far off the real toy is when this one begins to fade and the hand goes.</summary>
    public float fadeFrom = 3.5f;

    private ShapeSortingDragItems? real;

    protected override void OnUpdate()
    {
        var game = SceneManagerShapeSorting.instance;
        if (game == null || game.allSelectedToys.Count <= game.index1)
            return;
        if (real == null)
            Copy(game, game.allSelectedToys[game.index1]);
        float distance = MathF.Abs(real!.Node.Position.X - Node.Position.X);
        if (game.roundCount > 0 || game.dropCount > 0 || distance < 0.01f)
        {
            hand?.Stop();
            Node.Hide();
            return;
        }
        if (distance < fadeFrom)
            hand?.Stop();
        float alpha = Math.Clamp(distance / fadeFrom, 0f, 1f);
        face!.color = face.color with { a = alpha };
        block!.color = block.color with { a = alpha };
        smile!.color = smile.color with { a = alpha };
    }

    /// <summary>Takes the hinted toy's picture and colour, and starts the hand towards its box.</summary>
    private void Copy(SceneManagerShapeSorting game, ShapeSortingDragItems toy)
    {
        real = toy;
        face!.sprite = toy.shapeImage!.sprite;
        face.color = toy.shapeImage.color;
        smile!.sprite =
            toy.shapeImage.Node.ChildCount > 0
                ? toy.shapeImage.Node.Child(0).Get<SpriteRenderer>()?.sprite
                : null;
        var box = game.allBoxes[game.index2].Node;
        hand?.Guide(Node.Position, new Vector3(box.Position.X, game.spots.HintY, 0), handAfter);
    }
}
