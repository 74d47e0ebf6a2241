namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// Keeps the ladybug's picture off the hedges. The finger's line may run right along a wall or
/// round the end of one; the ladybug itself follows it exactly, but its picture steps aside to
/// the nearest spot where its body is clear of hedge texels, and glides back onto the line once
/// the way is open again. It only moves what is drawn: the ladybug's node, which the walk and
/// the press read, stays where it is.
/// </summary>
public sealed class MazesLadybugClear : Behaviour
{
    /// <summary>Half the picture's width at a node scale of 1, in world units.</summary>
    public float radius = 0.45f;

    /// <summary>How far the picture may step aside, as a share of <see cref="radius"/>.</summary>
    private const float FarthestStep = 0.8f;

    /// <summary>Directions round the body that are looked at, and steps tried along the way out.</summary>
    private const int Directions = 12,
        Steps = 8;

    /// <summary>How quickly the picture follows where it ought to be, a share a step.</summary>
    private const float Follow = 0.35f;

    private static readonly Vector2[] Around = [.. Enumerable.Range(0, Directions).Select(Direction)];

    private MazesPainttManager? maze;
    private Vector2 offset;

    private static Vector2 Direction(int i)
    {
        float a = i * MathF.Tau / Directions;
        return new(MathF.Cos(a), MathF.Sin(a));
    }

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } ladybug)
            return;
        maze ??= Scenes.Active?.FindAll<MazesPainttManager>().FirstOrDefault();
        var centre = ladybug.Position2D;
        var wanted = Vector2.Zero;
        // Outside the maze (while it comes in) there is nothing to keep clear of.
        if (
            maze is { tex: { } tex }
            && maze.Node.Get<Collider>() is { } picture
            && picture.bounds.Contains(centre)
        )
        {
            float r = radius * MathF.Abs(ladybug.LossyScale.X);
            bool Wall(Vector2 p) =>
                maze.Texel(picture.bounds, p, tex.width, tex.height).a > MazesPathDrow.FinishMostAlpha;
            bool Clear(Vector2 at)
            {
                foreach (var d in Around)
                    if (Wall(at + d * r))
                        return false;
                return true;
            }
            var push = Vector2.Zero;
            foreach (var d in Around)
                if (Wall(centre + d * r))
                    push -= d;
            if (push.LengthSquared() > 0.0001f)
            {
                var way = Vector2.Normalize(push);
                for (int step = 1; step <= Steps; step++)
                {
                    var tried = way * (r * FarthestStep * step / Steps);
                    wanted = tried;
                    if (Clear(centre + tried))
                        break;
                }
            }
        }
        offset = Vector2.Lerp(offset, wanted, Follow);
        Node.SetPosition2D(centre + offset);
    }
}
