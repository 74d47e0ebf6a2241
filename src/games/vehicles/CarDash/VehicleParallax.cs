namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// A layer that scrolls at its own speed: with <see cref="isLinkedToCamera"/> the main camera
/// goes with it, and with <see cref="isLooping"/> a part that has passed out of view on the
/// camera's left is put again after the last part, so the row never ends.
/// </summary>
public sealed class Parallax : Behaviour
{
    public Vector2 speed = new(10, 10);
    public Vector2 direction = new(-1, 0);
    public bool isLinkedToCamera;
    public bool isLooping;
    public bool isStop;

    /// <summary>The layer's parts, left to right.</summary>
    public List<Renderer> backgroundPart = [];

    protected override void OnStart()
    {
        if (isLooping)
            backgroundPart =
            [
                .. Node
                    .Children.Select(c => c.Get<Renderer>())
                    .OfType<Renderer>()
                    .OrderBy(r => r.Node.Position.X),
            ];
    }

    protected override void OnUpdate()
    {
        if (!isStop)
        {
            var step = new Vector3(speed * direction * Time.deltaTime, 0);
            Node.LocalPosition += step;
            if (isLinkedToCamera && Camera.main is { } linked)
                linked.Node.Position += step;
        }
        if (isLooping && Camera.main is { } camera && backgroundPart.Count > 0)
        {
            var first = backgroundPart[0];
            if (first.Node.Position.X < camera.Node.Position.X && !first.IsVisibleFrom(camera))
            {
                var last = backgroundPart[^1];
                var at = first.Node.Position;
                first.Node.Position = at with { X = last.Node.Position.X + last.bounds.Size.X };
                backgroundPart.RemoveAt(0);
                backgroundPart.Add(first);
            }
        }
    }
}

/// <summary>
/// A backdrop layer that follows a share of its camera's movement, so it seems far away, and
/// moves on by its own width whenever the camera has left it that far behind or ahead: a row
/// of three copies of one picture then covers the view wherever the camera goes.
/// </summary>
public sealed class MyCarParallax : Behaviour
{
    public Node? cam;

    /// <summary>The share of the camera's movement the layer follows: 1 stands still in view, 0 stays put.</summary>
    public float parallaxEffect;
    public float startPos;
    public float length;

    protected override void OnStart()
    {
        startPos = Node.Position.X;
        length = Node.Get<SpriteRenderer>()?.bounds.Size.X ?? 0f;
    }

    protected override void OnFixedUpdate()
    {
        if (cam == null)
            return;
        float c = cam.Position.X;
        var at = Node.Position;
        Node.Position = at with { X = startPos + c * parallaxEffect };
        float t = c * (1f - parallaxEffect);
        if (t > startPos + length)
            startPos += length;
        else if (t < startPos - length)
            startPos -= length;
    }
}

/// <summary>Keeps a car under the camera, across.</summary>
public sealed class MyCarMove : Behaviour
{
    public Node? cam;
    public Node? myCar;

    protected override void OnUpdate()
    {
        if (cam == null || myCar == null)
            return;
        myCar.Position = myCar.Position with { X = cam.Position.X };
    }
}

/// <summary>A character by the road that answers a tap with a sound and a motion.</summary>
public sealed class MyCharacterTap : Behaviour
{
    public const string DefaultState = "TapAnimation";

    public Animator? myAnim;

    /// <summary>The state to play; "TapAnimation" when none is named.</summary>
    public string? animClip;
    public AudioClip? mysnd;

    protected override void OnPointerDown()
    {
        if (UI.IsPointerOverUI())
            return;
        if (mysnd is not null)
            SoundManager.instance?.PlaySfxSound(mysnd, isLoop: false, canPlaySameAudio: true, delay: 0f);
        myAnim?.Play(string.IsNullOrEmpty(animClip) ? DefaultState : animClip);
    }
}
