using System.Reflection;

namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>The colour fill game's palette as it ships, inside the program: one text of HTML colours.</summary>
public static class ColorFillPalette
{
    /// <summary>The palette's text as shipped; empty if the program lacks it.</summary>
    public static string Read()
    {
        using var stream = typeof(ColorFillPalette).Assembly.GetManifestResourceStream(
            ColorFill.PaletteResource
        );
        if (stream is null)
        {
            Log.Error($"The palette \"{ColorFill.PaletteResource}\" is not in the program");
            return "";
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
