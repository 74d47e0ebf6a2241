namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>
/// Each round's five animals, seen resting on the sand where they will stop from the round's first
/// moment, while the diver is still bringing the real ones; each fades as its real animal swims up
/// to it. In the first round a hand carries the hinted one to its shadow until then.
/// </summary>
public sealed class WaitingAnimals : Behaviour
{
    /// <summary>One picture a place; filled from the round's animals.</summary>
    public List<SpriteRenderer> pictures = [];
    public HandDrag? hand;

    /// <summary>How soon the hand starts in the first round.</summary>
    public float handAfter = 0.6f;

    /// <summary>How far off a real animal is when its waiting picture begins to fade.</summary>
    public float fadeFrom = 6f;

    /// <summary>
    /// Within this much the real animal already covers most of its place, so the waiting picture
    /// is gone and never shows as a faded twin beside it.
    /// </summary>
    public float goneWithin = 3f;

    /// <summary>How faint a waiting picture is beside the real animal it stands for.</summary>
    public float waitingAlpha = 0.9f;

    private readonly List<(SeaAnimalShadowDragItem Real, SpriteRenderer Picture)> waiting = [];

    /// <summary>Those whose real animal has reached them; they stay gone as it later swims off.</summary>
    private readonly HashSet<SpriteRenderer> reached = [];
    private SeaAnimalShadowDragItem? roundOf;

    protected override void OnUpdate()
    {
        var game = SceneManagerSeaAnimalShadow.instance;
        if (game == null || game.allDragItems.Count < SceneManagerSeaAnimalShadow.Animals)
            return;
        if (roundOf != game.allDragItems[0])
            Copy(game);
        foreach (var (real, picture) in waiting)
        {
            float distance = MathF.Abs(real.Node.Position.X - picture.Node.Position.X);
            if (distance < 0.01f || real.isDropped)
                reached.Add(picture);
            float alpha = reached.Contains(picture)
                ? 0f
                : Math.Clamp((distance - goneWithin) / (fadeFrom - goneWithin), 0f, 1f) * waitingAlpha;
            picture.color = picture.color with { a = alpha };
            picture.enabled = alpha > 0f;
        }
        if (hand != null && (game.roundCount > 0 || HintedIsNear(game)))
        {
            hand.Stop();
            hand = null;
        }
    }

    private bool HintedIsNear(SceneManagerSeaAnimalShadow game)
    {
        var hinted = game.allDropItems[0].dragItemRef;
        return waiting.Any(w => w.Real == hinted && w.Picture.color.a < waitingAlpha);
    }

    /// <summary>
    /// Takes each animal's picture and facing, at the place it will swim to: those facing right
    /// fill the places from the middle leftwards, those facing left the rest rightwards, in order.
    /// </summary>
    private void Copy(SceneManagerSeaAnimalShadow game)
    {
        roundOf = game.allDragItems[0];
        waiting.Clear();
        reached.Clear();
        int left = game.allDragItems.Count(d => d.Node.LocalScale.X > 0) - 1,
            right = left + 1;
        foreach (var item in game.allDragItems)
        {
            int place = item.Node.LocalScale.X > 0 ? left-- : right++;
            var picture = pictures[place];
            var body = item.Node.Child(0).Get<SpriteRenderer>()!;
            picture.sprite = body.sprite;
            picture.flipX = body.flipX;
            picture.Node.LocalScale = item.Node.LocalScale;
            picture.Node.LocalPosition = new(game.dragItemPos[place], game.spots.RowY, 0);
            waiting.Add((item, picture));
        }
        if (hand == null || game.roundCount > 0)
            return;
        var hinted = game.allDropItems[0];
        var from = waiting.First(w => w.Real == hinted.dragItemRef).Picture.Node.Position;
        hand.Guide(from, hinted.Node.Position, handAfter);
    }
}
