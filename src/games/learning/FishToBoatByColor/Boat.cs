namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>A boat as a target: it takes fish of its own colour and lights a star for each, up to four.</summary>
public sealed class Boat : Drop
{
    public Color color = Color.clear;

    /// <summary>Stars lit so far, from the first slot up.</summary>
    public int imogIndex;

    public Node[] imog = [];

    /// <summary>The string of lanterns that counts the boats' fish, and this boat's row on it.</summary>
    public StarLanterns? lanterns;
    public int row;

    /// <summary>The animal fishing from this boat.</summary>
    public Character? character;

    /// <summary>The controller has painted the boat by now: its colour is the hull's.</summary>
    protected override void OnStart() => color = Node.Get<SpriteRenderer>()!.color;

    /// <summary>Whether the boat takes fish: off until it has sailed in, and once it is full.</summary>
    public void SetCollider(bool on)
    {
        if (Node.Get<BoxCollider>() is { } box)
            box.enabled = on;
    }

    /// <summary>A fish of the boat's own colour; a fish of another is refused.</summary>
    public override bool Accepts(Drag item) => item is FishToBoatDrag fish && fish.color == color;

    /// <summary>The fourth fish fills the boat.</summary>
    public bool TakesLast => imogIndex == imog.Length - 1;

    /// <summary>Lights the boat's next lantern on the string with its picture, at full strength.</summary>
    public void LightNext(IReadOnlyList<Sprite> lit)
    {
        var icon = imog[imogIndex].Get<SpriteRenderer>()!;
        lanterns?.Fill(row);
        icon.sprite = lit[imogIndex];
        icon.color = icon.color with { a = 1f };
        imogIndex++;
    }
}
