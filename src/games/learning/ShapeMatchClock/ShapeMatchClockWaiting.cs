namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>
/// The pieces still to come, waiting in the cupboards as unpainted wooden blanks: in each cubby the
/// blank of the next piece that will stand there shows until that piece itself comes out, painted,
/// so that no cubby stands empty while pieces are still to come, from the first second on.
/// </summary>
public sealed class ShapeMatchClockWaiting : Behaviour
{
    /// <summary>A cubby's pieces in the order of their rounds, each with its blank.</summary>
    public List<List<(ShapeMatchClockDragItem Piece, Node Blank)>> cubbies = [];

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    /// <summary>The pieces that have come out; one that has come and is hidden again is on the board.</summary>
    private readonly HashSet<ShapeMatchClockDragItem> came = [];

    private void Refresh()
    {
        foreach (var cubby in cubbies)
        {
            foreach (var (piece, _) in cubby)
                if (piece.Node.ActiveSelf)
                    came.Add(piece);
            var next = cubby.FindIndex(p => !came.Contains(p.Piece) || p.Piece.Node.ActiveSelf);
            for (int i = 0; i < cubby.Count; i++)
            {
                var (piece, blank) = cubby[i];
                bool shows = i == next && !piece.Node.ActiveSelf;
                if (shows != blank.ActiveSelf)
                    blank.SetActive(shows);
            }
        }
    }
}
