namespace Wobbletown.Games.Learning.PianoParty;

/// <summary>
/// A member of the party band. Where it stands decides what it plays: a tap starts or stops the
/// instrument of its place, and dropping it on another member swaps their places, each going on
/// as it was (playing or waiting) with the instrument of its new place. The sounds belong to the
/// places, not to the members.
/// </summary>
public sealed class PartyPianoDrag : LiftedDrag
{
    /// <summary>
    /// One of the band's places along the row, at a whole x: the look while playing and while
    /// waiting there, and the sound it plays (none for the singer's place, where each sings its own).
    /// </summary>
    public readonly record struct Place(int X, string Playing, string Idle, int? Sound);

    /// <summary>A held member is drawn this many orders in front.</summary>
    public const int LiftOrders = 1000;

    /// <summary>A release looks for a partner within this thin upright box at the member's feet.</summary>
    public static readonly Vector2 PartnerProbe = new(0.001f, 2f);

    public Animator? characterAnim;
    public bool isPlayingInstrument;
    public AudioClip? singingClip;

    /// <summary>The band's places, as the scene lays out the row.</summary>
    public IReadOnlyList<Place> places = [];

    /// <summary>The hop of a swap: its height and its time.</summary>
    public float jumpPower = 1.2f,
        jumpTime = 0.45f;

    public PartyPianoDrag()
        : base(LiftOrders) { }

    /// <summary>The member is held up in front.</summary>
    public bool isLayerUp => IsLifted;

    private static SceneManagerPianoParty? Game => SceneManagerPianoParty.instance;

    private static bool Locked => GameManager.ScreenLocked || Game is { isMovingObjects: true };

    protected override void OnStart()
    {
        characterAnim = Node.Child(0).Get<Animator>();
        PlayAnimationRespectToPosition(1);
    }

    /// <summary>The member plays (0) or waits (1) with the instrument of the place it stands at, if it stands at one.</summary>
    public void PlayAnimationRespectToPosition(int isIdelAnim)
    {
        var sound = SoundManager.instance;
        if (singingClip is not null)
            sound?.StopSfx(singingClip);
        var at = Node.Position;
        int x = (int)MathF.Round(at.X),
            home = (int)MathF.Round(defaultPosition.X);
        if ((int)MathF.Round(at.Y) != 0 || x != home || PlaceAt(x) is not { } place)
            return;
        bool idle = isIdelAnim != 0;
        characterAnim?.Play(idle ? place.Idle : place.Playing);
        if (sound is null)
            return;
        if (place.Sound is { } index)
        {
            if (idle)
                sound.StopSfx(index);
            else if (!sound.IsAnyOnePlayingSameAudio(index))
            {
                sound.PlayLoop(index);
                Game?.JoinBand(sound.sfxSound[index]);
            }
        }
        else if (singingClip is not null && !idle)
        {
            sound.PlayLoop(singingClip);
            Game?.JoinBand(singingClip);
        }
    }

    /// <summary>The place at whole x <paramref name="x"/>, if the row has one there.</summary>
    public Place? PlaceAt(int x)
    {
        foreach (var place in places)
            if (place.X == x)
                return place;
        return null;
    }

    /// <summary>The tap's toggle: plays if waiting, waits if playing, at the place it stands at.</summary>
    public void PlayAnimation()
    {
        PlayAnimationRespectToPosition(isPlayingInstrument ? 1 : 0);
        isPlayingInstrument = !isPlayingInstrument;
    }

    public void SetDefaultPos() => defaultPosition = Node.Position;

    protected override void OnPointerDown()
    {
        if (Locked)
            return;
        // A member still hopping from a swap is caught where it is.
        Tweens.Kill(Node);
        base.OnPointerDown();
        PlayAnimationRespectToPosition(1);
    }

    protected override void OnPointerDrag()
    {
        if (!Locked && isLayerUp)
            base.OnPointerDrag();
    }

    protected override void OnPointerUp()
    {
        if (Locked)
        {
            // Let go while another member was on its way home: this one goes home too, rather
            // than stay where it was dropped, untouchable with its collider off.
            if (isLayerUp && !isDropped)
                isMoving = true;
            return;
        }
        if (Game is not { } game)
            return;
        game.isMovingObjects = true;
        isDragged = false;
        if (GameManager.instance is { } manager)
            manager.isDragged = false;
        isMoving = true;
        if (Partner() is { } partner)
            SwapWith(game, partner);
        else
        {
            StartRoutine(EnableClick());
            PlayAnimation();
        }
    }

    /// <summary>The first other member that the thin box at this one's feet overlaps.</summary>
    private PartyPianoDrag? Partner()
    {
        var at = new Vector2(Node.Position.X, Node.Position.Y);
        foreach (var hit in Physics.OverlapBoxAll(at, PartnerProbe, 0f))
            if (hit.Node.Get<PartyPianoDrag>() is { } other && other != this)
                return other;
        return null;
    }

    private void SwapWith(SceneManagerPianoParty game, PartyPianoDrag partner)
    {
        game.hand?.Hide();
        GameManager.Sparkle(Node.Position);
        game.isMovingObjects = false;
        StartRoutine(EnableClick());
        SetOwnCollider(true);
        var (mine, theirs) = (defaultPosition, partner.defaultPosition);
        HopTo(theirs);
        partner.HopTo(mine);
        partner.defaultPosition = mine;
        defaultPosition = theirs;
        isDropped = true;
        Settle();
    }

    /// <summary>Hops to a new place, and there takes its look: playing on, or waiting, as before.</summary>
    private void HopTo(Vector3 place)
    {
        Tweens.Kill(Node);
        Node.JumpTo(place, jumpPower, 1, jumpTime)
            .OnComplete(() => PlayAnimationRespectToPosition(isPlayingInstrument ? 0 : 1));
    }

    /// <summary>Home again: the band takes presses again.</summary>
    protected override void Landed()
    {
        if (Game is { } game)
            game.isMovingObjects = false;
    }

    /// <summary>A step later, the member just swapped takes presses again.</summary>
    public IEnumerator<Wait> EnableClick()
    {
        yield return 0f;
        if (isDropped)
            isDropped = false;
    }
}
