namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// The arm's swing to and fro, at an even pace, each way in the same time; it holds still while
/// the hook is out and goes on from where it stopped.
/// </summary>
public sealed class HarpoonSwing : Behaviour
{
    private float from,
        to,
        legStart,
        legTime,
        elapsed;
    private bool swinging,
        paused;

    public bool Swinging => swinging && !paused;

    /// <summary>Swings from where the arm stands to <paramref name="far"/>, then to <paramref name="near"/> and on.</summary>
    public void Begin(float near, float far, float leg)
    {
        from = near;
        to = far;
        legTime = leg;
        legStart = Node.LocalRotation;
        elapsed = 0f;
        swinging = true;
        paused = false;
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void Stop() => swinging = false;

    protected override void OnUpdate()
    {
        if (!Swinging)
            return;
        elapsed += Time.deltaTime;
        if (elapsed >= legTime)
        {
            elapsed -= legTime;
            legStart = to;
            (from, to) = (to, from);
        }
        Node.LocalRotation = legStart + (to - legStart) * (elapsed / legTime);
    }
}
