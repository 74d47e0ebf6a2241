namespace Wobbletown.Games.Vehicles;

/// <summary>
/// The garage's games: the car workshop, the car dash and the other car games, in the garage
/// picker's order (a game's place is its line here). Every car of them is one of the car kit's,
/// wearing the look the child gave it in the workshop.
/// </summary>
public static class VehicleGames
{
    public static IEnumerable<GameEntry> All =>
        [
            CarDecoration.CarDecorationScene.Entry,
            CarDash.CarDashScene.Entry,
            CarJigsaw.CarJigsawScene.Entry,
            CarMatch.CarMatchScene.Entry,
            GoldMine.GoldMineScene.Entry,
            CarColoring.CarColoringScene.Entry,
            CarPixelArt.CarPixelArtScene.Entry,
        ];
}
