namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>A hole that takes the patch of its own shape.</summary>
public sealed class DropFixTheBoat : Drop
{
    private const string HoleName = "boatHole";

    public override bool Accepts(Drag item) =>
        item is DragFixTheBoat { isboatpeaces: true } patch
        && Node.Name.Contains(HoleName)
        && Node.Get<SpriteRenderer>()?.sprite == patch.Node.Get<SpriteRenderer>()?.sprite;
}

/// <summary>The monkey who takes the fish it thinks of.</summary>
public sealed class FishDrop : Drop
{
    public override bool Accepts(Drag item) =>
        item is DragFixTheBoat { isboatpeaces: false } fish
        && SceneManagerFix_The_Boat.instance is { } game
        && fish.fishIndex == game.shadowFishIndex;
}
