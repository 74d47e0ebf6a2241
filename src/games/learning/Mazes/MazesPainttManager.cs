namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// Reads the maze picture's texels to decide where the finger may draw: on clear texels the line
/// goes on, and the first wall or finish texel under the finger ends the drawing of that press.
/// </summary>
public sealed class MazesPainttManager : Behaviour
{
    public Collider[] hit = [];
    public Collider? hit2;
    public SpriteRenderer? spriteRend;
    public Texture2D? tex;
    public bool callCreateLine = true;

    /// <summary>The colliders of maze pictures carry this in their node's name.</summary>
    public const string PictureName = "levelSprite";

    protected override void OnStart()
    {
        spriteRend = Node.Get<SpriteRenderer>();
        // The picture's own texels are read where they stand: a copy of them would be a large
        // allocation each time a maze starts, and the picture is never drawn on.
        tex = spriteRend?.sprite?.Texture;
    }

    private static MazesPathDrow? Game => MazesPathDrow.instance;

    protected override void OnUpdate()
    {
        if (Game is not { } game)
            return;
        if (Input.GetMouseButtonDown(0) && game.canDrowLine)
            CheakAlfa();
        if (Input.GetMouseButtonUp(0))
            callCreateLine = true;
        if (Input.GetMouseButton(0) && game.canDrowLine)
            CheakAlfa();
    }

    public void CheakAlfa()
    {
        if (Camera.main is not { } camera)
            return;
        var finger = camera.ScreenToWorldPoint(Input.mousePosition);
        var at = new Vector2(finger.X, finger.Y);
        hit = Physics.OverlapPointAll(at);
        foreach (var h in hit)
        {
            hit2 = h;
            if (h.Node.Name.Contains(PictureName, StringComparison.Ordinal))
                UpdateTexture(h, at);
        }
    }

    public void UpdateTexture(Collider picture, Vector2 at)
    {
        if (tex == null || Game is not { } game || !game.canDrowLine)
            return;
        var texel = Texel(picture.bounds, at, tex.width, tex.height);
        if (texel.a > 0)
        {
            var end = game.endColor;
            if (
                texel.r == end.r
                && texel.g == end.g
                && texel.b == end.b
                && texel.a <= MazesPathDrow.FinishMostAlpha
            )
                game.isGameEnd = true;
            game.iszfinishLineTouched = true;
            game.canDrowLine = false;
            callCreateLine = true;
            return;
        }
        if (callCreateLine)
        {
            callCreateLine = false;
            game.CreatLine();
        }
        game.ContinueCreateLine();
    }

    /// <summary>The texel under a world point of the picture's bounds, kept inside the picture.</summary>
    public Color32 Texel(Bounds bounds, Vector2 at, int width, int height)
    {
        if (tex == null)
            return default;
        var m = bounds.Min;
        var s = bounds.Size;
        int x = Math.Clamp((int)((at.X - m.X) * width / s.X), 0, width - 1);
        int y = Math.Clamp((int)((at.Y - m.Y) * height / s.Y), 0, height - 1);
        return tex.Pixels[y * width + x];
    }
}
