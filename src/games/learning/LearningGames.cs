/*
 * Gathers the Entry that each game's scene class exposes into one hand-written sequence, with no
 * discovery, filtering or sorting, so a game is in the result only if it is named here.
 */
namespace Wobbletown.Games.Learning;

/// <summary>The numbered learning games of this part of the app, in their picker's order: a game's place is its line here.</summary>
public static class LearningGames
{
    /// <summary>
    /// The property has no backing field, so each read evaluates the Entry members again, top to
    /// bottom, and builds a new sequence; a caller that needs one stable set should keep the
    /// result. Position comes from order alone: HotAirBalloon stands 22nd, matching the 22 in its
    /// scene name "22_HotAirBaloon", and a line inserted above it would make it 23rd and move all
    /// later games down too.
    /// </summary>
    public static IEnumerable<GameEntry> All =>
        [
            WashingMachine.WashingMachineScene.Entry,
            MonkeyBath.MonkeyBathScene.Entry,
            SeaAnimalShadowGame.SeaAnimalShadowScene.Entry,
            UnderWaterColorMatching.UnderWaterColorMatchingScene.Entry,
            MovingShelves.MovingShelvesScene.Entry,
            FixTheBoat.FixTheBoatScene.Entry,
            ThoughtBubbleEating.ThoughtBubbleEatingScene.Entry,
            StarryNights.StarryNightsScene.Entry,
            ShapeBilder.ShapeBilderScene.Entry,
            BoatSortByNumber.BoatSortByNumberScene.Entry,
            FishToBoatByColor.FishToBoatByColorScene.Entry,
            AquariumPuzzle.AquariumPuzzleScene.Entry,
            SpaceFun.SpaceFunScene.Entry,
            MerryGoRound.MerryGoRoundScene.Entry,
            MakeBed.MakeBedScene.Entry,
            CakeBaking.CakeBakingScene.Entry,
            CartToEngine.CartToEngineScene.Entry,
            SortBySize.SortBySizeScene.Entry,
            ArrangeBySize.ArrangeBySizeScene.Entry,
            Sorting.ShapeSortingScene.Entry,
            SortByNumberRestaurant.SortByNumberRestaurantScene.Entry,
            HotAirBalloon.HotAirBalloonScene.Entry,
            FishAndAlien.FishAndAlienScene.Entry,
            SortFishAndAlien.SortFishAndAlienScene.Entry,
            ShapeMatchClock.ShapeMatchClockScene.Entry,
            PianoParty.PianoPartyScene.Entry,
            UfoColorPattern.UfoColorPatternScene.Entry,
            DressSortByColor.DressSortByColorScene.Entry,
            MazesSpace.MazesSpaceScene.Entry,
            Piano.PianoScene.Entry,
            Mazes.MazesScene.Entry,
        ];
}
