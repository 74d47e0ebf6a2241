using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Workbench;

/// <summary>
/// A contact sheet of the kit's common pieces, drawn by the app's renderer on a pale ground: every
/// button, the hint hand at rest and pressed, the thought bubble, progress bars, the string of star lanterns on three grounds, a game's end card and a panel, the kit's cars, and
/// the effects at a few moments of their lives.
/// </summary>
public sealed class PiecesVerb : IVerb
{
    private const int Width = 1920;
    private const int Height = 1080;

    public string Name => "pieces";

    public string Usage => "OUT_FOLDER";

    public int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: pieces {Usage}");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        var runtime = new Runtime();
        Rand.Seed(1);
        Shoot(
            runtime,
            "still",
            PiecesSheet.Still,
            0.4f,
            Path.Combine(args[0], "pieces.png"),
            PiecesSheet.HeldButton
        );
        foreach (var (name, colour) in PiecesSheet.Grounds)
            Shoot(
                runtime,
                "lanterns-" + name,
                PiecesSheet.Lanterns(colour),
                0.4f,
                Path.Combine(args[0], $"lanterns-{name}.png")
            );
        Shoot(runtime, "card", PiecesSheet.Card, 0.6f, Path.Combine(args[0], "card.png"));
        Shoot(runtime, "cars", CarsSheet.All, 0.2f, Path.Combine(args[0], "cars.png"));
        foreach (var (name, seconds) in PiecesSheet.EffectMoments)
            Shoot(runtime, name, PiecesSheet.Effects, seconds, Path.Combine(args[0], $"effects-{name}.png"));
        return 0;
    }

    private static void Shoot(
        Runtime runtime,
        string name,
        SceneBuilder scene,
        float seconds,
        string path,
        Vector2? held = null
    )
    {
        Scenes.Register(name, scene);
        Scenes.Load(name);
        runtime.Step();
        if (held is { } world && Camera.main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(new Vector3(world, 0));
            Host.PointerOnScreen(0, PointerPhase.Began, new Vector2(screen.X, screen.Y));
        }
        for (int i = 0; i < (int)(seconds * Time.StepsPerSecond); i++)
            runtime.Step();
        Pictures.SaveFrame(path, Width, Height);
        Console.WriteLine(path);
    }
}
