using Wobbletown.Harness;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>Pictures of a scene as play begins, drawn by the app's own renderer.</summary>
public sealed class ShotsVerb : IVerb
{
    public string Name => "shots";

    public string Usage => "SCENE|all DIR";

    public int Run(string[] args)
    {
        if (args.Length != 2)
            return 2;
        Directory.CreateDirectory(args[1]);
        var names = args[0] == "all" ? [.. AllGames.Entries.Select(e => e.SceneName)] : new[] { args[0] };
        foreach (var name in names)
        {
            using var run = new TestRuntime();
            Platform.Current = new HeadlessPlatform
            {
                DataFolder = Directory.CreateTempSubdirectory("wobbletown").FullName,
            };
            ShellApp.Boot(AllGames.Entries);
            run.Runtime.LoadNow(name);
            run.Seconds(2.5f);
            Pictures.SaveFrame(Path.Combine(args[1], name + ".png"));
            foreach (var e in run.Errors)
                Console.Error.WriteLine($"{name}: {e}");
        }
        return 0;
    }
}
