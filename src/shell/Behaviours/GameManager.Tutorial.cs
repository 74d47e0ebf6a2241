namespace Wobbletown.Shell;

public sealed partial class GameManager
{
    /// <summary>Where a scale hint of an <see cref="AnimController"/> shows; scenes may set it.</summary>
    public static Vector3 scaleTutorialPos;
}
