namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>A coin that appears high up drops onto the table below it and bounces to rest there.</summary>
public sealed class CoinFall : Behaviour
{
    public float tableY;
    public float fallTime = 0.45f;

    protected override void OnStart() => Node.MoveY(tableY, fallTime).SetEase(Ease.OutBounce);
}
