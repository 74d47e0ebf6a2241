namespace Wobbletown.Games.Learning.DressSortByColor;

/// <summary>
/// One dress on the board, in its own colour. It takes the items of its colour in a fixed order:
/// the scissors cut it out of its cloth, two buttons and a pocket go on, the iron smooths the
/// creases away and a hanger rises onto its shoulders.
/// </summary>
public sealed class DressSortByColorDropItems : Drop
{
    public const string CuttingState = "dress_cutting",
        IroningState = "IronForSortDress";

    /// <summary>How long the scissors take to cut the dress out.</summary>
    public const float CuttingTime = 7.3f;

    public const float CreaseFadeOut = 3f,
        CreaseFadeIn = 1f,
        CreaseFadeInDelay = 0.01f,
        PartFlightTime = 1f,
        HangerGrowTime = 1f;

    public Color color;

    /// <summary>The parts of the dress and its cloth that wear the dress's colour.</summary>
    public List<SpriteRenderer> spriteRendererList = [];

    /// <summary>What appears on the dress: 0 and 1 the buttons, 2 the pocket, 3 unused, 4 the hanger.</summary>
    public List<Node> enableObjects = [];

    /// <summary>The creases: they come after the cutting and the iron smooths them away.</summary>
    public List<SpriteRenderer> steamingShapes = [];

    public Node? dressCuttingObject;
    public Animator? dressCuttingAnimator;
    public Animator? ironAnimator;
    public int dropCount;
    public int enableObjectCount;

    /// <summary>How far the hanger rises, and how small a button flies.</summary>
    public DressSpots spots = null!;

    /// <summary>A dress takes the tools and parts of its own colour only.</summary>
    public override bool Accepts(Drag item) =>
        item is DressSortByColorDragItems { spriteRenderer: { } look } && look.color == color;

    /// <summary>The dress and all that goes on it take the dress's colour.</summary>
    public void SetupChildObjects()
    {
        foreach (var r in spriteRendererList)
            r.color = color;
        foreach (var part in enableObjects)
            if (part.Get<SpriteRenderer>() is { } r)
                r.color = color;
    }

    /// <summary>An item of this dress's colour has landed: what it does goes by how far the dress has come.</summary>
    public override void DropComplete()
    {
        base.DropComplete();
        if (dragItemRef is not DressSortByColorDragItems item)
            return;
        switch (dropCount)
        {
            case 0:
                Cut(item);
                break;
            case 1 or 2:
                SewButton(item);
                break;
            case 3:
                enableObjects[enableObjectCount].Get<SpriteRenderer>()!.sprite = item.spriteRenderer!.sprite;
                PlayAnimation(2, item);
                break;
            case 4:
                Iron(item);
                break;
            case 5:
                Hang(item);
                break;
        }
        dropCount++;
    }

    private void Cut(DressSortByColorDragItems scissors)
    {
        scissors.Node.Hide();
        dressCuttingAnimator?.Play(CuttingState);
        SoundManager.instance?.PlaySfxSound(Sfx.Scissors, isLoop: true, canPlaySameAudio: true);
        Invoke(DisableDressCuttingObject, CuttingTime);
    }

    private void SewButton(DressSortByColorDragItems button)
    {
        var place = enableObjects[enableObjectCount];
        place.Get<SpriteRenderer>()!.sprite = button.spriteRenderer!.sprite;
        var shadows = SceneManagerDressSortByColor.instance?.allButtonShadowSprite;
        if (place.ChildCount > 0 && shadows is not null && place.Child(0).Get<SpriteRenderer>() is { } shadow)
            shadow.sprite = shadows[button.buttonId];
        PlayAnimation(1, button);
    }

    private void Iron(DressSortByColorDragItems iron)
    {
        iron.Node.Hide();
        ironAnimator?.Play(IroningState);
        foreach (var crease in steamingShapes)
            crease.FadeTo(0f, CreaseFadeOut);
        SoundManager.instance?.PlayEffect(Sfx.SteamHiss);
    }

    private void Hang(DressSortByColorDragItems hanger)
    {
        hanger.Node.Hide();
        enableObjectCount++;
        var place = enableObjects[enableObjectCount];
        place.LocalScale = Vector3.Zero;
        place.Show();
        place.MoveY(place.Position.Y + spots.HangerRise, HangerGrowTime);
        place.ScaleTo(new Vector3(1f, 1f, 0f), HangerGrowTime);
    }

    /// <summary>
    /// A button (id 1, shrinking as it goes) or a pocket flies to its place on the dress, which
    /// then shows it in the dress's colour.
    /// </summary>
    public void PlayAnimation(int id, DressSortByColorDragItems dragItemRef)
    {
        var place = enableObjects[enableObjectCount];
        var item = dragItemRef.Node;
        if (id == 1)
            item.ScaleTo(spots.SewnButtonScale, PartFlightTime);
        item.MoveTo(place.Position, PartFlightTime)
            .OnComplete(() =>
            {
                place.Show();
                item.Hide();
            });
        enableObjectCount++;
    }

    /// <summary>The dress is cut out: the cloth goes and the creases of the new dress come up.</summary>
    public void DisableDressCuttingObject()
    {
        SoundManager.instance?.StopSfx(Sfx.Scissors);
        dressCuttingObject?.Hide();
        foreach (var crease in steamingShapes)
        {
            crease.color = color.WithAlpha(0f);
            crease.FadeTo(1f, CreaseFadeIn).SetDelay(CreaseFadeInDelay);
        }
    }
}
