namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>
/// The shape builder: the child picks one of five pictures, each of three parts outlined in
/// their own colours. Every round three pieces of one kind rise from the table, one of each
/// colour, and each goes into the part of its colour. When every slot is filled the parts leave,
/// or in the street of houses a friend walks home.
/// </summary>
public sealed class SceneManagerShapeBuilder : GameScene
{
    public const string SceneName = "9_ShapeBilder";

    private const float RowDelay = 0.5f,
        RowTime = 1f,
        RoundHintDelay = 4.2f,
        NextRoundDelay = 0.1f;

    public static SceneManagerShapeBuilder? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public int levelNo;
    public List<Color> selectedColor = [];
    public List<ShapeObjects> shapeObjects = [];
    public int shapeCompleteCount;
    public int counter;
    public Node? canvas;
    public Node? content;
    public bool isAnyItemDropped;
    public List<Color> allColor = [];
    public List<DragItemForShapeBuild> allDragObject = [];
    public List<DropItemForShapeBuild> allDropObject = [];
    public HandDrag? hand;
    public bool isTutorialActive;
    public int objectCount = 3;
    public int dropCount;
    public int matchingShapeCount;
    public ShapeObjects? selectedShape;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnStart()
    {
        StartFrame(Tunes.CheerfulBuilding, adverts: false, SceneName);
        content?.MoveLocalX(0f, RowTime).SetDelay(RowDelay);
    }

    /// <summary>Starts the level of <see cref="Constant.ShapeBuilderLevelNumber"/>; a level runs once a visit.</summary>
    public void LoadGame()
    {
        if (selectedShape != null)
            return;
        levelNo = Constant.ShapeBuilderLevelNumber - 1;
        if (levelNo < 0 || levelNo >= shapeObjects.Count)
            levelNo = 0;
        selectedShape = Instantiate(shapeObjects[levelNo].Node).Get<ShapeObjects>()!;
        for (int i = 0; i < objectCount; i++)
            allDropObject.Add(selectedShape.Node.Child(i).Get<DropItemForShapeBuild>()!);
        for (int i = 0; i < objectCount; i++)
            NewColor();
        for (int i = 0; i < objectCount; i++)
        {
            allDropObject[i].color = selectedColor[i];
            allDropObject[i].SetUpDropObjects();
        }
        NewItemSelect();
    }

    /// <summary>Whether the chosen picture's name has <paramref name="part"/> in it, as "Shape3".</summary>
    public bool PictureIs(string part) => selectedShape != null && selectedShape.Node.Name.Contains(part);

    /// <summary>A round: one kind of piece, dealt in the three colours in a new order.</summary>
    public void NewItemSelect()
    {
        var shape = selectedShape!;
        int kind = Rand.Range(0, shape.alldragItems.Count);
        ShuffleColorList();
        for (int p = 0; p < allDragObject.Count; p++)
        {
            var piece = allDragObject[p];
            piece.color = selectedColor[p];
            piece.spriteRenderer.sprite = shape.alldragItems[kind];
            piece.SetUpDragItems();
            piece.Node.Show();
        }
        shape.itemIndex = kind;
        if (!PictureIs("Shape2") && !PictureIs("Shape4") && !PictureIs("Shape5"))
            Invoke(ActiveHandd, RoundHintDelay);
    }

    public void ShuffleColorList() => Palette.Shuffle(selectedColor);

    public Color NewColor() => Palette.NewColor(allColor, selectedColor);

    /// <summary>A piece has settled in its slot; the third of a round ends the round.</summary>
    public void Matched(int dropId)
    {
        dropCount++;
        hand?.Stop();
        if (dropCount < objectCount)
            return;
        var shape = selectedShape!;
        shape.alldragItems.RemoveAt(shape.itemIndex);
        dropCount = 0;
        Invoke(AllMachedOfEveryRound, NextRoundDelay);
    }

    public void AllMachedOfEveryRound()
    {
        matchingShapeCount++;
        if (matchingShapeCount < selectedShape!.dropObjectCount)
            NewItemSelect();
        else
            Log.Info("Game Over");
    }

    public void ActiveHandd()
    {
        if (!isAnyItemDropped)
            ActiveHand();
    }

    /// <summary>
    /// Matches each part with the piece of its colour; the first pair, the first time, is shown
    /// by the hand sliding from the piece to the part.
    /// </summary>
    public void ActiveHand()
    {
        foreach (var part in allDropObject)
        foreach (var piece in allDragObject)
        {
            if (part.color != piece.color)
                continue;
            part.dragItemRef = piece;
            if (isTutorialActive || hand == null)
                continue;
            hand.Guide(piece.Node, part.Node);
            isTutorialActive = true;
        }
    }

    /// <summary>Sets or clears the screen lock, which holds while the parts come in and a level opens.</summary>
    public static void Lock(bool locked)
    {
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = locked;
    }

    /// <summary>Every part is complete: the end transition, then the end-of-game scene.</summary>
    public void Finish(float delay) => CircleMaskEnding(delay);
}
