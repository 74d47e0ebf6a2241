namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>Keeps the shown children of its node in a row centred on it, however many of them are shown.</summary>
public sealed class ShownRow : Behaviour
{
    public float spacing = 1f;

    protected override void OnLateUpdate()
    {
        var shown = Node.Children.Where(c => c.ActiveSelf).ToList();
        for (int i = 0; i < shown.Count; i++)
            shown[i].LocalPosition = shown[i].LocalPosition with
            {
                X = (i - (shown.Count - 1) / 2f) * spacing,
            };
    }
}
