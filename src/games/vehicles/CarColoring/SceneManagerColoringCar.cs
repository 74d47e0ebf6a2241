namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// The car colouring scene's frame: its music, and the closing circle that ends the road drive
/// and opens the end panel. It also holds the pages of the pad's background layer.
/// </summary>
public sealed class SceneManagerColoringCar : GameScene
{
    public const string SceneName = "CarColoring";

    public static SceneManagerColoringCar? instance;

    /// <summary>The pages of the background layer; their count is the number of pages.</summary>
    public List<Sprite> allLevelSprites = [];

    /// <summary>The scene's music, by the tune book's number.</summary>
    public int bgSound = 4;

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart() => SoundManager.instance?.PlayBackgroundMusic(bgSound, true);
}

/// <summary>A car button of the car menu: a tap brings that car in to be coloured.</summary>
public sealed class ColoringCar_LevelButton : Behaviour
{
    /// <summary>The car template this button brings, by its place in the pad's list.</summary>
    public int id;

    protected override void OnPointerUpAsButton()
    {
        if (GameManager.ScreenLocked)
            return;
        LevelSelect();
    }

    public void LevelSelect()
    {
        SoundManager.instance?.PlayButtonSound();
        ColoringActivityControllerColoringCar.instence?.instantiate_car(id);
    }
}
