namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A creature floating in on the waterline in its bubble: an alien belongs up in space with the
/// monkey, a fish down in the water with the bunny. A right drop pops the bubble and the creature
/// drifts away to the left.
/// </summary>
public sealed class SortFishAndAlienDrag : LiftedDrag
{
    /// <summary>A creature let go for good sinks this far under the next one.</summary>
    public const int GoneLower = -5000;

    /// <summary>How quickly a sorted creature darts away, and then leaves on the left.</summary>
    public const float DartTime = 0.2f,
        AlienLeaveTime = 8f,
        FishLeaveTime = 9f;

    /// <summary>How small a sorted alien has grown as it leaves the screen, far off in space.</summary>
    private const float AlienFarScale = 0.3f;

    /// <summary>Seconds from a right drop to the scores and the next creature.</summary>
    public const float ScoreDelay = 1.2f;

    /// <summary>The score label's flight to its badge.</summary>
    public const float LabelTime = 1.5f;

    public bool isAbleToDrag = true;
    public SortFishAndAlienSpaceType _spaceType;

    /// <summary>Which of its kind's looks this creature wears, so the win card can show it as it came.</summary>
    public int look;

    public Color[] blastColor =
    [
        new(1f, 1f, 1f, 1f),
        new(0f, 0f, 1f, 1f),
        new(0f, 1f, 0f, 1f),
        new(0f, 1f, 1f, 1f),
        new(1f, 0f, 1f, 1f),
        new(1f, 0f, 0f, 1f),
        new(1f, 0.92156863f, 0.015686275f, 1f),
        new(1f, 0.92156863f, 0.015686275f, 1f),
        new(1f, 0f, 0.5f, 1f),
        new(1f, 0f, 0f, 1f),
        new(1f, 0f, 1f, 1f),
    ];
    public bool isColorBlast = true;

    /// <summary>A creature taken up goes over to the characters' layer, and stays there.</summary>
    protected override void OnPointerDown()
    {
        if (isDropped || !isAbleToDrag)
            return;
        base.OnPointerDown();
        if (IsLifted)
            foreach (var r in spriteRenderers)
                r.sortingLayerName = Character.LayerName;
    }

    protected override void OnPointerDrag()
    {
        if (!isDropped && isAbleToDrag)
            base.OnPointerDrag();
    }

    protected override void OnPointerUp()
    {
        if (!isDropped && isAbleToDrag)
            base.OnPointerUp();
    }

    /// <summary>The first half under the creature that is of its kind; any other is passed over.</summary>
    protected override Drop? TargetUnder() => DropUnder<SortFishAndAlienDrop>(zone => zone.Accepts(this));

    /// <summary>
    /// Sorted: the bubble pops in a blast, the star flies to the side's badge, its friend cheers,
    /// and the creature goes off to the left. This race's order differs from a plain landing: the
    /// "yay" is its sound, and the creature sinks under the next one instead of settling.
    /// </summary>
    protected override void Land(Drop target)
    {
        var game = SceneManagerSortFishAndAlien.instance;
        game?.HideHint();
        if (Node.ChildCount > 1)
            Node.Child(1).Hide();
        if (game?.blastPrefab is { } prefab)
        {
            var blast = Instantiate(prefab, Node.Position);
            if (isColorBlast && blast.GetInChildren<SpriteRenderer>() is { } r)
                r.color = blastColor[Rand.Range(0, blastColor.Length)];
        }
        GameManager.Sparkle(Node.Position);
        game?.ShowScoreLabel(Node.Position, _spaceType);
        if (game?.spots is { } spots)
            LeaveFor(game, spots);
        Invoke(ScoreUpdate, ScoreDelay);
        isDropped = true;
        SoundManager.instance?.PlayEffect(Sfx.Yay);
        Settle();
        ShiftOrders(GoneLower);
    }

    private void LeaveFor(SceneManagerSortFishAndAlien game, ShoreSpots spots)
    {
        if (_spaceType == SortFishAndAlienSpaceType.space)
        {
            game.AlienScored(look);
            AlienRotate();
            Node.MoveX(spots.DartX, DartTime)
                .SetEase(Ease.Linear)
                .OnComplete(() =>
                {
                    // It shrinks into the distance as it flies off into space, whole all the way
                    // out of the view, behind the lanterns and the monkey.
                    Node.ScaleTo(Node.LocalScale * AlienFarScale, AlienLeaveTime);
                    var away = new Vector3(
                        spots.LeaveX,
                        Rand.Range(spots.AlienLeaveLowest, spots.AlienLeaveHighest),
                        0
                    );
                    Node.MoveTo(away, AlienLeaveTime).OnComplete(() => Destroy(Node));
                });
        }
        else
        {
            game.FishScored(look);
            FishFloating();
            Node.MoveX(spots.DartX, DartTime)
                .SetEase(Ease.Linear)
                .OnComplete(() =>
                {
                    // It swims off whole, at its own size, behind the bunny and out of the view.
                    Node.MoveX(spots.LeaveX, FishLeaveTime).OnComplete(() => Destroy(Node));
                });
        }
    }

    public void ScoreUpdate() => SceneManagerSortFishAndAlien.instance?.CreateFishOrAlien();

    /// <summary>Turns round and round, half a turn a second: to 180 degrees, then on to 360, and again.</summary>
    public void AlienRotate() =>
        Node.RotateTo(180f, 1f, RotateMode.Beyond360)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
                Node.RotateTo(360f, 1f, RotateMode.Beyond360)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                    {
                        Node.Rotation = 0f;
                        AlienRotate();
                    })
            );

    /// <summary>Bobs down and up by a unit, a second each way, while it drifts off.</summary>
    public void FishFloating() =>
        Node.MoveY(Node.Position.Y - 1f, 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
                Node.MoveY(Node.Position.Y + 1f, 1f).SetEase(Ease.Linear).OnComplete(FishFloating)
            );
}
