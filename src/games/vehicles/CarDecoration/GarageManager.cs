using Wobbletown.Games.Vehicles.Garages;

namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// One garage of the workshop: its row of cars, with this garage's station backdrops, its page of
/// stickers and its skins of the stations' bars, which the workshop puts on when one of its cars
/// is picked.
/// </summary>
public sealed class GarageManager : GarageRow<CarBodyManager>
{
    public List<Node> AllLevelsBgTheme = [];
    public Node? respectiveStickerContent;
    public Sprite? leftBarUI_Sprite,
        bottomBarUI_Sprite;
    public SceneManagerCarDecoration? obj;

    protected override IGarageScene? Scene => obj ?? SceneManagerCarDecoration.instance;

    protected override void OnStart()
    {
        obj = SceneManagerCarDecoration.instance;
        base.OnStart();
    }

    /// <summary>Shows this garage's backdrop at every station.</summary>
    public void ActivateAllLevelsBgTheme()
    {
        foreach (var backdrop in AllLevelsBgTheme)
            backdrop.Show();
    }

    /// <summary>Puts this garage's sticker page first in the sticker bar, which shows its first page only.</summary>
    public void SetStickerContent()
    {
        if (respectiveStickerContent?.Parent is not { } bar)
            return;
        respectiveStickerContent.SiblingIndex = 0;
        for (int i = 0; i < bar.ChildCount; i++)
            bar.Child(i).SetActive(i == 0);
    }
}

public enum SlideButtonType
{
    LEFT = 0,
    RIGHT = 1,
}

/// <summary>An arrow of a workshop garage.</summary>
public sealed class CarSlideButton : GarageArrow<CarBodyManager>
{
    public SlideButtonType slideButtonType;

    protected override bool SlidesLeft => slideButtonType == SlideButtonType.LEFT;
}

/// <summary>The pick button of a workshop garage: it hands the middle car to the workshop.</summary>
public sealed class CarSelectButton : GaragePickButton<CarBodyManager>
{
    public SceneManagerCarDecoration? obj;

    protected override IGarageScene? Scene => obj ?? SceneManagerCarDecoration.instance;

    protected override void OnStart()
    {
        obj = SceneManagerCarDecoration.instance;
        base.OnStart();
    }

    protected override void Picked(GarageRow<CarBodyManager> garage, CarBodyManager car)
    {
        if (obj is null)
            return;
        obj.selectedGarage = garage as GarageManager;
        obj.OnCarSelect(car);
    }
}

/// <summary>A button that brings another garage in.</summary>
public sealed class OnGarageSelectButtonClick : Behaviour
{
    public int garageId;

    protected override void OnPointerUpAsButton() =>
        SceneManagerCarDecoration.instance?.AppearGarage(garageId);
}
