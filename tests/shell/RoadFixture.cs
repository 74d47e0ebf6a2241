using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Shell.Tests;

/// <summary>The shell booted with a few small stand-in games of the vehicle picker, each a camera and a controller.</summary>
public sealed class RoadRun : IDisposable
{
    public readonly AppRun App;

    public RoadRun(int games = 3, int seed = 1)
    {
        App = new AppRun(Enumerable.Range(1, games).Select(Entry), seed);
        App.Test.Step();
    }

    public static string SceneOf(int place) => $"{place}_TestGame";

    private static GameEntry Entry(int place) =>
        new(
            SceneOf(place),
            Pickers.Learning,
            () =>
                [
                    Stage.Camera(),
                    DoubleTapToBack.Button(),
                    new Node("SceneManager") { Components = { new TestGame() } },
                ],
            () => Stage.Picture("tile", Art.Group(Stage.PanelArt + "frame"), Vector2.Zero, 0)
        );

    public GameManager Game => GameManager.instance!;

    public string Scene => App.SceneName;

    /// <summary>Opens a scene through the loading screen and waits until it stands.</summary>
    public void LoadAndSettle(string scene)
    {
        Game.LoadScene(scene);
        App.Seconds(1f);
    }

    public Node Find(string name) =>
        Scenes.Active!.Find(name) ?? throw new InvalidOperationException($"No {name}");

    public void Tap(Node node) => App.Finger.TapWorld(node.Position2D);

    public void Dispose() => App.Dispose();
}

/// <summary>A game that only starts as every game does: input unlocked, its place in the play order recorded.</summary>
public sealed class TestGame : GameScene
{
    protected override void OnStart() => StartFrame(0, adverts: false, "test game");
}
