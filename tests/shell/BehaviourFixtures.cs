namespace Wobbletown.Shell.Tests;

/// <summary>Small pictures and scene pieces the behaviour tests share.</summary>
internal static class BehaviourFixtures
{
    /// <summary>A square picture of one unit at 100 pixels a unit, named so a test can tell frames apart.</summary>
    public static Sprite Square(string name, int pixels = 100)
    {
        var texture = new Texture2D(pixels, pixels);
        texture.Apply();
        return new Sprite(name, texture, new Vector2(0.5f, 0.5f));
    }

    public static Node MainCamera(float size = 5f) =>
        new("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new(0, 0, -10),
            Components = { new Camera { orthographicSize = size } },
        };
}
