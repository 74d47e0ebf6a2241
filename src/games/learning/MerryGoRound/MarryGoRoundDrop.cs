namespace Wobbletown.Games.Learning.MerryGoRound;

/// <summary>A horse of the carousel: it takes one rider, the animal in the shirt of its colour.</summary>
public sealed class MarryGoRoundDrop : Drop
{
    public SpriteRenderer horseColor = null!;
    public int horeseId;

    /// <summary>The horse's own pictures, its pole too, which change depth as the turn carries it round.</summary>
    public List<SpriteRenderer> pictures = [];

    /// <summary>A horse takes the animal in the shirt of its own colour.</summary>
    public override bool Accepts(Drag item) =>
        item is MarryGoRoundDrag animal && animal.shirtColor.color.Equals(horseColor.color);

    public int TopOrder() => pictures.Max(r => r.sortingOrder);

    public void AddToPictures(int number)
    {
        foreach (var r in pictures)
            r.sortingOrder += number;
    }
}
