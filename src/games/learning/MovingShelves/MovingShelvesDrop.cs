namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>The shopper as a target: foods land on it, and a tap on it makes it wave and giggle.</summary>
public sealed class MovingShelvesDrop : Drop
{
    /// <summary>The shopper takes only the food it wishes for now, and none between wishes.</summary>
    public override bool Accepts(Drag item) =>
        item is MovingShelvesDrag food
        && food.foodIndex == SceneManagerMovingShelves.instance?.thoughtfoodIndex;

    protected override void OnPointerDown()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ContentedGiggle);
        Node.Get<Character>()?.animator?.Play("a_hello");
    }
}
