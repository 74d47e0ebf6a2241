using Wobbletown.Engine;
using Wobbletown.Shell;

namespace Wobbletown.Harness;

/// <summary>
/// The real app without a window: the shell booted on a test runtime with a temporary data
/// folder, a seed and a finger. One runs in a process at a time; the shell's statics are reset
/// when it starts. Shell scenes that are not built yet (the picker, the end of a game) stand
/// in as the least they must be, so a game can be entered, left and ended.
/// </summary>
public sealed class AppRun : IDisposable
{
    /// <summary>How long a load through the loading screen may take before it counts as stuck.</summary>
    public const float LoadPatience = 10f;

    private readonly DirectoryInfo data;
    private readonly bool ownsData;

    /// <summary>Starts the shell; with <paramref name="dataFolder"/> it reuses an earlier run's saved data.</summary>
    public AppRun(IEnumerable<GameEntry> games, int seed = 1, string? dataFolder = null)
    {
        Test = new TestRuntime(seed);
        ShellStatics.Reset();
        data = dataFolder is null
            ? Directory.CreateTempSubdirectory("wobbletown-run")
            : new DirectoryInfo(dataFolder);
        ownsData = dataFolder is null;
        Platform.Current = new HeadlessPlatform { DataFolder = data.FullName };
        ShellApp.Boot(games);
        BonusGames.RegisterStages();
        StandIns.Register();
        Finger = new Finger(Test);
        Faults = new Faults(Test);
    }

    public TestRuntime Test { get; }

    public Finger Finger { get; }

    /// <summary>Everything wrong seen so far: errors, and warnings that name something missing.</summary>
    public Faults Faults { get; }

    public string SceneName => Scenes.ActiveName;

    /// <summary>Opens a scene directly, as the picker's load would, and lets its first steps run.</summary>
    public void Open(string scene)
    {
        Test.Runtime.LoadNow(scene);
        Test.Step();
    }

    /// <summary>
    /// Goes to a game as a child does: the picker that holds it, then its tile, through the
    /// loading screen. False if the game's scene did not open. While its picker is only a
    /// stand-in, the game is loaded as its tile would load it.
    /// </summary>
    public bool Enter(string scene)
    {
        var entry = Catalogue.Find(scene);
        if (entry is null || StandIns.Stands(entry.Picker))
            return GoTo(scene);
        return GoTo(entry.Picker) && FromPicker(scene);
    }

    /// <summary>Taps the game's tile in its open picker and waits for the game; false if it did not open.</summary>
    public bool FromPicker(string scene) =>
        Catalogue.Find(scene) is { } entry && TapTileOf(entry) && WaitForScene(scene);

    /// <summary>Leaves the scene for the given one through the shell's loading, as the back button does.</summary>
    public bool GoTo(string scene)
    {
        if (GameManager.instance is not { } game)
            return false;
        var leaving = Scenes.Active;
        // A load asked for while the shell is busy is dropped, so the child asks again.
        bool asked = WaitFor(
            () =>
            {
                game.LoadScene(scene);
                return game.currentSceneName == scene;
            },
            LoadPatience
        );
        return asked && WaitForScene(scene, leaving);
    }

    /// <summary>
    /// Leaves the game for its picker as a child does, with two taps on its back button; a scene
    /// without one is left through the shell's loading. False if the picker did not open.
    /// </summary>
    public bool Back(string picker)
    {
        var button = Scenes
            .Active?.FindAll<DoubleTapToBack>()
            .Find(b => b.buttonId == DoubleTapToBack.ToPicker && b.Node.Get<Collider>() is { IsLive: true });
        if (button is null || ShowingCamera(button.Node) is not { } camera)
            return GoTo(picker);
        var leaving = Scenes.Active;
        // A child lets go of whatever it holds before it reaches for the back button.
        if (Finger.IsDown)
        {
            Finger.Up();
            Test.Runtime.Step();
        }
        var at = camera.WorldToScreenPoint(button.Node.Position);
        Finger.Tap(new System.Numerics.Vector2(at.X, at.Y));
        Finger.Tap(new System.Numerics.Vector2(at.X, at.Y));
        return WaitForScene(picker, leaving);
    }

    /// <summary>The front-most camera that draws a node's layer: a scene may keep its interface on a camera of its own.</summary>
    public static Camera? ShowingCamera(Node node) =>
        Camera.all.LastOrDefault(c =>
            c.enabled && c.Node.ActiveInHierarchy && (c.cullingMask & (1 << node.Layer)) != 0
        );

    /// <summary>
    /// Steps until the scene is open and takes input again; false if it never is. A scene
    /// opened anew counts only once <paramref name="leaving"/>, its old self, has gone.
    /// </summary>
    public bool WaitForScene(string scene, Scene? leaving = null) =>
        WaitFor(
            () =>
                SceneName == scene
                && Scenes.Active != leaving
                && GameManager.instance is { disableClickOnUI: false },
            LoadPatience
        );

    /// <summary>Steps until the condition holds or the game time runs out.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        long limit = Test.Runtime.StepIndex + (long)(seconds * Time.StepsPerSecond);
        while (!condition())
        {
            if (Test.Runtime.StepIndex >= limit)
                return false;
            Test.Step();
        }
        return true;
    }

    public void Seconds(float seconds) => Test.Seconds(seconds);

    /// <summary>Taps the tile of a game in the open picker; false if the picker shows no such tile.</summary>
    private bool TapTileOf(GameEntry entry)
    {
        var tile = Scenes.Active?.FindAll<SubMenuItems>().Find(t => t.Node.Name == entry.SceneName);
        if (tile is null || Camera.main is null)
            return false;
        Finger.TapWorld(tile.Node.Position2D);
        return true;
    }

    public void Dispose()
    {
        // Files still being written off the step land before their folder goes.
        BackgroundWrites.WaitAll();
        ShellStatics.Reset();
        Test.Dispose();
        if (!ownsData)
            return;
        try
        {
            data.Delete(recursive: true);
        }
        catch (IOException) { }
    }
}
