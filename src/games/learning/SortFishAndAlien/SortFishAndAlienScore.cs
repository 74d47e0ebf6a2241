namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A side's score shown as things to count: one star in its badge lights up for each point,
/// the rest stay dim, so a child who cannot read digits still sees who leads. The stars change
/// when the badge's digits do, so the two never disagree.
/// </summary>
public sealed class SortFishAndAlienScore : Behaviour
{
    private static readonly Color Dim = new(0.2f, 0.1f, 0.26f, 0.3f);

    public bool monkeySide;
    public TextRenderer? digits;
    public List<SpriteRenderer> marks = [];
    private string? shownText;

    protected override void OnUpdate()
    {
        if (
            SceneManagerSortFishAndAlien.instance is not { } game
            || digits == null
            || digits.text == shownText
        )
            return;
        shownText = digits.text;
        int score =
            shownText.Length == 0 ? 0
            : monkeySide ? game.monkeyScore
            : game.bunnyScore;
        for (int i = 0; i < marks.Count; i++)
            marks[i].color = i < score ? Color.white : Dim;
    }
}
