namespace Wobbletown.Shell.QuibcommomModule;

/// <summary>Shuffles, a sub-array cut and a drawing-order shift for a whole tree, which many games share.</summary>
public static class Quibfunction
{
    /// <summary>Shuffles an array in place (each element swapped with a random one not yet placed) and returns it.</summary>
    public static T[] Shuffle<T>(T[] array)
    {
        for (int n = array.Length; n >= 2; n--)
        {
            int k = Rand.Range(0, n);
            (array[k], array[n - 1]) = (array[n - 1], array[k]);
        }
        return array;
    }

    /// <summary>Shuffles a list in place.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Rand.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The elements from start up to but not including end; null when the bounds are out of range.</summary>
    public static T[]? SubArray<T>(T[] array, int start, int end)
    {
        if (start < 0 || end > array.Length || end < start)
            return null;
        return array[start..end];
    }

    /// <summary>
    /// Moves a whole tree up (or down, for a negative value) in the drawing order: every sprite,
    /// hidden ones too, and both ends of every mask's own range where it has one.
    /// </summary>
    public static void SpriteOderInLayerUpDown(Node tree, int orderIncreseValue)
    {
        DrawOrders.Raise(tree, orderIncreseValue);
        foreach (var m in tree.GetAllInChildren<SpriteMask>(includeInactive: true))
        {
            if (!m.isCustomRangeActive)
                continue;
            m.frontSortingOrder += orderIncreseValue;
            m.backSortingOrder += orderIncreseValue;
        }
    }
}
