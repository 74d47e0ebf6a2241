namespace Wobbletown.Games.Learning.Piano;

/// <summary>
/// Until the child plays a first key, the keys' coloured caps hop in a wave from left to right
/// every few seconds, soon after the piano opens, so that a child who has never seen it knows
/// what to touch. Once any key has lit, the wave stops for good.
/// </summary>
public sealed class KeyWave : Behaviour
{
    private const float FirstAfter = 0.8f,
        Every = 3.5f,
        Step = 0.08f,
        HopTime = 0.35f;

    private static readonly Vector3 Hop = new(0.25f, 0.25f, 0);

    private float wait = FirstAfter;
    private bool played;

    protected override void OnUpdate()
    {
        if (played)
            return;
        if (Node.Children.Any(key => key.Get<SpriteRenderer>() is { } look && look.color != Color.white))
        {
            played = true;
            return;
        }
        wait -= Time.deltaTime;
        if (wait > 0f)
            return;
        wait = Every;
        for (int k = 0; k < Node.ChildCount; k++)
            if (Node.Child(k).Find("cap") is { } cap)
            {
                Tweens.Complete(cap);
                cap.PunchScale(Hop, HopTime, vibrato: 2).SetDelay(k * Step);
            }
    }
}
