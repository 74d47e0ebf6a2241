namespace Wobbletown.Shell;

/// <summary>
/// An item the child drags onto a target. It follows the finger inside a margin of the screen.
/// On release the game's subclass says which target lies under the item (<see cref="TargetUnder"/>);
/// when that target takes it (<see cref="Drop.Accepts"/>) the item lands (<see cref="Land"/>) and
/// the subclass says what follows (<see cref="Placed"/>). Otherwise this base carries out the
/// miss: a shake, the "wrong" sound and a glide home.
/// </summary>
public class Drag : Behaviour
{
    /// <summary>Fraction of the screen a margin unit is, across and up.</summary>
    private const int SideMarginPercent = 5,
        MarginUnitPercent = 8;
    private const float ShakeReach = 0.4f;

    public bool isDropped;
    public bool isDragged;
    public Vector3 defaultPosition;
    public bool isMoving;
    public float speed = 20f;
    public float yMinSetValue;
    public bool willAddOffset;
    public Node? dropObject;
    public bool willDisableCollider = true;
    public Vector3 offsetToMouse;
    public float zDistanceToCamera;
    public float clampWidth,
        clampHeight;
    public bool isGamePause;
    public int sortingOrder;

    /// <summary>This press passed the screen lock; its drag and release count.</summary>
    private bool pressAccepted;

    /// <summary>The press now held passed the screen lock, so its drag and release count.</summary>
    protected bool PressAccepted => pressAccepted;

    /// <summary>The press now held passed the screen lock, and the lock is still off: its release counts.</summary>
    protected bool ReleaseCounts => pressAccepted && !GameManager.ScreenLocked;

    protected override void OnCreate()
    {
        yMinSetValue = 2.5f;
        clampWidth = Screen.width / 100 * SideMarginPercent;
        clampHeight = Screen.height / 100 * MarginUnitPercent;
        defaultPosition = Node.Position;
    }

    protected override void OnPointerDown()
    {
        var game = GameManager.instance;
        pressAccepted = false;
        if (game == null || game.disableClickOnScreen)
            return;
        pressAccepted = true;
        game.isDragged = true;
        if (isDropped)
            return;
        isDragged = true;
        isMoving = false;
        if (Camera.main is not { } camera)
            return;
        zDistanceToCamera = MathF.Abs(Node.Position.Z - camera.Node.Position.Z);
        offsetToMouse = Node.Position - camera.ScreenToWorldPoint(PointerAt(zDistanceToCamera));
        SetOwnCollider(false);
    }

    protected override void OnPointerDrag()
    {
        if (!pressAccepted || GameManager.ScreenLocked || isDropped)
            return;
        isDragged = true;
        Node.Position = ClampToWindow();
    }

    /// <summary>A release that counts lands the item on a target that takes it; any other ends in the miss.</summary>
    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
            LandIfTaken();
        FinishRelease();
    }

    /// <summary>
    /// Lands an item not yet placed on the target under it, if that target takes it, and tells
    /// whether the item is placed now. An item whose release is all its own (one that never glides
    /// home) calls this in place of the base release.
    /// </summary>
    protected bool LandIfTaken()
    {
        if (!isDropped && TargetUnder() is { } target)
        {
            Reached(target);
            if (target.Accepts(this))
                Land(target);
        }
        return isDropped;
    }

    /// <summary>
    /// The target where the item was let go, found by the game's own query (the first collider
    /// there, the first target among them, a box the item's size); none by default, so that an item
    /// which names no target only misses.
    /// </summary>
    protected virtual Drop? TargetUnder() => null;

    /// <summary>The item was let go over a target, the right one or not: a hint may go, a friend may answer.</summary>
    protected virtual void Reached(Drop target) { }

    /// <summary>
    /// The item has landed on a target that takes it: the sparkle, its pictures let down, its
    /// collider off, the right sound, placed, the target's pop, its running moves stopped, and then
    /// what the game does next. A game whose order differs says so here.
    /// </summary>
    protected virtual void Land(Drop target)
    {
        GameManager.Sparkle(Node.Position);
        if (SettlesOnLanding)
            Settle();
        SetOwnCollider(false);
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        target.DropComplete();
        Tweens.Kill(Node);
        Placed(target);
    }

    /// <summary>
    /// Whether a landing lets the item's pictures down at once (it does by default); an item that
    /// keeps over the rest on its way into its place lets them down itself.
    /// </summary>
    protected virtual bool SettlesOnLanding => true;

    /// <summary>What follows a landing: the item goes into its place, the game counts it.</summary>
    protected virtual void Placed(Drop target) { }

    /// <summary>Lets the item's pictures down after a lift; a plain item has nothing to let down.</summary>
    public virtual void Settle() { }

    /// <summary>The base release: the drag flags cleared, and a miss unless the item is placed.</summary>
    private void FinishRelease()
    {
        var accepted = pressAccepted;
        pressAccepted = false;
        if (GameManager.instance is { } game)
            game.isDragged = false;
        if (!accepted)
            return;
        if (GameManager.ScreenLocked)
        {
            // The lock came down mid-drag: don't leave the item stranded with its collider off.
            isDragged = false;
            if (!isDropped)
                isMoving = true;
            return;
        }
        isDragged = false;
        if (isDropped)
            return;
        Miss();
    }

    /// <summary>Shakes the item, plays the "wrong" sound, then sends it gliding home; an item that goes elsewhere when it misses says so here.</summary>
    protected virtual void Miss()
    {
        if (dropObject != null && willDisableCollider)
            SetCollider(dropObject, false);
        offsetToMouse = Vector3.Zero;
        float x = Node.Position.X;
        Node.MoveX(x + ShakeReach, 0.1f);
        Node.MoveX(x - ShakeReach, 0.2f).SetDelay(0.1f);
        Node.MoveX(x, 0.1f).SetDelay(0.3f).OnComplete(AfterShake);
        SoundManager.instance?.PlayWrong();
    }

    private void AfterShake()
    {
        isMoving = true;
        if (dropObject != null && willDisableCollider)
            SetCollider(dropObject, true);
    }

    protected override void OnUpdate()
    {
        if (isDropped)
        {
            isMoving = false;
            return;
        }
        if (isMoving)
            GlideHome(speed, 0.00001f);
    }

    /// <summary>
    /// One step of the glide home at <paramref name="unitsPerSecond"/>; on arrival the collider is
    /// back on. Returns true on the step it arrives.
    /// </summary>
    protected bool GlideHome(float unitsPerSecond, float arrivedWithin)
    {
        Node.Position = MoveTowards(Node.Position, defaultPosition, unitsPerSecond * Time.deltaTime);
        if (Vector3.Distance(Node.Position, defaultPosition) >= arrivedWithin)
            return false;
        SetOwnCollider(true);
        isMoving = false;
        return true;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            isGamePause = true;
        else if (isGamePause)
            isDragged = false;
    }

    /// <summary>Where the item should be for the pointer as it is now.</summary>
    public Vector3 ClampToWindow()
    {
        var p = PressingPointer();
        p.X = Math.Clamp(p.X, clampWidth, Screen.width - clampWidth);
        if (p.Y < clampHeight * yMinSetValue)
            p.Y = clampHeight * yMinSetValue;
        else if (p.Y > Screen.height - 1.2f * clampHeight)
            p.Y = Screen.height - 1.2f * clampHeight;
        var world = Camera.main!.ScreenToWorldPoint(new Vector3(p.X, p.Y, zDistanceToCamera));
        return willAddOffset ? world + offsetToMouse : world;
    }

    private Vector3 PointerAt(float z)
    {
        var p = PressingPointer();
        return new Vector3(p.X, p.Y, z);
    }

    /// <summary>Where the finger that pressed the item is, in its callbacks; the mouse elsewhere.</summary>
    private Vector3 PressingPointer() =>
        Input.GetPointer(PointerId) is { } finger ? new Vector3(finger.position, 0) : Input.mousePosition;

    /// <summary>
    /// The first <typeparamref name="T"/> among the colliders at the item's place that
    /// <paramref name="fits"/> (the first of any, without it), or none.
    /// </summary>
    protected T? DropUnder<T>(Func<T, bool>? fits = null)
        where T : class
    {
        foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
            if (hit.Node.Get<T>() is { } found && (fits is null || fits(found)))
                return found;
        return null;
    }

    /// <summary>
    /// Of the <typeparamref name="T"/> targets among <paramref name="hits"/>, in order, the first that
    /// takes this item; failing that the last one met, where the item then misses. Each target met
    /// becomes the <see cref="dropObject"/>, whose collider the miss turns off while the item shakes.
    /// </summary>
    protected T? FirstTaking<T>(IEnumerable<Collider> hits)
        where T : Drop
    {
        T? met = null;
        foreach (var hit in hits)
            if (hit.Node.Get<T>() is { } target)
            {
                dropObject = target.Node;
                met = target;
                if (target.Accepts(this))
                    break;
            }
        return met;
    }

    /// <summary>The colliders that a box of the item's own scale overlaps, at its place.</summary>
    protected Collider[] HitsOfOwnScale() =>
        Physics.OverlapBoxAll(Node.Position2D, new Vector2(Node.LocalScale.X, Node.LocalScale.Y));

    /// <summary>The colliders that a box of the item's size as drawn, its parents' scales and all, overlaps where it stands.</summary>
    protected Collider[] HitsOfWorldScale()
    {
        var scale = Node.LossyScale;
        return Physics.OverlapBoxAll(Node.Position2D, new Vector2(scale.X, scale.Y));
    }

    protected void SetOwnCollider(bool on) => SetCollider(Node, on);

    private static void SetCollider(Node node, bool on)
    {
        if (node.Get<BoxCollider>() is { } box)
            box.enabled = on;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }
}
