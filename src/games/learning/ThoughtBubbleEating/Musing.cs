namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>
/// A friend thinking of what it wants: small puffs rise over its head in turn while its next wish
/// is on its way, so that between rounds it is plainly about to wish for something. They never
/// trail on their own: not beside the cloud of the meal that is coming, not once the friend has
/// eaten its fill for the round, and not after its last round.
/// </summary>
public sealed class Musing : Behaviour
{
    /// <summary>The puffs, lowest first.</summary>
    public List<Node> puffs = [];

    /// <summary>Seconds for one puff to swell and settle; the next follows a third of that later.</summary>
    public float beat = 1.4f;

    /// <summary>The friend whose thinking this is: the node the puffs hang from.</summary>
    public Node friend = null!;

    private float time;

    protected override void OnLateUpdate()
    {
        time += Time.deltaTime;
        bool thinking = IsThinking();
        for (int k = 0; k < puffs.Count; k++)
        {
            var puff = puffs[k];
            puff.SetActive(thinking);
            if (!thinking)
                continue;
            float phase = time / beat - k / 3f;
            float swell = MathF.Max(0f, MathF.Sin((phase - MathF.Floor(phase)) * MathF.PI));
            float size = (0.55f + 0.45f * swell) * (1f + 0.35f * k);
            puff.LocalScale = new Vector3(size, size, 1);
        }
    }

    private bool IsThinking()
    {
        if (SceneManagerThoughtBubbleEating.instance is not { } game)
            return false;
        int slot = game.SlotOf(friend);
        if (slot < 0 || game.lanterns.IsFull(slot) || game.thoughtBubbles[slot].ActiveSelf)
            return false;
        bool comingCloud = game.comingWishes is { } coming && slot < coming.Length;
        bool fed =
            game.noOfItemInABubble[slot] > 0 && game.bubbleTickCount[slot] >= game.noOfItemInABubble[slot];
        return !comingCloud && !fed;
    }
}
