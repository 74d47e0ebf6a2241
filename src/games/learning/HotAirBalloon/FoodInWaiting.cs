namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>
/// A basket of food waiting on a cloud: it shows while the cloud carries no food to count, so a
/// cloud is never seen empty, and gives way as soon as the food to count comes out onto it.
/// </summary>
public sealed class FoodInWaiting : Behaviour
{
    /// <summary>The basket and what is piled in it.</summary>
    public Node? basket;

    protected override void OnUpdate()
    {
        if (basket == null)
            return;
        bool counting = false;
        foreach (var child in Node.Children)
            if (child.ActiveSelf && child.Get<DragHotAirBaloon>() != null)
                counting = true;
        if (basket.ActiveSelf == counting)
            basket.SetActive(!counting);
    }
}
