namespace Wobbletown.Shell;

/// <summary>The few constants and shared values that several scenes use.</summary>
public static class Constant
{
    /// <summary>The colour chosen in a colour picker; the painters read it.</summary>
    public static Color32 PENCOLOR = new(255, 90, 82, 255);

    /// <summary>The level chosen in the shape builder's level selector, counted from 1. Kept in memory only.</summary>
    public static int ShapeBuilderLevelNumber = 1;

    public static string FACEBOOK => ShellSettings.Current.facebook;
    public static string YOUTUBE => ShellSettings.Current.youtubeChannel;
    public static string INSTAGRAM => ShellSettings.Current.instagram;
    public static string LINKEDIN => ShellSettings.Current.linkedin;
    public static string PRINTABLES => ShellSettings.Current.printables;
    public static string CONTACTUS => ShellSettings.Current.contactUs;

    public const string UTM_SOURCE_MOREAPPS =
        "&referrer=utm_source%3DTrombleCarGame%26utm_term%3DMoreAppsSection";
    public const string UTM_SOURCE_HOME = "&referrer=utm_source%3DTrombleCarGame%26utm_term%3DHome";
}
