using SkiaSharp;
using Wobbletown.Harness;
using Wobbletown.Players;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// Pictures of a scene while its player plays it: the scene as play begins, and a sheet of
/// twelve moments across the whole game, drawn by the app's own renderer. "all" pictures every
/// scene that the app opens: the games, the shell's own scenes and the bonus games on their stages.
/// </summary>
public sealed class ShotsVerb : IVerb
{
    private const int Width = 1280,
        Height = 720,
        Moments = 12,
        SheetColumns = 4;

    /// <summary>The opening shot waits this long, so entry animations have landed.</summary>
    private const float Settle = 2.5f;

    /// <summary>How long the opening shot may wait further for an opening circle to open.</summary>
    private const float CirclePatience = 5f;

    /// <summary>A scene that ends where it is, as the end of a game does, is pictured this long after its player is done.</summary>
    private const float Linger = 2f;

    /// <summary>A corner of a picture, looked at for the closing circle's dark, is this part of its height a side.</summary>
    private const int CornerParts = 20;

    public string Name => "shots";

    public string Usage => "SCENE|all DIR";

    public int Run(string[] args)
    {
        if (args.Length != 2)
            return 2;
        if (args[0] != "all" && !SceneNames.Known(args[0]))
            return 2;
        Directory.CreateDirectory(args[1]);
        var names = args[0] == "all" ? SceneNames.All() : [args[0]];
        int failures = 0;
        foreach (var name in names)
            failures += Shoot(name, args[1]) ? 0 : 1;
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays once to learn when the scene is in view, taking the opening picture on the way; then
    /// plays the same seed again in a fresh app, taking the moments evenly across that time.
    /// </summary>
    private static bool Shoot(string scene, string dir)
    {
        var player = PlayerOf(scene);
        Span inView;
        using (var run = new AppRun(AllGames.Entries))
        {
            StandIns.ForEnd(player?.EndScene);
            Arrive(run, scene);
            var watch = new InView(run, scene);
            run.Seconds(Settle);
            run.WaitFor(() => !ScreenCover.shown, CirclePatience);
            if (!SaveOpening(Path.Combine(dir, scene + ".png"), scene))
                return false;
            if (player is null)
                // A scene without a player is shown for a second a moment, or until it leaves by itself.
                run.WaitFor(
                    () => run.SceneName != scene || watch.Steps >= Moments * Time.StepsPerSecond,
                    Moments
                );
            else if (player.PlayToEnd(run))
                run.Seconds(Linger);
            inView = watch.Span;
            if (!Clean(run, scene))
                return false;
        }
        using (var run = new AppRun(AllGames.Entries))
        {
            StandIns.ForEnd(player?.EndScene);
            if (player is null)
                AsReturningChild(run);
            Arrive(run, scene);
            var frames = ShootWhilePlaying(run, scene, player, inView);
            if (frames.Count < Moments)
                Console.Error.WriteLine($"{scene}: {frames.Count} of {Moments} moments were in view");
            SaveSheet(frames, Path.Combine(dir, scene + ".sheet.png"));
            foreach (var f in frames)
                f.Dispose();
            return Clean(run, scene);
        }
    }

    /// <summary>The player of a scene: the end of a game is played through its bonus game to its game-over board.</summary>
    private static Player? PlayerOf(string scene) =>
        scene == GameScene.EndGameScene
            ? new EndGamePlayer()
            : GamePlayers.Everyone.FirstOrDefault(p => p.Scene == scene);

    /// <summary>
    /// Opens the scene. The end of a game opens as a game's closing circle opens it, after a game
    /// entered from its picker, so that its board shows the game just played and the next one.
    /// </summary>
    private static void Arrive(AppRun run, string scene)
    {
        if (scene == GameScene.EndGameScene && AllGames.Entries.FirstOrDefault() is { } game)
            run.Enter(game.SceneName);
        run.Open(scene);
    }

    /// <summary>
    /// Each moment is the middle of its twelfth of the time the scene is in view, so none is the
    /// bare scene before anything has come in, nor the dark of a closing or opening circle; a
    /// picture that the circle's dark covers all the same is not taken, and the next one is tried.
    /// Without a player, the scene runs alone, and shows more of itself from moment to moment.
    /// </summary>
    private static List<SKBitmap> ShootWhilePlaying(AppRun run, string scene, Player? player, Span inView)
    {
        var frames = new List<SKBitmap>();
        long start = run.Test.Runtime.StepIndex;
        long next = inView.Moment(0, Moments);
        while (frames.Count < Moments && run.Test.Runtime.StepIndex - start <= inView.Last)
        {
            if (
                run.Test.Runtime.StepIndex - start >= next
                && run.SceneName == scene
                && InViewNow() is { } frame
            )
            {
                frames.Add(frame);
                next = inView.Moment(frames.Count, Moments);
                if (player is null)
                    ShowMore(run, scene, frames.Count);
            }
            // The first play waited for the opening picture before its first move; so does this one.
            bool settled = run.Test.Runtime.StepIndex - start >= Settle * Time.StepsPerSecond;
            if (!settled || player is null || player.Finished(run) || !player.Act(run))
                run.Seconds(0.2f);
        }
        return frames;
    }

    /// <summary>The frame as it stands, or null when the closing circle's dark covers too much of it.</summary>
    private static SKBitmap? InViewNow()
    {
        var frame = Pictures.Capture(Width, Height);
        if (!Dark(frame))
            return frame;
        frame.Dispose();
        return null;
    }

    /// <summary>
    /// Whether the closing circle's dark shows in a picture. Its hole is at the screen's middle, so
    /// it covers the four corners first and together: a picture is dark when each of its corners
    /// is mostly the cover's colour, which the scene's own dark details never all are.
    /// </summary>
    private static bool Dark(SKBitmap frame)
    {
        int side = frame.Height / CornerParts;
        int right = frame.Width - side,
            bottom = frame.Height - side;
        SKRectI[] corners =
        [
            SKRectI.Create(0, 0, side, side),
            SKRectI.Create(right, 0, side, side),
            SKRectI.Create(0, bottom, side, side),
            SKRectI.Create(right, bottom, side, side),
        ];
        return Array.TrueForAll(corners, c => Pictures.ShareOf(frame, ScreenCover.color, c) > 0.5f);
    }

    /// <summary>Writes the opening picture; false, with a word why, if the circle's dark covers it.</summary>
    private static bool SaveOpening(string path, string scene)
    {
        using var frame = Pictures.Capture(Width, Height);
        Pictures.Save(frame, path);
        if (!Dark(frame))
            return true;
        Console.Error.WriteLine($"{scene}: the opening picture is dark");
        return false;
    }

    /// <summary>
    /// The sheet of a scene without a player shows it as a child sees it on a later day: the
    /// opening picture keeps the first run's welcome, the sheet the place behind it.
    /// </summary>
    private static void AsReturningChild(AppRun run)
    {
        run.Test.Step();
        if (GameManager.instance is { } game)
            game.gameData.timesPlayed = Math.Max(game.gameData.timesPlayed, 1);
    }

    /// <summary>
    /// Between moments, a scene without a player shows what lies beyond the screen: the home
    /// turns a page with its right arrow, which ignores the press on the last page; a row of
    /// tiles that scrolls is dragged on by the finger (a row that fits is left alone: the drag would be a tap), so that by the last moment its end is in view.
    /// </summary>
    private static void ShowMore(AppRun run, string scene, int moment)
    {
        if (scene == HomeScene.Name)
            SceneManagerPlindle.instance?.OnMenuSwipeRightButtonClick();
        else if (
            Scenes.Active?.FindAll<ScrollStrip>().FirstOrDefault() is { } strip
            && strip.maxX > strip.minX
            && Camera.main is { } camera
        )
        {
            // Dragged to the resting place nearest to this moment's share of the row, which it keeps.
            float target = strip.Rest(strip.maxX - (strip.maxX - strip.minX) * moment / (Moments - 1));
            Scroll(run, (strip.content!.LocalPosition.X - target) / camera.UnitsPerPixel);
        }
    }

    /// <summary>Drags the screen leftwards by some pixels and holds still before letting go, so that the row does not fling on.</summary>
    private static void Scroll(AppRun run, float pixels)
    {
        const int MoveSteps = 20,
            HoldSteps = 6;
        var from = new Vector2(Screen.width * 0.8f, Screen.height * 0.5f);
        run.Finger.Down(from);
        run.Test.Step();
        for (int s = 1; s <= MoveSteps; s++)
        {
            run.Finger.MoveTo(from - new Vector2(pixels * s / MoveSteps, 0));
            run.Test.Step();
        }
        run.Test.Step(HoldSteps);
        run.Finger.Up();
        run.Test.Step();
    }

    private static bool Clean(AppRun run, string scene)
    {
        foreach (var fault in run.Faults.All)
            Console.Error.WriteLine($"{scene}: {fault}");
        return !run.Faults.Any;
    }

    private static void SaveSheet(List<SKBitmap> frames, string path)
    {
        int w = Width / 2,
            h = Height / 2,
            rows = Math.Max(1, (frames.Count + SheetColumns - 1) / SheetColumns);
        using var sheet = new SKBitmap(w * SheetColumns, h * rows);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        for (int i = 0; i < frames.Count; i++)
        {
            using var image = SKImage.FromBitmap(frames[i]);
            var cell = SKRect.Create(i % SheetColumns * w, i / SheetColumns * h, w, h);
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
        Pictures.Save(sheet, path);
    }

    /// <summary>The steps, counted from a scene's opening, from the first to the last in which it was in view.</summary>
    private readonly record struct Span(long First, long Last)
    {
        /// <summary>The middle of the <paramref name="index"/>th of <paramref name="count"/> equal parts.</summary>
        public long Moment(int index, int count) => First + (Last - First) * (2 * index + 1) / (2 * count);
    }

    /// <summary>
    /// Watches a run step by step from now: a step is in view when the scene is still open and no
    /// closing circle covers any of it.
    /// </summary>
    private sealed class InView
    {
        private readonly AppRun run;
        private readonly long start;
        private long first = -1,
            last;

        public InView(AppRun run, string scene)
        {
            this.run = run;
            start = run.Test.Runtime.StepIndex;
            run.Test.AfterStep = () =>
            {
                if (run.SceneName != scene || ScreenCover.shown)
                    return;
                long step = run.Test.Runtime.StepIndex - start;
                if (first < 0)
                    first = step;
                last = step;
            };
        }

        /// <summary>The steps run since the scene opened.</summary>
        public long Steps => run.Test.Runtime.StepIndex - start;

        public Span Span => new(Math.Max(0, first), last);
    }
}
