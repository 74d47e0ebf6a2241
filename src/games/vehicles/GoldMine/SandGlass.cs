namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// The mine's timer, an old sand-glass: its fill is the sand left in the top bulb, which sinks
/// from full (1) to empty (0) while the heap in the bottom bulb grows, and a thin stream runs
/// between them while there is sand to run.
/// </summary>
public sealed class SandGlass : Behaviour
{
    public Node? top;
    public Node? bottom;
    public Node? stream;

    private float fill = 1f;

    public float fillAmount
    {
        get => fill;
        set
        {
            fill = Math.Clamp(value, 0f, 1f);
            Show();
        }
    }

    protected override void OnStart() => Show();

    private void Show()
    {
        if (top is not null)
            top.LocalScale = new(1, fill, 1);
        if (bottom is not null)
            bottom.LocalScale = new(1, 1 - fill, 1);
        stream?.SetActive(fill > 0f && fill < 1f);
    }
}
