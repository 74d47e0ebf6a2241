namespace Wobbletown.Shell;

/// <summary>
/// Spins its node about the view axis, continuously or one whole turn per tap on its own
/// collider. The speed is in degrees a frame. Nothing turns while the screen is locked.
/// </summary>
public sealed class RotateObject : Behaviour
{
    private const float SpinReach = 200f,
        TurnReach = 10f,
        WholeTurn = 359.9f;

    public float speed;
    public bool singleRotate;

    private float angle;
    private bool startSingleRotate;

    protected override void OnUpdate()
    {
        if (GameManager.ScreenLocked)
            return;
        if (!singleRotate)
        {
            angle += speed;
            TurnTowards(SpinReach);
            return;
        }
        if (!startSingleRotate && Tapped())
        {
            startSingleRotate = true;
            if (Node.Get<AudioSource>() is { isPlaying: false } sound)
                sound.Play();
        }
        if (!startSingleRotate)
            return;
        angle += speed;
        TurnTowards(TurnReach);
        if ((speed > 0 && angle >= WholeTurn) || (speed < 0 && angle <= -WholeTurn))
        {
            angle = 0;
            startSingleRotate = false;
        }
    }

    /// <summary>The first pointer went down this step on this node's own collider.</summary>
    private bool Tapped()
    {
        if (Input.touchCount == 0 || Camera.main is not { } camera || Node.Get<Collider>() is not { } own)
            return false;
        var touch = Input.GetTouch(0);
        return touch.phase == PointerPhase.Began
            && Physics.OverlapPoint(camera.ScreenToWorld(touch.position)) == own;
    }

    private void TurnTowards(float reach)
    {
        float now = Node.Rotation;
        float delta = ((angle - now) % 360f + 540f) % 360f - 180f;
        Node.Rotation = now + Math.Clamp(delta, -reach, reach);
    }
}
