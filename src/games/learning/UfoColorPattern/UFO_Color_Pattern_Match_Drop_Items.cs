namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>
/// A saucer that is built up stage by stage: each part of its colour that lands on it shows the
/// next piece of it, and after the landing legs it beams up and flies off.
/// </summary>
public sealed class UFO_Color_Pattern_Match_Drop_Items : Drop
{
    /// <summary>Where the cargo doors stand, saucer-local, shut and open.</summary>
    public const float DoorShutX = 0.2f,
        DoorOpenX = 0.5f,
        DoorTime = 1f;

    /// <summary>How far the beam stretches before take-off, and how high the saucer flies.</summary>
    public const float BeamStretch = 2f,
        BeamTime = 0.5f,
        FlightY = 20f,
        FlightTime = 2f;

    /// <summary>From this entry on, the shadow-coloured pictures also show the saucer's pattern.</summary>
    private const int FirstPatterned = 2;

    public List<SpriteRenderer> spriteRenderer = [];
    public List<SpriteRenderer> spriteRendererForDarkColor = [];
    public List<Node> enableObjects = [];
    public Vector3 alienPos;
    public Node? leftDoor,
        rightDoor;
    public Node? lightBeam;
    public int dropCount;
    public int enableObjectCount;
    public Animator? alienAnimator;

    /// <summary>The saucer's colour, which a part must have to land on it.</summary>
    public Color Color => spriteRenderer[0].color;

    /// <summary>A saucer takes a part of its own colour only.</summary>
    public override bool Accepts(Drag item) =>
        item is UFO_Color_Pattern_Match_Drag_Items part && part.color == Color;

    public void SetUpColor(Color color, Color shadowColor, Sprite pattern)
    {
        foreach (var r in spriteRenderer)
            r.color = color;
        for (int i = 0; i < spriteRendererForDarkColor.Count; i++)
        {
            spriteRendererForDarkColor[i].color = shadowColor;
            if (i >= FirstPatterned)
                spriteRendererForDarkColor[i].sprite = pattern;
        }
    }

    public void OpenDoor() => MoveDoors(DoorOpenX);

    public void CloseDoor() => MoveDoors(DoorShutX);

    private void MoveDoors(float x)
    {
        leftDoor?.MoveLocalX(-x, DoorTime);
        rightDoor?.MoveLocalX(x, DoorTime);
    }

    public void PlayAlienAnimation(string clipName) => alienAnimator?.Play(clipName);

    public override void DropComplete()
    {
        base.DropComplete();
        switch (dropCount)
        {
            case 0:
                ShowNext();
                break;
            case 2:
                ShowNext();
                alienAnimator = Node.Child(Node.ChildCount - 1).Child(0).Get<Animator>();
                break;
            case 3:
                ShowNext();
                break;
            case 6:
                ShowNext();
                TakeOff();
                break;
        }
        dropCount++;
    }

    private void ShowNext()
    {
        if (enableObjectCount < enableObjects.Count)
            enableObjects[enableObjectCount].Show();
        enableObjectCount++;
    }

    /// <summary>The beam stretches down, then the saucer whooshes up out of the sky.</summary>
    private void TakeOff()
    {
        if (lightBeam == null)
            return;
        lightBeam
            .ScaleY(BeamStretch, BeamTime)
            .OnComplete(() =>
            {
                SoundManager.instance?.PlayEffect(Sfx.RocketLiftsOff);
                Node.MoveLocalY(FlightY, FlightTime);
            });
    }
}
