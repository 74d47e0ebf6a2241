namespace Wobbletown.Table.Tests;

/// <summary>
/// A game small enough to see the trials' verdicts on: three taps on a star end it, a back
/// button beside it leaves for the picker. A careless version leaves a tween, a delayed call
/// and a looping sound running on the app's managers, where leaving the scene cannot stop them.
/// </summary>
public static class FixtureGame
{
    public const string Tidy = "fixture_Tidy",
        Careless = "fixture_Careless",
        Endless = "fixture_Endless";

    public const int TapsToEnd = 3;

    public static IEnumerable<GameEntry> Entries =>
        [
            Entry(Tidy, () => Build(careless: false, ends: true)),
            Entry(Careless, () => Build(careless: true, ends: true)),
            Entry(Endless, () => Build(careless: false, ends: false)),
        ];

    private static GameEntry Entry(string name, SceneBuilder build) =>
        new(name, Pickers.Learning, build, () => new Node(name));

    private static IEnumerable<Node> Build(bool careless, bool ends)
    {
        yield return new Node("Camera") { Components = { new Camera() } };
        var star = new Star { ends = ends };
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
    }

    /// <summary>The fixture's player: taps the star.</summary>
    public sealed class StarPlayer(string scene) : Player
    {
        public override string Scene => scene;

        public override bool Act(AppRun run)
        {
            var star = Scenes.Active?.Find("star");
            if (star is null || !Touchable(star))
                return false;
            run.Finger.Tap(OnScreen(star));
            return true;
        }
    }

    private sealed class Star : Behaviour
    {
        public bool ends;
        private int taps;

        protected override void OnPointerUpAsButton()
        {
            if (++taps == TapsToEnd && ends)
                Scenes.Load(GameScene.EndGameScene);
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
