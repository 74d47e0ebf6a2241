namespace Wobbletown.Games.Common;

/// <summary>
/// Pictures that go with another one: a halo, a shade, a wash or a frost over a place. They show
/// while it shows, and while <see cref="showWhile"/> holds of it; with <see cref="samePicture"/>
/// they take its picture and facing, so that they keep its shape as a round changes it.
/// </summary>
public sealed class SpriteEcho : Behaviour
{
    public SpriteRenderer source = null!;
    public SpriteRenderer[] echoes = [];
    public bool samePicture;

    /// <summary>A further condition on the source, such as the tint that marks a place still to fill.</summary>
    public Func<SpriteRenderer, bool>? showWhile;

    protected override void OnLateUpdate()
    {
        bool shown = source.enabled && (showWhile?.Invoke(source) ?? true);
        foreach (var echo in echoes)
        {
            echo.enabled = shown;
            if (shown && samePicture)
            {
                echo.sprite = source.sprite;
                echo.flipX = source.flipX;
            }
        }
    }
}
