namespace Wobbletown.Shell;

/// <summary>The car of the apple game: tapped, it swishes off along the road, bubbles pouring from it.</summary>
public sealed class AppleMiniGameApple : Behaviour
{
    private const float Stop = -14f,
        Away = -49f;

    protected override void OnPointerDown()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SlideSwish);
        Node.Get<Collider>()!.enabled = false;
        Tweens.Kill(Node);
        float toStop = (int)Node.LocalPosition.X == (int)Stop ? 0f : 1f;
        Node.MoveLocalX(Stop, toStop)
            .OnComplete(() =>
            {
                Node.MoveLocalX(Away, 4f);
                AppleMiniGameController.instence?.CarBubbles();
            });
    }
}
