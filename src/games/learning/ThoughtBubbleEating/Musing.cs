namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>
/// A friend thinking of what it wants: small puffs rise over its head in turn whenever its
/// thought bubble is not showing, so that from the moment it comes in, and between rounds, it is
/// plainly about to wish for something. Once the friend has eaten its last round it thinks no more.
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
        return slot >= 0 && !game.lanterns.IsFull(slot) && !game.thoughtBubbles[slot].ActiveSelf;
    }
}
