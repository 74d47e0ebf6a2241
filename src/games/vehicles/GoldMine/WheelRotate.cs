namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>A cart's wheel, turning a little every step while its cart rolls.</summary>
public abstract class CartWheel : Behaviour
{
    public const float TurnPerStep = -0.5f;

    protected abstract bool Rolling(SceneManagerGoldMine mine);

    protected override void OnUpdate()
    {
        if (SceneManagerGoldMine.instance is { } mine && Rolling(mine))
            Node.LocalRotation += TurnPerStep;
    }
}

/// <summary>A wheel of Pachy's cart.</summary>
public sealed class WheelRotate : CartWheel
{
    protected override bool Rolling(SceneManagerGoldMine mine) => mine.wheelisSelect;
}

/// <summary>A wheel of the second cart.</summary>
public sealed class SecondWheelRotate : CartWheel
{
    protected override bool Rolling(SceneManagerGoldMine mine) => mine.secondWheelIsSelect;
}
