namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>
/// The paint on the hull: it starts clear and takes the brush's colour wherever the brush's
/// tip passes, counting each texel painted for the first time.
/// </summary>
public sealed class PainttManager : PaintManager
{
    /// <summary>The brush's tip, in screen pixels from the finger, and a step nearer the camera.</summary>
    public static readonly Vector3 TipOffset = new(-40f, -60f, -1f);

    private const int BrushRadius = 15;

    private BrusDrag? brush;

    protected override void StartPicture()
    {
        brush = SceneManagerFix_The_Boat.instance?.brus.Get<BrusDrag>();
        erSize = BrushRadius;
        ClearImage();
    }

    protected override Vector3 PointerScreenPosition() => Input.mousePosition + TipOffset;

    protected override void PaintTexel(ref Color32 texel, int index)
    {
        if (texel.a == 0 && SceneManagerFix_The_Boat.instance is { } game)
            game.paintCounter++;
        if (brush != null)
            texel = brush.color;
    }

    protected override void PlayColorFillSound()
    {
        var p = PointerScreenPosition();
        if (MathF.Abs(p.X - startpos.X) <= SoundStep && MathF.Abs(p.Y - startpos.Y) <= SoundStep)
            return;
        StrokeSound(Sfx.PaintStroke);
        startpos = p;
    }
}
