namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>The finish line: the car that crosses it brakes under confetti, and the game ends.</summary>
public sealed class EndPointCarDash : Behaviour
{
    public static bool isGameEnd;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarParts.IsSideSensor(other) || CarParts.Car(other) is not { } car)
            return;
        isGameEnd = true;
        car.OnVictoryPointReach();
        if (Node.Get<Collider>() is { } own)
            own.enabled = false;
    }
}

/// <summary>A gift box by the road that pops open when a wheel runs into it.</summary>
public sealed class GiftBoxCarDash : Behaviour
{
    public const string OpenState = "tap";
    public const float SoundDelay = 0.3f,
        GoneAfter = 1f;

    public Animator? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarParts.IsBody(other))
            return;
        if (other.Node.Get<BoostReveiverCollider>() is null && CarParts.Car(other) is null)
            return;
        animator?.Play(OpenState);
        if (Node.Get<Collider>() is { } own)
            own.enabled = false;
        if (
            SceneManagerCarDash.instance?.sounds.ElementAtOrDefault(SceneManagerCarDash.GiftSound) is { } clip
        )
            SoundManager.instance?.PlaySfxSound(
                clip,
                isLoop: false,
                canPlaySameAudio: true,
                delay: SoundDelay
            );
        Destroy(Node, GoneAfter);
    }
}

/// <summary>A puddle that splashes when a wheel goes through it fast enough.</summary>
public sealed class WaterSplashCarDash : Behaviour
{
    public const string SplashState = "water splash";

    /// <summary>The speed across, either way, from which a wheel makes a splash.</summary>
    public const float SplashSpeed = 2f;

    public Animator? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarParts.IsBody(other))
            return;
        if (other.attachedRigidbody is not { } body || MathF.Abs(body.velocity.X) < SplashSpeed)
            return;
        animator?.Play(SplashState);
        if (
            SceneManagerCarDash.instance?.sounds.ElementAtOrDefault(SceneManagerCarDash.SplashSound) is
            { } clip
        )
            SoundManager.instance?.PlaySfxSound(clip, isLoop: false, canPlaySameAudio: true, delay: 0f);
    }
}

/// <summary>
/// A loose thing on the road that the car knocks flying: it stops meeting the car, leaps up and
/// ahead tumbling, with a streak behind it so it reads as thrown, lands on the road, and is taken
/// away a little later once no camera sees it.
/// </summary>
public sealed class FloatObjects : Behaviour
{
    /// <summary>The layer of knocked things: it meets the ground, never the car.</summary>
    public const string KnockedLayer = "IgnoreCollusion";

    public const float RemoveAfter = 4f;

    /// <summary>How fast a knocked thing tumbles forward, in degrees a second.</summary>
    public const float Tumble = -420f;

    /// <summary>The child with the lines that stream behind the thing while it flies, and the speed below which they go.</summary>
    public const string SpeedLinesName = "speed-lines";
    public const float StreakSpeed = 1.5f;

    /// <summary>A knocked thing leaves the ground it stood on: touches in this first part of its flight are not a landing.</summary>
    public const float LeastFlight = 0.3f;

    private bool flying;
    private float knockedAt;

    public float force = 1000f;
    public Rigidbody? thisRigidBody;

    protected override void OnStart() => thisRigidBody = Node.Get<Rigidbody>();

    /// <summary>The speed lines point back along the flight, whichever way the thing has turned, and go once it has landed.</summary>
    protected override void OnUpdate()
    {
        if (!flying || thisRigidBody is null || Node.Find(SpeedLinesName) is not { } lines)
            return;
        var velocity = thisRigidBody.velocity;
        bool fast = velocity.Length() > StreakSpeed;
        if (fast != lines.ActiveSelf)
            lines.SetActive(fast);
        if (fast)
            lines.Rotation = MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI;
        else if (velocity.Length() < 0.5f)
            Land();
    }

    private void Land()
    {
        flying = false;
        Node.Find(SpeedLinesName)?.Hide();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.collider.Node.GetInParent<CarBodyManagerCarDash>() is null)
        {
            // Back on the ground: the flight is over, and so are its lines.
            if (flying && Time.time - knockedAt > LeastFlight)
                Land();
            return;
        }
        Node.LayerName = KnockedLayer;
        // The body's shapes take their layer when they are made: switching the collider off and
        // on makes them again on the new one.
        if (Node.Get<Collider>() is { } own)
        {
            own.enabled = false;
            own.enabled = true;
        }
        thisRigidBody?.AddForce(new Vector2(force, force), ForceMode.Force);
        if (thisRigidBody is not null)
            thisRigidBody.angularVelocity = Tumble;
        flying = true;
        knockedAt = Time.time;
        var knocks = SceneManagerCarDash.instance?.soundsObstacles;
        if (knocks is { Count: > 0 })
            SoundManager.instance?.PlayEffect(knocks[Rand.Range(0, knocks.Count)]);
        Invoke(DestroyObj, RemoveAfter);
    }

    /// <summary>Takes the thing away unless a camera still shows it.</summary>
    public void DestroyObj()
    {
        var sprite = Node.GetInChildren<SpriteRenderer>();
        if (
            sprite is null
            || !Camera.all.Any(c => c.enabled && c.Node.ActiveInHierarchy && sprite.IsVisibleFrom(c))
        )
            Destroy(Node);
    }
}

/// <summary>A switch on the road: the car that runs over it opens the way ahead (a gate lifts, a bridge comes down).</summary>
public sealed class ColliderActiveDeactive : Behaviour
{
    public const string OnState = "on",
        OffState = "off";

    public Collider? colliderToActive,
        colliderToDeactive;
    public Animator? animatorToActive,
        animatorToDective;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarParts.IsBody(other) || CarParts.IsSideSensor(other) || CarParts.Car(other) is null)
            return;
        if (colliderToActive is not null)
            colliderToActive.enabled = true;
        if (colliderToDeactive is not null)
            colliderToDeactive.enabled = false;
        animatorToActive?.Play(OnState);
        animatorToDective?.Play(OffState);
    }
}

/// <summary>A roadside thing with a motion that plays for 3 s when asked, then rests at its first pose.</summary>
public sealed class RoadSideObjectsAnimationPlay : Behaviour
{
    public const float PlayTime = 3f;

    public Animator? animator;

    protected override void OnStart() => animator = Node.GetInChildren<Animator>();

    public void PlayAnimation()
    {
        if (animator is null)
            return;
        animator.Enabled = true;
        Invoke(PauseAnimation, PlayTime);
    }

    public void PauseAnimation()
    {
        if (animator is null)
            return;
        animator.Rebind();
        animator.Enabled = false;
    }
}
