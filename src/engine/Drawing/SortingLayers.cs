namespace Wobbletown.Engine;

/// <summary>
/// The named sorting layers, back to front. A renderer on an unknown layer name is on "Default".
/// </summary>
public static class SortingLayers
{
    private static string[] order = ["Default"];
    private static readonly Dictionary<string, int> index = new() { ["Default"] = 0 };

    /// <summary>Sets the layers back to front; the list must hold "Default".</summary>
    public static void SetOrder(params string[] names)
    {
        if (Array.IndexOf(names, "Default") < 0)
            throw new ArgumentException("The sorting layers must include \"Default\"");
        order = names;
        index.Clear();
        for (int i = 0; i < names.Length; i++)
            index[names[i]] = i;
    }

    public static IReadOnlyList<string> Order => order;

    /// <summary>Back-to-front rank of a layer; an unknown name ranks as "Default".</summary>
    public static int Rank(string? name) =>
        name is not null && index.TryGetValue(name, out var i) ? i : index["Default"];

    /// <summary>The name a renderer reports for a layer name it was given.</summary>
    public static string Normalise(string? name) =>
        name is not null && index.ContainsKey(name) ? name : "Default";
}
