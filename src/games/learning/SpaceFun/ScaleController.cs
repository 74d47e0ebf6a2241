namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>Switched on once a large part has flown off: it comes back at the column's size.</summary>
public sealed class ScaleController : Behaviour
{
    public Vector2 scale = Vector2.One;

    protected override void OnEnable() => Node.LocalScale = new(scale.X, scale.Y, 0f);
}
