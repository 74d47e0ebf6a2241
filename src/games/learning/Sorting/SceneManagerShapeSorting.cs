namespace Wobbletown.Games.Learning.Sorting;

/// <summary>
/// Shape sorting in the toy factory: three boxes drop onto the floor, each marked with a shape in
/// a colour, and the belt brings three toy blocks with those shapes. The child puts each block in
/// the box of its shape; then robot arms lift the boxes away and the bar fills a third. After
/// three rounds the delivery van drives off.
/// </summary>
public sealed class SceneManagerShapeSorting : GameScene
{
    public const string SceneName = "20_Sorting";

    public static SceneManagerShapeSorting? instance;

    public List<Sprite> allShapeImagesForToy = [];
    public List<Sprite> allShapeImagesForBox = [];
    public List<ShapeSortingDragItems> allToys = [];
    public List<int> selectedShapesIndex = [];
    public List<int> selectedShapesIndexForBox = [];
    public List<ShapeSortingDragItems> allSelectedToys = [];
    public List<ShapeSortingDropItems> allBoxes = [];
    public Node toyParent = null!;
    public Node movingBelt = null!;
    public List<Node> robArm = [];
    public List<Color> allColor = [];
    public List<Color> selectedColor = [];
    public StarLanterns? fillImage;
    public HandDrag? hand;
    public Node truck = null!;
    public bool isTutorialComplete;
    public int dropCount;
    public int gameRound = 3;
    public int roundCount;
    public int index1,
        index2;
    public bool isGameOver;
    public List<float> toyXpos = [];

    /// <summary>Where the belt, the boxes, the arms and the van go.</summary>
    public SortingSpots spots = null!;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        StartFrame(Tunes.ToyFactory, adverts: true, SceneName);
        ResetGame();
    }

    /// <summary>A round: three shapes in three colours, the boxes dropping, the belt bringing the toys.</summary>
    public void ResetGame()
    {
        selectedColor.Clear();
        selectedShapesIndex.Clear();
        selectedShapesIndexForBox.Clear();
        allSelectedToys.Clear();
        movingBelt.LocalPosition = movingBelt.LocalPosition with { X = spots.BeltStartX };
        for (int k = 0; k < 3; k++)
        {
            int shape = ShapeSelect();
            selectedShapesIndex.Add(shape);
            selectedShapesIndexForBox.Add(shape);
            SelectColor();
        }
        for (int i = 0; i < 3; i++)
        {
            var template = allToys[selectedShapesIndex[i]];
            var toy = Instantiate(template, toyParent);
            toy.Node.LocalPosition = new Vector3(toyXpos[i], template.Node.LocalPosition.Y, 0);
            toy.shapeImage!.sprite = allShapeImagesForToy[selectedShapesIndex[i]];
            toy.shapeImage.color = selectedColor[i];
            allSelectedToys.Add(toy);
        }
        Shuffle();
        for (int b = 0; b < allBoxes.Count; b++)
            allBoxes[b].shapeImage!.sprite = allShapeImagesForBox[selectedShapesIndexForBox[b]];
        for (int i = 0; i < allSelectedToys.Count; i++)
        for (int b = 0; b < allBoxes.Count; b++)
            if (selectedShapesIndex[i] == selectedShapesIndexForBox[b])
            {
                allBoxes[b].dragItemRef = allSelectedToys[i];
                allBoxes[b].shapeImage!.color = selectedColor[i];
                index1 = i;
                index2 = b;
            }
        for (int b = 0; b < allBoxes.Count; b++)
            allBoxes[b]
                .Node.MoveLocalY(0f, 0.3f)
                .SetEase(Ease.Linear)
                .SetDelay(b * 0.5f)
                .OnStart(() => SoundManager.instance?.PlayEffect(Sfx.Pop));
        movingBelt
            .MoveLocalX(0f, 4f)
            .SetEase(Ease.Linear)
            .SetDelay(1.6f)
            .OnStart(() =>
            {
                SoundManager.instance?.PlaySfxSound(Sfx.ConveyorBelt, isLoop: true, canPlaySameAudio: true);
                foreach (var toy in allSelectedToys)
                    toy.Node.Show();
            })
            .OnComplete(BeltArrived);
    }

    private void BeltArrived()
    {
        SoundManager.instance?.StopSfx(Sfx.ConveyorBelt);
        foreach (var box in allBoxes)
            if (box.Node.Get<BoxCollider>() is { } c)
                c.enabled = true;
        foreach (var toy in allSelectedToys)
        {
            toy.EnableDisableCollider(true);
            toy.SetDefaultPos();
        }
        if (isTutorialComplete || hand == null)
            return;
        isTutorialComplete = true;
        hand.Guide(
            allSelectedToys[index1].Node.Position,
            new Vector3(allBoxes[index2].Node.LocalPosition.X, spots.HintY, 0)
        );
    }

    /// <summary>A shape not yet in this round.</summary>
    public int ShapeSelect() => Palette.NewIndex(allShapeImagesForBox.Count, selectedShapesIndex);

    public Color SelectColor() => Palette.NewColor(allColor, selectedColor);

    /// <summary>The boxes' shapes in another order than the toys'.</summary>
    public void Shuffle()
    {
        for (int i = 1; i < 3; i++)
        {
            int j = Rand.Range(i - 1, 3);
            (selectedShapesIndexForBox[i - 1], selectedShapesIndexForBox[j]) = (
                selectedShapesIndexForBox[j],
                selectedShapesIndexForBox[i - 1]
            );
        }
    }

    /// <summary>A toy is in its box; with the round's third, the arms take the boxes away.</summary>
    public void DropComplete()
    {
        dropCount++;
        hand?.Stop();
        if (dropCount < 3)
            return;
        foreach (var box in allBoxes)
            if (box.Node.Get<BoxCollider>() is { } c)
                c.enabled = false;
        dropCount = 0;
        roundCount++;
        fillImage?.Fill();
        StartRoutine(RobArm());
        if (roundCount == gameRound)
            isGameOver = true;
    }

    /// <summary>One arm after another comes down, grips its box and lifts it away.</summary>
    public IEnumerator<Wait> RobArm()
    {
        for (int i = 0; i < robArm.Count; i++)
        {
            Log.Info("hdccb");
            var arm = robArm[i];
            var box = allBoxes[i].Node;
            arm.MoveLocalY(spots.ArmGripY, 1f)
                .OnStart(() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.RobotArm))
                .OnComplete(() =>
                    box.MoveLocalY(spots.UpY, 1f)
                        .OnComplete(() => arm.LocalPosition = arm.LocalPosition with { Y = spots.UpY })
                );
            yield return 3f;
        }
        if (!isGameOver)
        {
            ResetGame();
            yield break;
        }
        SoundManager.instance?.PlayEffect(Sfx.TruckEngine);
        truck.MoveX(spots.VanGoneX, 5f).OnComplete(() => CircleMaskEnding());
    }
}
