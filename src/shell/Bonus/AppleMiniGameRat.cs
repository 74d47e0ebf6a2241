namespace Wobbletown.Shell;

/// <summary>
/// The rat of the apple game, the car's driver. It comes to its place; each tap makes it jump and
/// the car rush off and back, and the third sends it on the run and the car round to wait for its
/// own tap.
/// </summary>
public sealed class AppleMiniGameRat : Behaviour
{
    private const float WalkIn = 3f,
        JumpHeight = 1f,
        JumpTime = 0.3f;

    private int clickCount;
    private Collider collider = null!;

    protected override void OnCreate()
    {
        collider = Node.Get<Collider>()!;
        Node.MoveLocalX(0f, WalkIn).OnComplete(() => collider.enabled = true);
    }

    protected override void OnPointerDown()
    {
        if (AppleMiniGameController.instence is not { } game)
            return;
        var car = game.appleCar;
        collider.enabled = false;
        Play(Sfx.CartoonBoing);
        Tweens.Kill(car);
        clickCount++;
        if (clickCount <= 2)
        {
            Jump();
            car.MoveLocalX(clickCount == 1 ? -11f : -15f, 1f)
                .SetEase(Ease.Linear)
                .OnComplete(() =>
                    car.MoveLocalX(2.4f, 1f)
                        .SetDelay(0.5f)
                        .SetEase(Ease.Linear)
                        .OnComplete(() => collider.enabled = true)
                );
            return;
        }
        car.MoveLocalX(-20f, 1f).SetEase(Ease.Linear);
        Play(Sfx.SqueakyBoing);
        Node.MoveLocalX(-15f, 4f);
        Play(Sfx.EngineRev);
        car.MoveLocalX(-28f, 2f)
            .SetDelay(2f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
                car.MoveLocalX(-14f, 3f)
                    .SetEase(Ease.Linear)
                    .OnComplete(() => car.Get<Collider>()!.enabled = true)
            );
        Node.GetInChildren<Animator>()?.SetTrigger("run");
    }

    private void Jump()
    {
        Play(Sfx.SqueakyBoing);
        float y = Node.LocalPosition.Y;
        Node.MoveLocalY(y + JumpHeight, JumpTime).OnComplete(() => Node.MoveLocalY(y, JumpTime));
    }

    private static void Play(int effect) => SoundManager.instance?.PlayEffectUnlessPlaying(effect);
}
