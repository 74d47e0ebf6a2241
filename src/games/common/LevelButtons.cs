namespace Wobbletown.Games.Common;

/// <summary>The panel of a won level in the maze games: Next (child 0) and Replay (child 1), waiting below the screen.</summary>
public static class LevelButtons
{
    public const float Apart = 1.3f,
        Scale = 1.2f;

    public static Node Make(PathDrawing game, Vector3 hidden, int sortingOrder)
    {
        // The game plays the button sound itself, once it has decided the press counts.
        var next = RoundButton.Make(
            Pictogram.Next,
            HouseColours.All[3],
            game.NextButtonClick,
            -1,
            sortingOrder
        );
        var replay = RoundButton.Make(
            Pictogram.Replay,
            HouseColours.All[1],
            game.ReplyButtonClick,
            -1,
            sortingOrder
        );
        next.LocalPosition = new(Apart, 0, 0);
        replay.LocalPosition = new(-Apart, 0, 0);
        next.LocalScale = replay.LocalScale = new(Scale, Scale, 1);
        return new Node("buttons") { LocalPosition = hidden, Children = { next, replay } };
    }
}
