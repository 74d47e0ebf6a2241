namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>The shopper as a target: foods land on it, and a tap on it makes it wave and giggle.</summary>
public sealed class MovingShelvesDrop : Drop
{
    protected override void OnPointerDown()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ContentedGiggle);
        Node.Get<Character>()?.animator?.Play("a_hello");
    }
}
