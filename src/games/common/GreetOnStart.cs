namespace Wobbletown.Games.Common;

/// <summary>A character of the cast who greets the child as the scene opens, then goes back to idling.</summary>
public sealed class GreetOnStart : Behaviour
{
    public string state = "hello";

    protected override void OnStart() => Node.Child(0).Get<Animator>()?.Play(state);
}
