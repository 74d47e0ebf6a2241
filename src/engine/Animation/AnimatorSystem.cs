/*
 * Ticks the listed animators once a step, then sweeps out those disabled or destroyed. Disabling
 * removes nothing by itself, and the listed flag keeps an animator that is enabled again before
 * the sweep from entering twice.
 */
namespace Wobbletown.Engine;

/// <summary>Steps every enabled animator on a shown node, in the order they were enabled, after the routines.</summary>
internal sealed class AnimatorSystem
{
    private readonly List<Animator> animators = [];

    public int Count => animators.Count;

    internal void Add(Animator animator)
    {
        if (animator.listed)
            return;
        animator.listed = true;
        animators.Add(animator);
    }

    public void Step(float dt)
    {
        // Animators added during the ticks wait for the next step.
        int n = animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (!a.IsActiveAndEnabled || a.destroyed)
                continue;
            try
            {
                a.Tick(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animator on {a.NodeOrNull?.Path}");
            }
        }
        // Closes the gaps in place and keeps the order: with B off, A B C becomes A C, w ends at 2
        // and one entry is cut. Clearing listed lets B be added again.
        int w = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.IsActiveAndEnabled && !a.destroyed)
                animators[w++] = a;
            else
                a.listed = false;
        }
        if (w < animators.Count)
            animators.RemoveRange(w, animators.Count - w);
    }
}
