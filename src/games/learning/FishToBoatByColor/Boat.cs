namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>A boat as a target: it takes fish of its own colour and lights a star for each, up to four.</summary>
public sealed class Boat : Drop
{
    public Color color = Color.clear;

    /// <summary>Stars lit so far, from the first slot up.</summary>
    public int imogIndex;

    public Node[] imog = [];

    /// <summary>The animal fishing from this boat.</summary>
    public Character? character;

    /// <summary>The controller has painted the boat by now: its colour is the hull's.</summary>
    protected override void OnStart() => color = Node.Get<SpriteRenderer>()!.color;

    /// <summary>Lights the next star with its picture, at full strength.</summary>
    public void LightNext(IReadOnlyList<Sprite> lit)
    {
        var icon = imog[imogIndex].Get<SpriteRenderer>()!;
        ProgressBar.Light(icon, lit[imogIndex], jump: true);
        icon.color = icon.color with { a = 1f };
        imogIndex++;
    }
}
