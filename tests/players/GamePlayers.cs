namespace Wobbletown.Players;

/// <summary>The player of every game that has one.</summary>
public static class GamePlayers
{
    public static readonly IReadOnlyList<Player> All =
    [
        new WashingMachinePlayer(),
        new MonkeyBathPlayer(),
        new SeaAnimalShadowPlayer(),
        new BoatSortByNumberPlayer(),
        new FishToBoatByColorPlayer(),
        new UnderWaterColorMatchingPlayer(),
        new MovingShelvesPlayer(),
        new ThoughtBubbleEatingPlayer(),
        new ArrangeBySizePlayer(),
        new SortBySizePlayer(),
        new CartToEnginePlayer(),
        new ShapeSortingPlayer(),
        new ShapeMatchClockPlayer(),
        new AquariumPuzzlePlayer(),
        new MerryGoRoundPlayer(),
        new CakeBakingPlayer(),
        new StarryNightsPlayer(),
        new ShapeBilderPlayer(),
        new SpaceFunPlayer(),
        new PianoPlayer(),
        new PianoPartyPlayer(),
        new FixTheBoatPlayer(),
        new MazesSpacePlayer(),
        new MazesPlayer(),
        new MakeBedPlayer(),
        new HotAirBalloonPlayer(),
        new SortByNumberRestaurantPlayer(),
        new UfoColorPatternPlayer(),
        new FishAndAlienPlayer(),
        new SortFishAndAlienPlayer(),
        new DressSortByColorPlayer(),
    ];

    /// <summary>Every player: the games', then the bonus games' on their own stages.</summary>
    public static IReadOnlyList<Player> Everyone => [.. All, .. BonusPlayers.All];

    /// <summary>The scenes to be played: the catalogue's games, then each bonus game on its own stage.</summary>
    public static IEnumerable<string> Scenes(IEnumerable<GameEntry> games) =>
        games.Select(g => g.SceneName).Concat(BonusGames.All.Select(b => BonusGames.SceneName(b.Name)));

    public static Player For(string scene) =>
        All.FirstOrDefault(p => p.Scene == scene) ?? throw new ArgumentException($"No player for {scene}");
}
