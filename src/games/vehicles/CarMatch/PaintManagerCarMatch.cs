namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>
/// The car match's brush on the child's car body: the pen colour or the chosen pattern, inside
/// the body's outline, and only while play is open. Every lifted finger, painted or not, asks
/// the game whether the car now matches.
/// </summary>
public sealed class PaintManagerCarMatch : PaintManager
{
    /// <summary>The brush radius: wide enough that a small hand covers the body in a few strokes.</summary>
    public const int BrushRadius = 30;

    /// <summary>How long the paint spray stays after the last painted frame.</summary>
    public const float SprayLinger = 1f;

    public bool hasPainted;
    private Routine? stopParticle;

    public PaintManagerCarMatch() => erSize = BrushRadius;

    // The body keeps its colours at start; the game's own comparison counts them.
    protected override void StartPicture() { }

    protected override void OnUpdate()
    {
        if (CarMatchSceneManager.instance is not { canTapOnPlayableUI: true } game)
            return;
        if (Input.GetMouseButtonUp(0))
        {
            if (audioClip is { } clip)
                SoundManager.instance?.StopSfx(clip);
            base.OnUpdate();
            game.CheckDrawStats();
            return;
        }
        base.OnUpdate();
    }

    protected override void PaintTexel(ref Color32 texel, int index)
    {
        hasPainted = true;
        switch (imageType)
        {
            case ImageType.colorImage:
                var pen = Constant.PENCOLOR;
                texel = new Color32(pen.r, pen.g, pen.b, texel.a);
                break;
            case ImageType.stickerImage:
                if (ColoringControllerCarMatch.instance?.colorsData is { } pattern && index < pattern.Length)
                {
                    var p = pattern[index];
                    texel = new Color32(p.r, p.g, p.b, texel.a);
                }
                break;
        }
    }

    protected override void PlayColorFillSound()
    {
        var game = CarMatchSceneManager.instance;
        var at = Input.mousePosition;
        if (MathF.Abs(at.X - startpos.X) > SoundStep || MathF.Abs(at.Y - startpos.Y) > SoundStep)
        {
            if (game?.paintSound is { } clip)
                SoundManager.instance?.PlaySfxSound(clip, false, false, 0f);
            startpos = at;
        }
        var station = ColoringControllerCarMatch.instance;
        if (
            game is { isPatternSel: false }
            && station?.colorParticle is { } spray
            && Camera.main is { } camera
        )
        {
            var world = camera.ScreenToWorld(new Vector2(at.X, at.Y));
            spray.Position = new Vector3(world, 0f);
            if (spray.Get<Particles>() is { } particles)
                particles.startColor = Constant.PENCOLOR;
            spray.Show();
        }
        if (stopParticle is not null)
            StopRoutine(stopParticle);
        stopParticle = StartRoutine(StopParticle());
    }

    private IEnumerator<Wait> StopParticle()
    {
        yield return Wait.Seconds(SprayLinger);
        ColoringControllerCarMatch.instance?.colorParticle?.Hide();
    }
}
