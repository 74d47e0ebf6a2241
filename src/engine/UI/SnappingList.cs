using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A row of pages that always comes to rest on one: the content (a child of the list's node)
/// holds the pages <see cref="pageSpacing"/> apart along x, page 0 at its origin, and the list
/// shows page p with the content at x = −p × spacing. A drag on the list's collider moves the
/// content with the finger; let go, a swipe of more than <see cref="swipeShare"/> of a page
/// flips one page in its direction, a shorter one springs back. <see cref="Next"/>,
/// <see cref="Previous"/> and <see cref="GoToPage"/> count from the page a running move is
/// heading for, so quick steps are never lost. With <see cref="wrap"/> the ends join.
/// <see cref="onPageChanged"/> (current, previous) tells of every change the child or a caller
/// makes, never of showing the list or of <see cref="SetUp"/>. Switched off
/// (<see cref="interactable"/>), a press under way lets go and comes to rest.
/// </summary>
public sealed class SnappingList : Behaviour
{
    public Node? content;

    public int pageCount = 1;

    /// <summary>The distance between two pages, in the content's parent's units.</summary>
    public float pageSpacing = 1f;

    public bool wrap;

    /// <summary>The page shown when the list first starts.</summary>
    public int startPage;

    /// <summary>Seconds a move of one page takes.</summary>
    public float moveTime = 0.3f;

    /// <summary>The share of a page a drag must cover to flip it.</summary>
    public float swipeShare = 0.2f;

    /// <summary>A page changed: the new page, then the one before it.</summary>
    public Action<int, int>? onPageChanged;

    private bool interactableValue = true;
    private bool dragging;
    private float pressX,
        contentAtPress;
    private Tween? move;

    /// <summary>The page shown, or being moved to.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>Whether a drag or a press moves the list; switching it off drops a drag under way.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            if (!value && dragging)
            {
                dragging = false;
                MoveTo(CurrentPage);
            }
        }
    }

    public bool IsMoving => dragging || move is { IsActive: true };

    protected internal override void OnCreate()
    {
        CurrentPage = Clamp(startPage);
        Place(CurrentPage);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        move?.Kill();
        Place(CurrentPage);
    }

    /// <summary>Shows a page at once, telling no one: for setting the list up.</summary>
    public void SetUp(int page)
    {
        move?.Kill();
        dragging = false;
        CurrentPage = Clamp(page);
        Place(CurrentPage);
    }

    public void Next() => GoToPage(CurrentPage + 1);

    public void Previous() => GoToPage(CurrentPage - 1);

    /// <summary>Moves to a page (wrapped round with <see cref="wrap"/>, else kept within the ends), telling of the change.</summary>
    public void GoToPage(int page)
    {
        int previous = CurrentPage;
        CurrentPage = wrap ? Wrap(page) : Clamp(page);
        MoveTo(CurrentPage);
        if (CurrentPage != previous)
            onPageChanged?.Invoke(CurrentPage, previous);
    }

    protected internal override void OnPointerDown()
    {
        if (!interactable || content is null)
            return;
        move?.Kill();
        dragging = true;
        pressX = PointerX();
        contentAtPress = content.LocalPosition.X;
    }

    protected internal override void OnPointerDrag()
    {
        if (!dragging || content is null)
            return;
        var p = content.LocalPosition;
        content.LocalPosition = p with { X = contentAtPress + PointerX() - pressX };
    }

    protected internal override void OnPointerUp()
    {
        if (!dragging)
            return;
        dragging = false;
        float moved = PointerX() - pressX;
        if (MathF.Abs(moved) > swipeShare * pageSpacing)
        {
            int step = moved < 0 ? 1 : -1;
            int target = CurrentPage + step;
            if (wrap || target == Clamp(target))
            {
                GoToPage(target);
                return;
            }
        }
        MoveTo(CurrentPage);
    }

    private void MoveTo(int page)
    {
        if (content is null)
            return;
        move?.Kill();
        move = content.MoveLocalX(-page * pageSpacing, moveTime);
    }

    private void Place(int page)
    {
        if (content is null)
            return;
        var p = content.LocalPosition;
        content.LocalPosition = p with { X = -page * pageSpacing };
    }

    /// <summary>The pointer's x in the content's parent's space.</summary>
    private float PointerX()
    {
        var camera = Camera.main;
        var parent = content?.Parent;
        if (camera is null || parent is null)
            return 0f;
        var screen = Input.mousePosition;
        var world = camera.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return parent.InverseTransformPoint(world).X;
    }

    private int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, pageCount - 1));

    private int Wrap(int page)
    {
        int n = Math.Max(1, pageCount);
        return ((page % n) + n) % n;
    }
}
