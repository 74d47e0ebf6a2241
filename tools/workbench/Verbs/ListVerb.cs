/*
 * Prints the scene names from SceneNames.All to the console and returns 0, or 2 if given any
 * argument.
 */
namespace Wobbletown.Workbench;

/// <summary>The scene names, one a line.</summary>
public sealed class ListVerb : IVerb
{
    public string Name => "list";

    public string Usage => "";

    public int Run(string[] args)
    {
        if (args.Length != 0)
            return 2;
        foreach (var name in SceneNames.All())
            Console.WriteLine(name);
        return 0;
    }
}
