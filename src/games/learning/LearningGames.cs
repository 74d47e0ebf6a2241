namespace Wobbletown.Games.Learning;

/// <summary>The numbered learning games of this folder, as the catalogue lists them.</summary>
public static class LearningGames
{
    public static IEnumerable<GameEntry> All =>
        [
            WashingMachine.WashingMachineScene.Entry,
            MonkeyBath.MonkeyBathScene.Entry,
            SeaAnimalShadowGame.SeaAnimalShadowScene.Entry,
            UnderWaterColorMatching.UnderWaterColorMatchingScene.Entry,
            MovingShelves.MovingShelvesScene.Entry,
            AquariumPuzzle.AquariumPuzzleScene.Entry,
            ThoughtBubbleEating.ThoughtBubbleEatingScene.Entry,
            StarryNights.StarryNightsScene.Entry,
            ShapeBilder.ShapeBilderScene.Entry,
            FixTheBoat.FixTheBoatScene.Entry,
            BoatSortByNumber.BoatSortByNumberScene.Entry,
            FishToBoatByColor.FishToBoatByColorScene.Entry,
            ArrangeBySize.ArrangeBySizeScene.Entry,
            SortBySize.SortBySizeScene.Entry,
            CartToEngine.CartToEngineScene.Entry,
            Sorting.ShapeSortingScene.Entry,
            MerryGoRound.MerryGoRoundScene.Entry,
            CakeBaking.CakeBakingScene.Entry,
            Piano.PianoScene.Entry,
            MazesSpace.MazesSpaceScene.Entry,
            Mazes.MazesScene.Entry,
            MakeBed.MakeBedScene.Entry,
            DressSortByColor.DressSortByColorScene.Entry,
        ];
}
