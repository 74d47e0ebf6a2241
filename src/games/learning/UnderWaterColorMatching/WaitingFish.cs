namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>
/// The first shoal's hinted fish, seen from the opening where it will stop, and a hand carrying it
/// (and a faint copy of it) to the first diver's net, while the submarine is still bringing the divers and the reef is
/// still scrolling on; it fades as the real fish comes up to it, and is gone once the shoal stops.
/// </summary>
public sealed class WaitingFish : Behaviour
{
    /// <summary>A fish drawn as the shoal's are, taking the hinted one's colours.</summary>
    public Node picture = null!;
    public HandDrag? hand;

    /// <summary>How soon the hand starts.</summary>
    public float handAfter = 0.6f;

    /// <summary>How far off the real fish is when this one begins to fade and the hand goes.</summary>
    public float fadeFrom = 4f;

    private UnderWaterColorMatchingDrag? real;
    private Vector3 stopsAt;
    private SpriteRenderer[] mine = [],
        theirs = [];

    protected override void OnUpdate()
    {
        var game = SceneManagerUnderWaterColorMatching.instance;
        if (game == null || game.selectedColor.Count == 0)
            return;
        if (real == null && !Copy(game))
            return;
        float distance = real!.Node.IsDestroyed ? 0f : MathF.Abs(real.Node.Position.X - stopsAt.X);
        if (game.roundCount > 0 || game.dropCount > 0 || distance < 0.01f)
        {
            Stop();
            picture.Hide();
            Enabled = false;
            return;
        }
        if (distance < fadeFrom)
            Stop();
        float alpha = Math.Clamp(distance / fadeFrom, 0f, 1f);
        for (int i = 0; i < mine.Length && i < theirs.Length; i++)
            mine[i].color = theirs[i].color with { a = theirs[i].color.a * alpha };
    }

    private void Stop()
    {
        hand?.Stop();
        hand = null;
    }

    /// <summary>
    /// Takes the hinted fish's look, the last of the first diver's colour, as the rules pick it,
    /// and stands where it will be when the reef stops; the hand runs to where that diver will wait.
    /// </summary>
    private bool Copy(SceneManagerUnderWaterColorMatching game)
    {
        real = game.dragFishList.FindLast(f => f.color.Equals(game.selectedColor[0]));
        if (real == null)
            return false;
        var spots = game.spots;
        stopsAt = real.Node.Position + new Vector3(spots.RoundScroll[0] - game.bg.LocalPosition.X, 0, 0);
        picture.Position = stopsAt;
        mine = [.. picture.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
        theirs = [.. real.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
        for (int i = 0; i < mine.Length && i < theirs.Length; i++)
            (mine[i].sprite, mine[i].color) = (theirs[i].sprite, theirs[i].color);
        // The hand carries the fish to the net, so it is seen to take something, not point at water.
        hand?.Node.Get<HandCarry>()?.Take(picture);
        var diver = game.character1.Node;
        var net = (diver.Position with { X = spots.Diver1X }) + spots.InNet * diver.LocalScale.X;
        hand?.Guide(stopsAt, net, handAfter);
        return true;
    }
}
