namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>
/// The dirt on a bed: an eraser brush that wipes where the finger goes while its collider is on,
/// counts each texel it clears for its bed, and puffs dust from the duster in hand.
/// </summary>
public sealed class BedDirt : PaintManager
{
    public const string Dirt1 = "dirt1",
        Dirt2 = "dirt2";

    public BedDirt() => imageType = ImageType.Eraser;

    protected override void TexelErased()
    {
        if (SceneManagerMakeBedForMonkeyAndFriendsGame.instance is not { } game)
            return;
        if (Node.Name == Dirt1)
            game.checkDirt1CleanProcess++;
        else if (Node.Name == Dirt2)
            game.checkDirt2CleanProcess++;
    }

    protected override void PlayColorFillSound()
    {
        var p = PointerScreenPosition();
        bool moved = MathF.Abs(p.X - startpos.X) > SoundStep || MathF.Abs(p.Y - startpos.Y) > SoundStep;
        base.PlayColorFillSound();
        if (
            moved
            && SceneManagerMakeBedForMonkeyAndFriendsGame.instance?.selectedDuster is { } duster
            && duster.ChildCount > MakeBedForMonkeyAndFriendsBroomDrag.PuffChild
        )
            duster.Child(MakeBedForMonkeyAndFriendsBroomDrag.PuffChild).Show();
    }
}
