namespace Wobbletown.Games.Common;

/// <summary>
/// The space that the games set out there share, so that they look like one place: one pale sky
/// with its stars and far planets, and the moon's far hills and near ground, in views of the
/// screen's size that stand side by side without a seam.
/// </summary>
public static class SpaceScenery
{
    /// <summary>The drawing, for a scene that measures its pictures ahead of time.</summary>
    public const string Drawing = "Common/space.svg";

    /// <summary>The parts of a view, back to front.</summary>
    private static readonly string[] SkyParts = ["sky", "stars", "far-moon"],
        GroundParts = ["far-planet", "hills", "ground"];

    /// <summary>
    /// One view of space whose middle is <paramref name="x"/> across, drawn from
    /// <paramref name="order"/> up: the sky, its stars and a far moon as one still picture, then
    /// (with <paramref name="ground"/>) a far planet rising behind the hills, the hills and the
    /// ground as another, lowered by <paramref name="groundDrop"/>.
    /// </summary>
    public static IEnumerable<Node> View(float x, int order, bool ground = true, float groundDrop = 0f)
    {
        yield return Moved(StillLayers.Still(Drawing + "#", order, SkyParts), new(x, 0));
        if (ground)
            yield return Moved(StillLayers.Still(Drawing + "#", order + 1, GroundParts), new(x, -groundDrop));
    }

    private static Node Moved(Node node, Vector2 by)
    {
        node.LocalPosition += new Vector3(by, 0);
        return node;
    }

    /// <summary>One part of the view ("sky", "stars", "far-moon", "far-planet", "hills", "ground"), moved by <paramref name="by"/>.</summary>
    public static Node Part(string part, Vector2 by, int order)
    {
        return Moved(ScenePictures.Ordered(Art.Node(Drawing + "#" + part), order), by);
    }
}
