using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Shell.Tests;

/// <summary>The shell booted with a few small stand-in games of the learning picker, each a camera and a controller.</summary>
public sealed class RoadRun : IDisposable
{
    public readonly AppRun App;

    public RoadRun(int games = 3, int seed = 1)
        : this(Enumerable.Range(1, games).Select(place => Entry(SceneOf(place))), seed) { }

    /// <summary>The shell booted with the given games, as parts of the app would give them.</summary>
    public RoadRun(IEnumerable<GameEntry> games, int seed = 1)
    {
        App = new AppRun(games, seed);
        App.Test.Step();
    }

    public static string SceneOf(int place) => $"{place}_TestGame";

    /// <summary>A stand-in game of the given picker: a camera, the back button and a controller.</summary>
    public static GameEntry Entry(string scene, string picker = Pickers.Learning) =>
        new(
            scene,
            picker,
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
