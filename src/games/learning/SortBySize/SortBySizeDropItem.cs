namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>A crate on the truck; it takes the toy of its own size, which its size gave.</summary>
public sealed class SortBySizeDropItem : Drop;
