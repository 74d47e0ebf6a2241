namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// The mount under an accessory's place on the craft: it follows the form that the round dealt
/// to its place, showing that form's cast shadow and steel bracket once the accessory is in, so
/// that an empty place is only its slate silhouette.
/// </summary>
public sealed class SlotMount : Behaviour
{
    /// <summary>The accessories' forms, and each one's mount at the same index.</summary>
    public List<Sprite> forms = [];
    public List<Sprite> mounts = [];

    /// <summary>The place's slate silhouette, hidden when the accessory goes in.</summary>
    public Node? hole;

    private Sprite? shown;

    protected override void OnUpdate()
    {
        var form = hole is { ActiveSelf: true } ? null : Node.Parent?.Get<SpriteRenderer>()?.sprite;
        if (form == shown || Node.Get<SpriteRenderer>() is not { } own)
            return;
        shown = form;
        int index = form == null ? -1 : forms.IndexOf(form);
        own.sprite = index >= 0 ? mounts[index] : null;
    }
}
