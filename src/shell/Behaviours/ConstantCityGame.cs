namespace Wobbletown.Shell;

/// <summary>
/// The city sandbox's settings and flags, shared with the music room's guitar and the character
/// maker. They live as long as the app, across scene loads.
/// </summary>
public static class ConstantCityGame
{
    /// <summary>How far the city camera may be dragged while a finger holds something.</summary>
    public enum CAMERADRAGLOCK
    {
        NONE = 0,
        PARTIAL = 1,
        FULL = 2,
    }

    public static CAMERADRAGLOCK CameraDragLock = CAMERADRAGLOCK.NONE;
    public static bool isCarSelected;
    public static int MaxOrderInLayerNumber = 1000;

    /// <summary>The longest stack of city items.</summary>
    public static int MAXSTACKLENGTH = 10;

    /// <summary>The spray can's paint.</summary>
    public static Color32 PENCOLOR = new(255, 0, 0, 255);
    public static bool isColoring;

    /// <summary>The character maker was opened from the city.</summary>
    public static bool isFromCityGame;

    /// <summary>An item's depth from its height: -14 is depth -2, 32 is depth 0, in a straight line.</summary>
    public static float Map(float from) => (from + 14f) / 46f * 2f - 2f;

    internal static void ResetStatics()
    {
        CameraDragLock = CAMERADRAGLOCK.NONE;
        isCarSelected = false;
        MaxOrderInLayerNumber = 1000;
        MAXSTACKLENGTH = 10;
        PENCOLOR = new(255, 0, 0, 255);
        isColoring = false;
        isFromCityGame = false;
    }
}

public static class RendererExtensions
{
    /// <summary>
    /// Whether any part of the renderer's box lies in the camera's view, shown or not: the
    /// parallax strips ask it to know when a piece has left the screen.
    /// </summary>
    public static bool IsVisibleFrom(Renderer renderer, Camera camera) =>
        camera.ViewBounds.Intersects(renderer.bounds);
}
