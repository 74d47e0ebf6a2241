namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>What the sail out to sea calls as it plays.</summary>
public sealed class AnimatorTrigger : Behaviour
{
    /// <summary>The beach goes: from here on the boat is out at sea.</summary>
    public void RemoveBg() => Node.Child(0).Hide();

    public void StopAnimation() => SceneManagerFix_The_Boat.instance?.OnAnimationComplete();

    public void PlaySound() => SoundManager.instance?.PlayEffect(Sfx.QuickSwoosh);

    public void PlaySound2() => SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh);
}
