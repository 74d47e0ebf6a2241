using Wobbletown.Games.Common;

namespace Wobbletown.Table.Tests;

/// <summary>
/// A game small enough to see the trials' verdicts on: three taps on a star end it, a back
/// button beside it leaves for the picker. A careless version leaves a tween, a delayed call
/// and a looping sound running on the app's managers, where leaving the scene cannot stop them.
/// The versions that end on the shell's end panel close the circle first and then show it: in
/// sight, or still under the closed circle, under a cloud that fills the screen, or behind a
/// pane of glass that takes the presses meant for its buttons.
/// </summary>
public static class FixtureGame
{
    public const string Tidy = "fixture_Tidy",
        Careless = "fixture_Careless",
        Endless = "fixture_Endless",
        OnPanel = "fixture_OnPanel",
        PanelUnderCircle = "fixture_PanelUnderCircle",
        PanelUnderCloud = "fixture_PanelUnderCloud",
        PanelBehindGlass = "fixture_PanelBehindGlass";

    public const int TapsToEnd = 3;

    private const float HalfHeight = 5f;

    private enum Ending
    {
        EndScene,
        Never,
        Panel,
        PanelUnderCircle,
        PanelUnderCloud,
        PanelBehindGlass,
    }

    public static IEnumerable<GameEntry> Entries =>
        [
            Entry(Tidy, () => Build(careless: false, Ending.EndScene)),
            Entry(Careless, () => Build(careless: true, Ending.EndScene)),
            Entry(Endless, () => Build(careless: false, Ending.Never)),
            Entry(OnPanel, () => Build(careless: false, Ending.Panel)),
            Entry(PanelUnderCircle, () => Build(careless: false, Ending.PanelUnderCircle)),
            Entry(PanelUnderCloud, () => Build(careless: false, Ending.PanelUnderCloud)),
            Entry(PanelBehindGlass, () => Build(careless: false, Ending.PanelBehindGlass)),
        ];

    private static GameEntry Entry(string name, SceneBuilder build) =>
        new(name, Pickers.Learning, build, () => new Node(name));

    private static IEnumerable<Node> Build(bool careless, Ending ending)
    {
        yield return new Node("Camera") { Components = { new Camera { orthographicSize = HalfHeight } } };
        var star = new Star { ending = ending };
        yield return new Node("star")
        {
            LocalPosition = new Vector3(-3, 0, 0),
            Components = { new BoxCollider(2, 2), star },
        };
        yield return new Node("backButton")
        {
            LocalPosition = new Vector3(3, 0, 0),
            Components = { new BoxCollider(2, 2), new Back() },
        };
        if (careless)
            yield return new Node("mess") { Components = { new Mess() } };
        if (ending < Ending.Panel)
            yield break;
        var mask = GameFrame.CircleMask();
        star.circleMaskForGameEndTransition = mask;
        yield return mask;
        star.panel = EndGame.Panel(Pickers.Learning, HalfHeight);
        yield return star.panel;
        star.over = ending switch
        {
            Ending.PanelUnderCloud => Cloud(),
            Ending.PanelBehindGlass => Glass(),
            _ => null,
        };
        if (star.over is not null)
            yield return star.over;
    }

    /// <summary>A picture larger than the screen, drawn over everything, hidden until the end.</summary>
    private static Node Cloud()
    {
        var cloud = new Node("cloud")
        {
            LocalScale = new Vector3(40, 20, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = new Sprite("cloud", new Texture2D(100, 100), new Vector2(0.5f, 0.5f)),
                    sortingLayerName = "UI",
                    sortingOrder = 5000,
                },
            },
        };
        cloud.Hide();
        return cloud;
    }

    /// <summary>Nothing to see, but in front of everything it takes every press; hidden until the end.</summary>
    private static Node Glass()
    {
        var glass = new Node("glass")
        {
            LocalPosition = new Vector3(0, 0, -5),
            Components = { new BoxCollider(40, 20), new Back() },
        };
        glass.Hide();
        return glass;
    }

    /// <summary>The fixture's player: taps the star; a game that ends on its panel is over once the panel shows.</summary>
    public sealed class StarPlayer(string scene, bool endsOnPanel = false) : Player
    {
        public override string Scene => scene;

        public override string? EndScene => endsOnPanel ? null : base.EndScene;

        public override bool Finished(AppRun run) => endsOnPanel ? EndPanelShown() : base.Finished(run);

        public override bool Act(AppRun run)
        {
            var star = Scenes.Active?.Find("star");
            if (star is null || !Touchable(star))
                return false;
            run.Finger.Tap(OnScreen(star));
            return true;
        }
    }

    private sealed class Star : GameScene
    {
        public Ending ending;
        public Node? panel,
            over;
        private int taps;

        protected override void OnPointerUpAsButton()
        {
            if (++taps != TapsToEnd || ending == Ending.Never)
                return;
            if (ending == Ending.EndScene)
                Scenes.Load(EndGameScene);
            else
                CircleMaskEnding(duration: 0.5f, instead: ShowPanel);
        }

        private void ShowPanel()
        {
            if (ending == Ending.PanelUnderCircle)
                panel?.Show();
            else
                ShowEndPanel(panel);
            over?.Show();
        }
    }

    private sealed class Back : Behaviour
    {
        protected override void OnPointerUpAsButton() => GameManager.instance?.LoadScene(Pickers.Learning);
    }

    private sealed class Mess : Behaviour
    {
        protected override void OnStart()
        {
            var managers = GameManager.instance!;
            managers.Node.ScaleTo(1f, 1f).SetLoops(-1);
            managers.InvokeRepeating(Nothing, 1f, 1f);
            var sounds = SoundManager.instance!;
            sounds.asForSfxFixed.clip = AudioClip.FromSamples("hum", new float[AudioClip.SampleRate * 2]);
            sounds.asForSfxFixed.loop = true;
            sounds.asForSfxFixed.Play();
        }

        private static void Nothing() { }
    }
}
