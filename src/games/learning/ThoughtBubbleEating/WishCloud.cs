namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>
/// A thought bubble's cloud, as wide as the pictures it holds this round: the one drawn for that
/// many pictures shows, and the others stay hidden.
/// </summary>
public sealed class WishCloud : Behaviour
{
    /// <summary>The bubble's place, as the controller counts its bubbles.</summary>
    public int place;

    /// <summary>The clouds for one, two and three pictures, in that order.</summary>
    public List<Node> clouds = [];

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (SceneManagerThoughtBubbleEating.instance is not { } game)
            return;
        int count = Math.Clamp(game.noOfItemInABubble[place], 1, clouds.Count);
        for (int i = 0; i < clouds.Count; i++)
            clouds[i].SetActive(i == count - 1);
    }
}
