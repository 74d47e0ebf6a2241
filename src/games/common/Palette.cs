namespace Wobbletown.Games.Common;

/// <summary>The colour picker several games share: each call adds one palette colour not yet chosen.</summary>
public static class Palette
{
    /// <summary>
    /// Draws palette colours until one is found that <paramref name="selectedColor"/> lacks, appends
    /// it and returns it. A white entry is appended once but never returned. At least one non-white
    /// colour must still be missing from the selection, or no colour can be found.
    /// </summary>
    public static Color NewColor(List<Color> allColor, List<Color> selectedColor)
    {
        if (!allColor.Exists(c => c != Color.white && !selectedColor.Exists(s => s.Equals(c))))
            throw new InvalidOperationException("Every colour of the palette is taken already");
        Color result;
        do
        {
            result = allColor[Rand.Range(0, allColor.Count)];
            if (selectedColor.Exists(s => s.Equals(result)))
                result = Color.white;
            else
                selectedColor.Add(result);
        } while (result == Color.white);
        return result;
    }

    /// <summary>
    /// An index below <paramref name="count"/> that <paramref name="chosen"/> lacks, drawn again
    /// until one is found. At least one must be missing, or none could be found.
    /// </summary>
    public static int NewIndex(int count, List<int> chosen)
    {
        if (Enumerable.Range(0, count).All(chosen.Contains))
            throw new InvalidOperationException("Every index is chosen already");
        int index;
        do index = Rand.Range(0, count);
        while (chosen.Contains(index));
        return index;
    }

    /// <summary>The shuffle the games use: each place swapped with itself or a later one.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int p = 0; p < list.Count - 1; p++)
        {
            int q = Rand.Range(p, list.Count);
            (list[p], list[q]) = (list[q], list[p]);
        }
    }
}
