namespace Wobbletown.Engine;

/// <summary>The 32 node layers that cameras and collision filters select by.</summary>
public static class Layers
{
    private static readonly string[] names = new string[32];

    static Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public const int Default = 0;
    public const int UI = 5;

    /// <summary>The layer of that name, or 0 for an unknown name.</summary>
    public static int Index(string name)
    {
        int i = Array.IndexOf(names, name);
        return i < 0 ? 0 : i;
    }

    /// <summary>Names a free layer for a game's own use, such as the bodies that must not meet another's.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 8 or >= 32)
            throw new ArgumentOutOfRangeException(nameof(layer), "layers 0 to 7 are the engine's own");
        names[layer] = name;
    }

    public static string Name(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>A mask of the named layers.</summary>
    public static int Mask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames)
            m |= 1 << Index(n);
        return m;
    }

    public const int Everything = -1;
}
