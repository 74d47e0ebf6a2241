namespace Wobbletown.Games.Common;

/// <summary>A character of the cast who greets the child as the scene opens, then goes back to idling.</summary>
public sealed class GreetOnStart : Behaviour
{
    public string state = "hello";

    protected override void OnStart() => Node.Child(0).Get<Animator>()?.Play(state);
}

/// <summary>Builds the cast members who stand in a scene as part of the place and greet the child.</summary>
public static class Greeter
{
    /// <summary>
    /// A character of <paramref name="species"/> with its feet at <paramref name="feet"/>, drawn
    /// <paramref name="scale"/> times its size and <paramref name="order"/> above its own drawing
    /// orders, who waves hello as the scene opens.
    /// </summary>
    public static Node Standing(string species, string name, Vector2 feet, float scale, int order)
    {
        var character = Cast.Character(species, name);
        character.LocalPosition = new(feet, 0);
        character.LocalScale = new(scale, scale, 1);
        DrawOrders.Raise(character, order);
        character.Add(new GreetOnStart());
        return character;
    }
}
