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
            ThoughtBubbleEating.ThoughtBubbleEatingScene.Entry,
            StarryNights.StarryNightsScene.Entry,
            ShapeBilder.ShapeBilderScene.Entry,
            SpaceFun.SpaceFunScene.Entry,
            BoatSortByNumber.BoatSortByNumberScene.Entry,
            ArrangeBySize.ArrangeBySizeScene.Entry,
            Piano.PianoScene.Entry,
        ];
}
