namespace Wobbletown.Kit;

/// <summary>Where the kit's shipped data lies beside the program: illustrations, SoundFont, fonts, art.</summary>
public static class KitFiles
{
    /// <summary>The folder that holds the kit's data; settable for tools that run from elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "kit");

    public static string Illustrations => Path.Combine(Root, "illustrations", "icons.json");

    public static string SoundFont => Path.Combine(Root, "soundfont", "GeneralUser.sf2");

    public static string Font => Path.Combine(Root, "fonts", "Fredoka.ttf");

    public static string JapaneseFont => Path.Combine(Root, "fonts", "ZenMaruGothic.ttf");

    /// <summary>An SVG file of the kit's own art, by its path under the art folder.</summary>
    public static string Art(string relative) => Path.Combine(Root, "art", relative);
}
