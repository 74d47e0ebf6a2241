namespace Wobbletown.Engine;

/// <summary>
/// Runs the tweens in creation order, once a step after the frame callbacks. A tween made
/// during this phase (in a callback) first moves in the next step. Finished tweens leave the
/// list at the end of the phase, so killing or completing from a callback is safe.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = new(256);
    private bool stepping;

    public int Count => tweens.Count;

    internal void Add(Tween tween) => tweens.Add(tween);

    public void Step(float dt)
    {
        stepping = true;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.IsActive)
                continue;
            if (t.TargetGone)
            {
                t.MarkKilled();
                continue;
            }
            try
            {
                t.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"tween on {t.Describe()}");
                t.MarkKilled();
            }
        }
        stepping = false;
        Compact();
    }

    /// <summary>Drops tweens whose target has been destroyed.</summary>
    public void DropDead()
    {
        foreach (var t in tweens)
            if (t.IsActive && t.TargetGone)
                t.MarkKilled();
        if (!stepping)
            Compact();
    }

    public int Kill(object target)
    {
        int count = 0;
        foreach (var t in tweens)
        {
            if (t.IsActive && ReferenceEquals(t.target, target))
            {
                t.Kill();
                count++;
            }
        }
        return count;
    }

    /// <summary>Completes the target's tweens that exist now; tweens their callbacks start go on.</summary>
    public int Complete(object target)
    {
        int count = 0;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.IsActive && ReferenceEquals(t.target, target))
            {
                t.Complete();
                count++;
            }
        }
        return count;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsActive && ReferenceEquals(t.target, target))
                return true;
        return false;
    }

    public void KillAll()
    {
        foreach (var t in tweens)
            t.Kill();
        if (!stepping)
            Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].IsActive)
                tweens[w++] = tweens[i];
        if (w < tweens.Count)
            tweens.RemoveRange(w, tweens.Count - w);
    }
}
