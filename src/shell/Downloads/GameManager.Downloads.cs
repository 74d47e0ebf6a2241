namespace Wobbletown.Shell;

public sealed partial class GameManager
{
    /// <summary>The reward data bundle once loaded in this run; empty again after every restart until reloaded.</summary>
    public ContentBundle? rewardGameAssetsBundleAssets;
}
