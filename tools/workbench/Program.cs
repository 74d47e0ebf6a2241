using Wobbletown.Workbench;

var verbs = typeof(IVerb)
    .Assembly.GetTypes()
    .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IVerb).IsAssignableFrom(t))
    .Select(t => (IVerb)Activator.CreateInstance(t)!)
    .OrderBy(v => v.Name)
    .ToList();

var verb = args.Length > 0 ? verbs.FirstOrDefault(v => v.Name == args[0]) : null;
if (verb is null)
{
    Console.Error.WriteLine("usage: workbench VERB [ARGS]");
    foreach (var v in verbs)
        Console.Error.WriteLine($"  {v.Name} {v.Usage}");
    return 2;
}
return verb.Run(args[1..]);
