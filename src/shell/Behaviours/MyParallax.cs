namespace Wobbletown.Shell;

/// <summary>
/// Scrolls a strip of backdrop pieces for ever: the strip moves, and a piece that has passed the
/// camera and left the view is put back on the far end.
/// </summary>
public sealed class MyParallax : Behaviour
{
    /// <summary>Units per second on each axis, times <see cref="direction"/>.</summary>
    public Vector2 speed = new(10, 10);
    public Vector2 direction = new(-1, 0);

    /// <summary>The piece whose passing decides that the front piece goes to the back, when scrolling left.</summary>
    public int checkChildNo;

    private readonly List<Renderer> pieces = [];
    private int sign;

    protected override void OnStart()
    {
        foreach (var child in Node.Children)
            if (child.Get<Renderer>() is { } r)
                pieces.Add(r);
        sign = Math.Sign(direction.X);
        SortByX();
    }

    protected override void OnUpdate()
    {
        var step = speed * direction * Time.deltaTime;
        var along = Node.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(along);
        Node.Position += new Vector3(step.X * cos - step.Y * sin, step.X * sin + step.Y * cos, 0f);
        if (pieces.Count == 0 || Camera.main is not { } camera)
            return;
        float cameraX = camera.Node.Position.X;
        if (sign < 0)
        {
            var front = pieces[0];
            var test = pieces[Math.Min(checkChildNo, pieces.Count - 1)];
            if (test.Node.Position.X < cameraX && !SeenByAnyCamera(test))
            {
                var last = pieces[^1];
                Place(front, last.Node.Position.X + last.bounds.Size.X);
                pieces.RemoveAt(0);
                pieces.Add(front);
            }
        }
        else
        {
            var last = pieces[^1];
            if (last.Node.Position.X > cameraX && !SeenByAnyCamera(last))
            {
                var first = pieces[0];
                Place(last, first.Node.Position.X - first.bounds.Size.X);
                SortByX();
            }
        }
    }

    private static void Place(Renderer piece, float x)
    {
        var p = piece.Node.Position;
        piece.Node.Position = p with { X = x };
    }

    private void SortByX() => pieces.Sort((a, b) => a.Node.Position.X.CompareTo(b.Node.Position.X));

    private static bool SeenByAnyCamera(Renderer piece)
    {
        foreach (var camera in Camera.all)
            if (camera.enabled && piece.IsVisibleFrom(camera))
                return true;
        return false;
    }
}
