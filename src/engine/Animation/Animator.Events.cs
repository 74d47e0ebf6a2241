/*
 * Fires the events that a step has passed over. Tick calls it after the pose is written, with the
 * unwrapped time before and after the step, and clears freshPass afterwards, so that an event at 0
 * fires once on entering a state.
 */
namespace Wobbletown.Engine;

public sealed partial class Animator
{
    /// <summary>Events whose time falls in (from, to] of this pass, or [from, to] on a pass's first step; once a pass in a loop.</summary>
    private void FireEvents(MotionBinding binding, Motion motion, float from, float to)
    {
        var events = motion.Events;
        if (events.Count == 0 || to < from)
            return;
        float length = motion.Length;
        // With length 0.8, a loop step from 0.7 to 1.0 covers passes 0 and 1, and an event at 0.1
        // fires as 0.9.
        int firstPass = motion.Loop && length > 0f ? (int)MathF.Floor(from / length) : 0;
        int lastPass = motion.Loop && length > 0f ? (int)MathF.Floor(to / length) : 0;
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                float at = pass * length + e.Time;
                bool inside = at <= to && (at > from || (freshPass && at >= from));
                // A one-shot's time can run on past its end, so an event set beyond the length
                // would otherwise still be reached.
                if (!inside || (!motion.Loop && e.Time > length))
                    continue;
                if (binding.events[i] is not { destroyed: false } target)
                    continue;
                try
                {
                    e.Fire(target);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"event at {e.Time} s of \"{motion.Name}\" on {target.Path}");
                }
            }
        }
    }
}
