using Wobbletown.Desktop;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>Opens one scene in the app's window, with the shell booted around it as the app has it.</summary>
public sealed class PlayVerb : IVerb
{
    public string Name => "play";

    public string Usage => "SCENE";

    public int Run(string[] args)
    {
        if (args.Length != 1)
            return 2;
        var scene = args[0];
        if (!SceneNames.Known(scene))
            return 2;
        return DesktopApp.Run(() =>
        {
            var runtime = new Runtime();
            ShellApp.Boot(AllGames.Entries);
            runtime.LoadNow(scene);
        });
    }
}
