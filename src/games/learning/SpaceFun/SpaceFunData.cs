namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// One round of one variant: the old craft whose parts are the loose parts, the new craft's
/// outlines and shape slots, and the moves that bring each stage's pieces to the column.
/// </summary>
public sealed class SpaceFunData : Behaviour
{
    /// <summary>A round object named with this launches a craft that does not idle like a rocket.</summary>
    public const string QuietLaunchName = "sky game 1";

    public const float LaunchDelay = 3f,
        LaunchTime = 2f,
        PromptShrinkTime = 0.5f;

    private const float ComeTime = 0.5f,
        FlyOffTime = 2.5f,
        SlotGrowTime = 1f,
        HintDelay = 6f;

    public List<SpriteRenderer> objectsPartsToAssignColor = [];
    public List<SpriteRenderer> shapesOnSpaceShip = [];
    public List<SpriteRenderer> shapes = [];
    public List<Node> parts = [];
    public List<Color> spaceShipColors = [];
    public Node? monkey;
    public Node? rocket;
    public Node? anim;
    public Vector2 rocketEndPos;

    private static SceneManagerSpaceFun Game => SceneManagerSpaceFun.instance!;

    /// <summary>The round's set-up, when its object is first shown: colours, forms and the order of the parts.</summary>
    protected override void OnStart()
    {
        var game = Game;
        spaceShipColors = ShuffledByKey(game.spaceShipColors);
        parts = ShuffledByKey(parts);
        if (game.isSameColor)
        {
            foreach (var part in objectsPartsToAssignColor)
                part.color = spaceShipColors[0];
            var forms = ShuffledByKey(Enumerable.Range(0, game.allShape.Count).ToList());
            for (int i = 0; i < 3; i++)
                SetForm(i, forms[i]);
        }
        else
        {
            for (int i = 0; i < objectsPartsToAssignColor.Count; i++)
                objectsPartsToAssignColor[i].color = spaceShipColors[i];
            int form = Rand.Range(0, game.allShape.Count);
            for (int i = 0; i < 3; i++)
                SetForm(i, form);
        }
        game.isSameColor = !game.isSameColor;
        for (int i = 0; i < 3; i++)
        {
            var onPart = shapesOnSpaceShip[i].Node.Parent!.Get<SpriteRenderer>()!.color;
            shapes[i].color = onPart;
            shapesOnSpaceShip[i].color = onPart;
        }
    }

    private void SetForm(int slot, int form)
    {
        var game = Game;
        shapes[slot].sprite = game.allShape[form];
        shapesOnSpaceShip[slot].sprite = game.allShape[form];
        shapesOnSpaceShip[slot].Node.Child(0).Get<SpriteRenderer>()!.sprite = game.allShapeWithBlurOutLine[
            form
        ];
    }

    /// <summary>Each entry gets a fresh random key, and the list is ordered by it.</summary>
    private static List<T> ShuffledByKey<T>(List<T> list)
    {
        var keys = list.Select(_ => Rand.Range(0f, 1f)).ToList();
        return [.. list.Select((item, i) => (item, keys[i])).OrderBy(k => k.Item2).Select(k => k.item)];
    }

    /// <summary>
    /// The old craft bursts off the right edge, quickly, so that it is seen crossing the tower only
    /// for a moment, and leaves the new craft's pale outlines behind it; each part that lands off
    /// the edge takes its column size.
    /// </summary>
    public void PartsMovementsAfterShake()
    {
        SoundManager.instance?.PlayEffect(Sfx.FallsApart);
        ShowOutlines();
        int ended = 0;
        foreach (var part in parts)
            part.MoveX(Game.spots.FlyOffX, FlyOffTime)
                .SetEase(Ease.OutCubic)
                .OnComplete(() =>
                {
                    if (parts[ended++].Get<ScaleController>() is { } scale)
                        scale.Enabled = true;
                });
    }

    /// <summary>The new craft's pale outlines, under the old craft as it goes.</summary>
    private void ShowOutlines()
    {
        foreach (var part in parts)
            if (part.Get<SpaceFunAssignColor>()?.sp is { } target && !target.enabled)
                target.Node.FindDeep("outline")?.Show();
    }

    /// <summary>Stage 1: the first three parts come to the column, and the hint waits its turn.</summary>
    public void StartGame()
    {
        BringToColumn(parts.Take(3).ToList(), firstDelay: 1f);
        Invoke(SetHandTutorial, HintDelay);
    }

    /// <summary>The parts after the third come into the places the first three left.</summary>
    public void NextElement() => BringToColumn(parts.Skip(3).ToList(), firstDelay: 1f);

    /// <summary>
    /// Each piece glides to its point of the column, one a second from <paramref name="firstDelay"/>,
    /// and makes it its home; when the last arrives they can all be taken.
    /// </summary>
    private static void BringToColumn(List<Node> pieces, float firstDelay)
    {
        var column = Game.allPos;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var drag = piece.Get<SpaceFunDrag>()!;
            drag.defaultPosition = column[i];
            var move = piece
                .MoveTo(column[i], ComeTime)
                .SetDelay(firstDelay + i)
                .OnStart(() => SoundManager.instance?.PlayEffect(Sfx.QuickSwoosh));
            if (i == pieces.Count - 1)
                move.OnComplete(() =>
                {
                    foreach (var p in pieces)
                        p.Get<BoxCollider>()!.enabled = true;
                });
        }
    }

    /// <summary>Shows the dragging hand, from the first part to its outline, unless the child has already placed one.</summary>
    public void SetHandTutorial()
    {
        var game = Game;
        if (game.ifDragged || game.hand is not { } hand || parts.Count == 0)
            return;
        var first = parts[0].Get<SpaceFunDrag>()!;
        hand.Guide(first.defaultPosition, first.Target()?.Node.Position ?? first.defaultPosition);
    }

    /// <summary>Stage 2: the friend's prompt goes, the slots pop in on the craft and the loose shapes come.</summary>
    public void GetStar()
    {
        monkey!.Child(1).ScaleTo(0f, PromptShrinkTime);
        for (int i = 0; i < 3; i++)
        {
            shapes[i].Node.Show();
            var slot = shapesOnSpaceShip[i].Node;
            slot.Show();
            var scale = slot.LocalScale;
            slot.LocalScale = Vector3.Zero;
            slot.ScaleTo(scale, SlotGrowTime)
                .SetDelay(i + 1)
                .SetEase(Ease.OutBack)
                .OnStart(() => SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh));
        }
        BringToColumn([.. shapes.Select(s => s.Node)], firstDelay: 4f);
    }
}
