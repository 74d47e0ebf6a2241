namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>
/// The hint board's motions by name: shown, it swings down big over the middle of the garage;
/// hidden, it goes back to its hook at the top right, small but still showing the target; moved
/// up, it rises out of sight as a finished car leaves.
/// </summary>
public sealed class CarMatchBoard : Behaviour
{
    public const string Show = "ShowBoard",
        Hide = "HideBoard",
        MoveUp = "BoardMoveUp";

    public const float MoveTime = 0.5f;

    public Vector3 shownAt,
        restAt,
        upAt;
    public float shownScale = 1f,
        restScale = 0.4f;

    public void Play(string state)
    {
        Tweens.Kill(Node);
        var (at, scale) = state switch
        {
            Show => (shownAt, shownScale),
            Hide => (restAt, restScale),
            _ => (upAt, restScale),
        };
        Node.MoveLocalTo(at, MoveTime).SetEase(Ease.OutBack);
        Node.ScaleTo(scale, MoveTime).SetEase(Ease.OutBack);
    }

    /// <summary>Back on its hook, at once: a new car's board starts there.</summary>
    public void Rest()
    {
        Tweens.Kill(Node);
        Node.LocalPosition = restAt;
        Node.LocalScale = new Vector3(restScale, restScale, 1f);
    }
}
