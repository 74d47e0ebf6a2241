namespace Wobbletown.Kit;

/// <summary>The cast's species; each has a body of its own and a voice of its own.</summary>
public enum Species
{
    Elephant,
    Rabbit,
    Fox,
    Bear,
    Monkey,
    Lion,
    Cat,
    Panda,
}
