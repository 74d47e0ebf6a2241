/*
 * Finds the verb whose name equals the first argument and returns its exit code; with no match it
 * prints the usage and returns 2.
 */
using Wobbletown.Workbench;

IVerb[] verbs =
[
    new ArtVerb(),
    new BabyVerb(),
    new BenchVerb(),
    new ListVerb(),
    new PiecesVerb(),
    new PlayVerb(),
    new ShotsVerb(),
    new SoakVerb(),
    new SoundsVerb(),
    new WashVerb(),
];

var verb = args.Length > 0 ? verbs.FirstOrDefault(v => v.Name == args[0]) : null;
if (verb is null)
{
    Console.Error.WriteLine("usage: workbench VERB [ARGS]");
    foreach (var v in verbs)
        Console.Error.WriteLine($"  {v.Name} {v.Usage}");
    return 2;
}
return verb.Run(args[1..]);
