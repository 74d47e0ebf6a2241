namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A side's score shown as lanterns to count: one of its row lights for each point, so a child
/// who cannot read digits still sees who leads. The lanterns light when the side's digits
/// change, so the two never disagree.
/// </summary>
public sealed class SortFishAndAlienScore : Behaviour
{
    public bool monkeySide;
    public TextRenderer? digits;
    public StarLanterns? lanterns;
    public int row;
    private string? shownText;

    protected override void OnUpdate()
    {
        if (
            SceneManagerSortFishAndAlien.instance is not { } game
            || digits == null
            || lanterns == null
            || digits.text == shownText
        )
            return;
        shownText = digits.text;
        int score = monkeySide ? game.monkeyScore : game.bunnyScore;
        while (lanterns.Filled(row) < score && lanterns.Fill(row)) { }
    }
}
