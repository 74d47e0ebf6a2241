using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

/// <summary>
/// A part of the app beside the learning games, with a picker of its own that no shell code
/// names: the shell makes that picker from the part's list, and its games go back to it.
/// </summary>
public class PartPickerTests
{
    private const string Picker = "0_SubMenuFixture";

    /// <summary>The part's games, listed out of their names' order: the list is the picker's order.</summary>
    private static readonly string[] PartGames = ["fixture_Second", "fixture_First", "fixture_Third"];

    private static RoadRun Run() =>
        new([
            RoadRun.Entry(RoadRun.SceneOf(1)),
            .. PartGames.Select(g => RoadRun.Entry(g, Picker)),
            RoadRun.Entry(RoadRun.SceneOf(2)),
        ]);

    [Fact]
    public void The_part_gets_its_picker_with_its_games_in_the_order_of_its_list()
    {
        using var run = Run();
        Assert.True(Scenes.Exists(Picker));
        Assert.True(HomePlaces.IsLive(Picker));
        Assert.False(HomePlaces.IsLive(HomePlaces.Cars));
        Assert.True(run.App.GoTo(Picker));
        Assert.Equal(PartGames, run.Game.allSceneNames);
        Assert.Equal(Picker, run.Game.selectedSubmenuName);
        Assert.True(run.App.GoTo(Pickers.Learning));
        Assert.Equal([RoadRun.SceneOf(1), RoadRun.SceneOf(2)], run.Game.allSceneNames);
        run.App.Test.AssertClean();
    }

    public enum Way
    {
        DoubleTap,
        Escape,
        EndSceneBack,
    }

    /// <summary>Leaves the open game by one way back, and lets the next scene stand.</summary>
    private static void Leave(RoadRun run, Way way)
    {
        if (way == Way.EndSceneBack)
        {
            Assert.True(run.App.GoTo(EndGameScene.Name));
            run.App.Seconds(1f);
        }
        if (way == Way.Escape)
        {
            Host.Key(KeyCode.Escape, true);
            run.App.Test.Step();
            Host.Key(KeyCode.Escape, false);
        }
        else
        {
            var button = Scenes.Active!.FindAll<DoubleTapToBack>().Single().Node;
            run.Tap(button);
            run.Tap(button);
        }
        run.App.Seconds(1.5f);
    }

    /// <summary>
    /// The picker remembered when the game is left: the one it was entered from (null), or a
    /// name that is no picker with games: none, a picker whose part has no games yet, a scene
    /// that is no picker.
    /// </summary>
    public static TheoryData<Way, string?, string> Cases
    {
        get
        {
            var data = new TheoryData<Way, string?, string>();
            foreach (var way in Enum.GetValues<Way>())
            {
                data.Add(way, null, Picker);
                data.Add(way, "", Pickers.Learning);
                data.Add(way, HomePlaces.Cars, Pickers.Learning);
                data.Add(way, TitleScene.Name, Pickers.Learning);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_game_goes_back_to_the_picker_it_came_from_or_else_to_the_learning_one(
        Way way,
        string? remembered,
        string expected
    )
    {
        using var run = Run();
        Assert.True(run.App.Enter(PartGames[1]));
        if (remembered is not null)
            run.Game.selectedSubmenuName = remembered;
        Leave(run, way);
        Assert.Equal(expected, run.Scene);
        run.App.Test.AssertClean();
    }
}
