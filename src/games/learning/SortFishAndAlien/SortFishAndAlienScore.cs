namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A side's score shown as things to count: one star in its badge lights up for each point,
/// the rest stay pale, so a child who cannot read digits still sees who leads. The stars change
/// when the badge's digits do, so the two never disagree.
/// </summary>
public sealed class SortFishAndAlienScore : Behaviour
{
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
        ProgressMarks.Show(marks, score);
    }
}
