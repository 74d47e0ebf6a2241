namespace Wobbletown.Shell;

/// <summary>
/// The first-run welcome: it says hi as it opens, world taps stay locked while it settles, and
/// it closes, or opens the privacy policy.
/// </summary>
public sealed class Welcome : Behaviour
{
    protected override void OnEnable() => SoundManager.instance?.PlaySfxSound(Sfx.Hi);

    protected override void OnStart() => StartRoutine(HoldTheScreen());

    private static IEnumerator<Wait> HoldTheScreen()
    {
        for (int i = 0; i < 3; i++)
        {
            if (i > 0)
                yield return 0.5f;
            if (GameManager.instance is { } game)
                game.disableClickOnScreen = true;
        }
    }

    public void Close() => SceneManagerPlindle.instance?.CloseWelcomeCanvas();

    public void OpenPolicy()
    {
        try
        {
            var link = ShellSettings.Current.privacyPolicy;
            if (link.Length > 0)
                Platform.Current.OpenUrl(link);
        }
        catch (Exception e)
            when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Info("Error while Policy Link");
        }
    }
}

/// <summary>
/// A story in four sections in a scroll view, with one label a section: the label of the section
/// in view is highlighted, and tapping a label scrolls to its section.
/// </summary>
public sealed class OurStoryPanel : Behaviour
{
    private const float ScrollTime = 0.8f;

    public RectTransform? contentTrans;
    public List<TextRenderer> allButtonText = [];
    public Color[] colors = [Color.Hex(Stage.Dark), Color.Hex(Stage.Orange)];
    public float[] allContentSpeficYPos = [];
    public int? selected;

    protected override void OnEnable() => setColorAndMovement(0);

    protected override void OnDisable()
    {
        if (selected is { } id)
            Paint(id, 0);
        selected = null;
        if (contentTrans is not null)
        {
            Tweens.Kill(contentTrans);
            contentTrans.anchoredPosition = Vector2.Zero;
        }
    }

    public void OnSelectedButtonClick(int id)
    {
        if (selected == id)
            return;
        if (selected is { } old)
            Paint(old, 0);
        setColorAndMovement(id);
    }

    public void setColorAndMovement(int id)
    {
        if (contentTrans is not null)
            Tweens.Kill(contentTrans);
        selected = id;
        Paint(id, 1);
        if (contentTrans is null || id >= allContentSpeficYPos.Length)
            return;
        var rect = contentTrans;
        var from = rect.anchoredPosition;
        Tweens
            .To(
                () => rect.anchoredPosition.Y,
                y => rect.anchoredPosition = new(from.X, y),
                allContentSpeficYPos[id],
                ScrollTime
            )
            .SetTarget(rect)
            .SetEase(Ease.Linear);
    }

    /// <summary>The scroll position's y, 1 at the top: the section whose band holds it is highlighted; a boundary changes nothing.</summary>
    public void OnvalueChange(Vector2 pos)
    {
        float y = pos.Y;
        int? id = y switch
        {
            > 0.8f and < 1f => 0,
            > 0.6f and < 0.8f => 1,
            > 0.4f and < 0.6f => 2,
            > 0f and < 0.4f => 3,
            _ => null,
        };
        if (id is { } section)
            SetColor(section);
    }

    public void SetColor(int id)
    {
        if (selected is { } old)
            Paint(old, 0);
        selected = id;
        Paint(id, 1);
    }

    private void Paint(int id, int colour)
    {
        if (id >= 0 && id < allButtonText.Count && colour < colors.Length)
            allButtonText[id].color = colors[colour];
    }
}
