namespace Wobbletown.Workbench;

/// <summary>One command of the workbench; every class that implements it is found by name.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>The arguments it takes, for the usage text.</summary>
    string Usage { get; }

    /// <summary>Runs with the arguments after the verb; returns the exit code.</summary>
    int Run(string[] args);
}
