namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>A shadow on the sea: the controller tells it which animal it belongs to, its picture and its facing.</summary>
public sealed class SeaAnimalShadowDropItem : Drop { }
