using Wobbletown.Engine;
using Wobbletown.Shell;

namespace Wobbletown.Harness;

/// <summary>
/// What went wrong in a run, as a list of sentences: every logged error and exception, every
/// warning that names something missing (a picture, a clip, a node or sprite of a motion, a
/// routine that could not start), and
/// every localised label whose key the current language lacks.
/// </summary>
public sealed class Faults
{
    /// <summary>The warnings that say something a game asked for is not there.</summary>
    private static readonly string[] MissingThings =
    [
        "No sound effect",
        "No background music",
        "No game picture",
        "was not started",
        "finds no node",
        "shows no sprite",
        "has nothing coloured",
    ];

    private readonly TestRuntime test;
    private readonly List<string> seen = [];

    internal Faults(TestRuntime test) => this.test = test;

    /// <summary>Every fault so far, logged or seen, in the order found.</summary>
    public IReadOnlyList<string> All => [.. test.Lines.Where(IsFault), .. seen];

    public bool Any => All.Count > 0;

    /// <summary>Looks at the localised labels of the open scenes for a key the language lacks; call it now and then during play.</summary>
    public void Look()
    {
        if (LocalizationManager.instance is not { isReady: true } texts)
            return;
        foreach (var scene in Runtime.Current.LoadedScenes.Append(Runtime.Current.PersistentScene))
        foreach (var label in scene.FindAll<LocalizedUIText>())
            if (!texts.localizedText.ContainsKey(label.key))
            {
                string fault =
                    $"[Error] {label.Node.Path} asks for the text \"{label.key}\", which {texts.language} lacks";
                if (!seen.Contains(fault))
                    seen.Add(fault);
            }
    }

    /// <summary>Adds a fault that a check of the run found.</summary>
    public void Add(string fault) => seen.Add(fault);

    private static bool IsFault(string line) =>
        line.StartsWith("[Error]", StringComparison.Ordinal)
        || line.StartsWith("[Warning]", StringComparison.Ordinal)
            && Array.Exists(MissingThings, m => line.Contains(m, StringComparison.Ordinal));

    public override string ToString() => string.Join("\n", All);
}
