namespace Wobbletown.Kit;

/// <summary>The house typefaces: Fredoka, and Zen Maru Gothic for the Japanese characters it lacks.</summary>
public static class KitFonts
{
    private static bool loaded;

    /// <summary>Makes the house typefaces the app's text fonts, once; missing font files leave the system's.</summary>
    public static void Use()
    {
        if (loaded)
            return;
        loaded = true;
        if (File.Exists(KitFiles.Font))
            Fonts.SetPrimary(Fonts.Load(KitFiles.Font));
        if (File.Exists(KitFiles.JapaneseFont))
            Fonts.AddFallback(Fonts.Load(KitFiles.JapaneseFont));
    }
}
