namespace Wobbletown.Shell;

public sealed partial class GameManager
{
    /// <summary>The reward data bundle once loaded in this run; empty again after every restart until reloaded.</summary>
    public ContentBundle? rewardGameAssetsBundleAssets;

    /// <summary>The in-house advert's state.</summary>
    public AdInHouse inhouseAds = new();
}
