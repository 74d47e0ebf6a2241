/*
 * Pulses its node in a loop of chained scale tweens; a press pops, then after a short delay starts
 * the sailing transition and destroys the node.
 */
namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>The pulsing arrow that sends the painted boat out to sea.</summary>
public sealed class NextButtonClick : Behaviour
{
    private const float PulseTime = 0.5f,
        BigScale = 1.2f,
        PressDelay = 0.3f;

    protected override void OnStart() => Pulse();

    /// <summary>
    /// Each tween's completion starts the next, so a full cycle takes 0.5 + 0.5 = 1 second; X and Y
    /// are overwritten with absolute values, Z is kept.
    /// </summary>
    private void Pulse() =>
        Node.ScaleTo(new Vector3(1f, 1f, Node.LocalScale.Z), PulseTime)
            .OnComplete(() =>
                Node.ScaleTo(new Vector3(BigScale, BigScale, Node.LocalScale.Z), PulseTime).OnComplete(Pulse)
            );

    protected override void OnPointerDown()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
        Invoke(PlayAnim, PressDelay);
    }

    public void PlayAnim()
    {
        // This call copies the painted picture and the repairs onto the sailing boat before
        // playing its transition.
        SceneManagerFix_The_Boat.instance?.FishGameEnterAnimationPlay();
        Destroy(Node);
    }
}
