namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// The first fish to catch, already waiting in the open water from the opening, drawn as the
/// fish of the first boat's colour that will swim in first, with a hand carrying it to that
/// boat; both give way when the first fish that swims in reaches the spot, or is taken on its
/// way there, and the game's own hint comes with the fifth fish.
/// </summary>
public sealed class WaitingFish : Behaviour
{
    public HandDrag? hand;

    /// <summary>Where the hand carries the waiting fish: over the first boat, where the game's hint ends.</summary>
    public Vector3 handTo;

    private Node? firstSwimmer;

    protected override void OnStart()
    {
        if (SceneManagerSceneToBoatByColor.instance is not { } game)
            return;
        Draw(game.TemplateFor(0).Node);
        hand?.Guide(Node.Position, handTo);
    }

    /// <summary>Takes on the template's pictures, each where it stands on the template, without its drag.</summary>
    private void Draw(Node template)
    {
        var picture = Node.Child(0);
        Copy(template, picture);
        foreach (var part in template.Children)
        {
            var copy = new Node(part.Name)
            {
                LocalPosition = part.LocalPosition,
                LocalRotation = part.LocalRotation,
                LocalScale = part.LocalScale,
            };
            Copy(part, copy);
            if (part.Get<Sway>() is { } sway)
                copy.Add(new Sway { degrees = sway.degrees, period = sway.period });
            picture.Children.Add(copy);
        }
    }

    private static void Copy(Node from, Node to)
    {
        if (from.Get<SpriteRenderer>() is not { } r)
            return;
        to.Add(
            new SpriteRenderer
            {
                sprite = r.sprite,
                color = r.color,
                sortingOrder = r.sortingOrder + FishToBoatDrag.SwimLift,
            }
        );
    }

    protected override void OnUpdate()
    {
        if (SceneManagerSceneToBoatByColor.instance is not { } game)
            return;
        firstSwimmer ??= game.fishParent.Children.FirstOrDefault();
        if (firstSwimmer == null)
            return;
        bool reached = firstSwimmer.Position.X >= Node.Position.X;
        bool taken =
            !firstSwimmer.ActiveInHierarchy || MathF.Abs(firstSwimmer.Position.Y - Node.Position.Y) > 0.01f;
        if (!reached && !taken && game.counter <= SceneManagerSceneToBoatByColor.HintAtSpawn)
            return;
        hand?.Stop();
        Node.Hide();
    }
}
