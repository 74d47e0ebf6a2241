namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>
/// Bright reef fish that swim in once the last shoal is caught, as the divers set off home, so
/// that the sea they leave is full of fish to see them off rather than empty.
/// </summary>
public sealed class Homecoming : Behaviour
{
    /// <summary>How far off to the right each fish starts, out of sight.</summary>
    public float from = 14f;

    public float swimTime = 2.5f,
        stagger = 0.35f;

    private bool started;

    protected override void OnCreate()
    {
        for (int i = 0; i < Node.ChildCount; i++)
            Node.Child(i).Hide();
    }

    protected override void OnUpdate()
    {
        var game = SceneManagerUnderWaterColorMatching.instance;
        if (started || game == null || game.roundCount < game.spots.RoundScroll.Length)
            return;
        started = true;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var fish = Node.Child(i);
            float x = fish.LocalPosition.X;
            fish.LocalPosition = fish.LocalPosition with { X = x + from };
            fish.Show();
            fish.MoveLocalX(x, swimTime).SetDelay(i * stagger);
        }
    }
}
