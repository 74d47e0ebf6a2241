using SkiaSharp;

namespace Wobbletown.Shell;

/// <summary>"Splash": the Wobbletown badge with Pachy waving, the version, and the loading screen the app keeps.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const string Title = "Wobbletown";
    private const string VersionInk = "#6FB368";
    private const float LetterSize = 1.75f,
        LetterGap = 0.04f;

    public static IEnumerable<Node> Build()
    {
        Stage.UseFonts();
        // The version is for grown-ups: small, in the grass's own deeper green, where a child's eye does not go.
        var version = Stage.Label(
            "version",
            "",
            new(Stage.HalfWidth - 1.1f, -Stage.HalfHeight + 0.4f),
            0.3f,
            VersionInk
        );
        var loading = Stage.Sun(new(0, -Stage.HalfHeight + 0.9f), 1.1f);
        loading.Name = "loading";
        loading.Hide();

        yield return Stage.Camera();
        yield return Stage.Town(withHouses: false);
        yield return Meadow();
        yield return Logo(new(0, 2.2f), 1f);
        yield return Stage.Character("pachy", new(0.3f, -4.6f), 0.62f, nowAndThen: "wave", firstAfter: 0.6f);
        yield return version;
        yield return loading;
        yield return LoadingScreen.Build();
        yield return new Node("SplashManager")
        {
            Components =
            {
                new SplashManager { versionTxt = version.Get<TextRenderer>(), loading = loading },
            },
        };
    }

    /// <summary>
    /// The meadow Pachy waves from: a tree at each side of the hills, flowers in the grass either
    /// side of the path and a butterfly, clear of the name and of the version's corner.
    /// </summary>
    private static Node Meadow()
    {
        const int back = Stage.PropsOrder,
            front = Stage.PropsOrder + 4;
        var tulip = Stage.Picture("tulip", Art.Illustration("tulip", 1.1f), new(-4.4f, -3.1f), front);
        tulip.Add(new Sway { degrees = 5f });
        var sunflower = Stage.Picture(
            "sunflower",
            Art.Illustration("sunflower", 1.4f),
            new(4.2f, -2.9f),
            front
        );
        sunflower.Add(new Sway { degrees = 4f });
        var butterfly = Stage.Picture(
            "butterfly",
            Art.Illustration("butterfly", 0.9f),
            new(-3.2f, -0.2f),
            front
        );
        butterfly.Add(new Bob { height = 0.3f, period = 2.4f });
        return new Node("meadow")
        {
            Children =
            {
                HomeArt.Standing("treeLeft", "deciduous-tree", new(-6.6f, -1.2f), 3.4f, back),
                HomeArt.Standing("treeRight", "evergreen-tree", new(6.5f, -1.3f), 3f, back),
                tulip,
                sunflower,
                Stage.Picture("blossom", Art.Illustration("blossom", 0.8f), new(-7.4f, -4.3f), front),
                butterfly,
            },
        };
    }

    /// <summary>The badge with the name on it, each letter in a house colour, bobbing out of step.</summary>
    public static Node Logo(Vector2 at, float scale)
    {
        var letters = new Node("name");
        var widths = Title
            .Select(c =>
                new TextRenderer { text = c.ToString(), fontSize = LetterSize }
                    .Size
                    .X
            )
            .ToArray();
        float x = -(widths.Sum() + LetterGap * (widths.Length - 1)) / 2f;
        for (int i = 0; i < Title.Length; i++)
        {
            var letter = Stage.Label(
                $"letter{i}",
                Title[i].ToString(),
                new(x + widths[i] / 2f, 0),
                LetterSize,
                order: 30
            );
            // The title's letters go through the house palette in turn.
            var text = letter.Get<TextRenderer>()!;
            text.color = HouseColours.All[i % HouseColours.All.Count];
            text.sortingLayerName = "Default";
            letter.Components.Add(
                new Bob
                {
                    height = 0.1f,
                    period = 1.6f,
                    startAt = i / (float)Title.Length,
                }
            );
            letters.Children.Add(letter);
            x += widths[i] + LetterGap;
        }
        return new Node("logo")
        {
            LocalPosition = new(at, 0),
            LocalScale = new(scale, scale, 1),
            Children =
            {
                Stage.Picture("badge", Art.Group(Stage.LogoArt + "badge"), new(0, 0.1f), 20),
                letters,
            },
        };
    }
}

/// <summary>
/// Starts the app: shows the version, makes the first sounds and pictures while the splash
/// stands, then opens the title screen directly.
/// </summary>
public sealed class SplashManager : Behaviour
{
    public const string TitleScene = "SubMenuVehicleUI";

    private const float SplashTime = 4.5f,
        LoadingLead = 0.1f;

    public TextRenderer? versionTxt;
    public Node? loading;

    /// <summary>The part being looked at on another thread, if one is.</summary>
    private Task? looking;

    /// <summary>The parts' groups being measured ahead, in the parts' order.</summary>
    private readonly List<Task<MeasuredGroups>> measuring = [];

    /// <summary>The picture being drawn on another thread and not taken yet, if one is.</summary>
    private Task<SKImage?>? drawing;

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>
    /// Leaving before all were taken: a look still going is waited for (a few milliseconds at
    /// most), so that no build of the next scene runs beside it, and what is measured or drawn
    /// yet is freed when it comes. (A routine stopped with its scene does not run its own
    /// clean-up.)
    /// </summary>
    protected override void OnDestroy()
    {
        if (looking is not null)
            Task.WaitAny(looking);
        foreach (var task in measuring)
            task.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        measuring.Clear();
        drawing?.ContinueWith(d => d.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        drawing = null;
    }

    public static string Version => typeof(SplashManager).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    private IEnumerator<Wait> Run()
    {
        if (versionTxt is not null)
            versionTxt.text = "v-" + Version;
        // Asking for every sound's making takes a few milliseconds of its own: asked off the
        // app's thread, so that no step of the splash waits for it.
        Task.Run(SoundBank.WarmUp)
            .ContinueWith(
                t =>
                    Log.Error(
                        $"The sounds could not be made ahead: {t.Exception?.GetBaseException().Message}"
                    ),
                TaskContinuationOptions.OnlyOnFaulted
            );
        StartRoutine(WarmPictures());
        yield return SplashTime;
        loading?.Show();
        yield return LoadingLead;
        Scenes.Load(TitleScene);
    }

    /// <summary>How many parts are measured ahead of the one whose pictures are being drawn.</summary>
    private const int PartsAhead = 4;

    /// <summary>The texels a unit that the title shows its pictures at on a screen of 1080 pixels.</summary>
    private const float FullHeightTexelsPerUnit = 100f;

    /// <summary>
    /// The resolution the title's and picker's pictures are drawn ahead at: what the window shows
    /// them at, so that a small window holds no pictures larger than it can show.
    /// </summary>
    private static float WarmTexelsPerUnit =>
        FullHeightTexelsPerUnit * Screen.Viewport.Height / Screen.height;

    /// <summary>
    /// Draws the pictures of the title and the picker ahead, while the steps go on, so that no
    /// step stalls on a large picture. The shell's files and each game's tile are first looked
    /// at on another thread, one at a time and a few parts ahead, to see which groups they need
    /// (a look reads files and runs a game's code for the first time: a millisecond or more),
    /// and those are recorded and measured there too; then each is built for real, its groups
    /// ready, and its pictures are drawn one at a time on another thread. A picture that can
    /// only be drawn on the app's thread takes a step of its own.
    /// </summary>
    private IEnumerator<Wait> WarmPictures()
    {
        var parts = ShellParts().ToList();
        for (int i = 0; i < parts.Count; i++)
        {
            // A few parts are looked at ahead of the one drawn, so their measuring overlaps.
            while (measuring.Count < Math.Min(parts.Count, i + PartsAhead))
            {
                var part = parts[measuring.Count];
                var look = Task.Run(() => Art.MeasureApart(() => part()));
                looking = look;
                // The app's thread asks for no picture while a look holds them.
                while (!look.IsCompleted)
                    yield return Wait.NextStep;
                looking = null;
                measuring.Add(
                    look.IsCompletedSuccessfully
                        ? Task.Run(look.Result)
                        : Task.FromException<MeasuredGroups>(look.Exception!)
                );
            }
            while (!measuring[i].IsCompleted)
                yield return Wait.NextStep;
            if (measuring[i].IsCompletedSuccessfully)
                Art.TakeMeasured(measuring[i].Result);
            foreach (var sprite in parts[i]())
            {
                var warming = Warm(sprite);
                while (warming.MoveNext())
                    yield return warming.Current;
                yield return Wait.NextStep;
            }
        }
    }

    /// <summary>Draws one sprite's picture ahead, on another thread where it can be.</summary>
    private IEnumerator<Wait> Warm(Sprite sprite)
    {
        if (sprite.DrawsApart is null)
        {
            sprite.EnsureResolution(WarmTexelsPerUnit);
            yield break;
        }
        if (sprite.DrawAhead(WarmTexelsPerUnit) is not var (draw, ppu))
            yield break;
        var drawn = drawing = Task.Run(draw);
        while (!drawn.IsCompleted)
            yield return Wait.NextStep;
        drawing = null;
        sprite.TakeDrawn(drawn.IsCompletedSuccessfully ? drawn.Result : null, ppu);
    }

    /// <summary>The pictures of the title and the picker, in parts that are built in one go: each shell file, each tile.</summary>
    private static IEnumerable<Func<List<Sprite>>> ShellParts()
    {
        foreach (var file in new[] { Stage.TownArt, Stage.PillArt, Stage.PanelArt })
        {
            var name = file.TrimEnd('#');
            yield return () => [.. Art.Groups(name).Select(group => Art.Group(name + "#" + group))];
        }
        foreach (var game in Catalogue.Games)
            yield return () =>
                [
                    .. game.Tile()
                        .GetAllInChildren<SpriteRenderer>(includeInactive: true)
                        .Select(r => r.sprite)
                        .OfType<Sprite>(),
                ];
    }
}
