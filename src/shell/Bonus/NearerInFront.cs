namespace Wobbletown.Shell;

/// <summary>
/// Draws the walkers on a ground seen from above and ahead in the order of their depth: the one
/// lower on the screen, nearer the eye, in front of the one behind it, so that two that meet
/// overlap as things on one ground do, never the far one over the near one.
/// </summary>
public sealed class NearerInFront : Behaviour
{
    protected override void OnLateUpdate()
    {
        var walkers = Node.Children;
        // The order changes by a step or two a frame, if at all: an insertion sort that moves only
        // what is out of place leaves the draw order alone on the frames where nothing passed.
        for (int i = 1; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            float y = Height(walker);
            int to = i;
            while (to > 0 && Height(walkers[to - 1]) < y)
                to--;
            if (to != i)
                walker.SiblingIndex = to;
        }
    }

    private static float Height(Node walker) => walker.LocalPosition.Y;
}
