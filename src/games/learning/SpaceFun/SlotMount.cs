namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// The mount under an accessory's place on the craft: it follows the form that the round dealt
/// to its place, showing that form's white rim and steel socket.
/// </summary>
public sealed class SlotMount : Behaviour
{
    /// <summary>The accessories' forms, and each one's mount at the same index.</summary>
    public List<Sprite> forms = [];
    public List<Sprite> mounts = [];

    private Sprite? shown;

    protected override void OnUpdate()
    {
        var form = Node.Parent?.Get<SpriteRenderer>()?.sprite;
        if (form == shown || Node.Get<SpriteRenderer>() is not { } own)
            return;
        shown = form;
        int index = form == null ? -1 : forms.IndexOf(form);
        own.sprite = index >= 0 ? mounts[index] : null;
    }
}
