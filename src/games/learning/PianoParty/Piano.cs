namespace Wobbletown.Games.Learning.PianoParty;

/// <summary>
/// The party's keyboard: every key has two sources, its piano note first and its flute note
/// second. A struck key sounds in the voice chosen, lights in a colour of the party's palette and
/// sends up a note and a spark; a key rests in the voice's own colour.
/// </summary>
public sealed class Piano : InstrumentKeyboard
{
    public Node musicNotePrefab = null!;
    public Node sparkPrefab = null!;

    private const int PianoSource = 0,
        FluteSource = 1;

    public override void PlayPiano(Collider pianoTile)
    {
        var game = SceneManagerPianoParty.instance;
        var key = pianoTile.Node;
        var sources = key.GetAll<AudioSource>();
        int voice = game is { isPiano: false } ? FluteSource : PianoSource;
        if (voice < sources.Count)
            SoundManager.instance?.PlaySFX(sources[voice]);
        if (game is { colors.Count: > 0 } && key.Get<SpriteRenderer>() is { } look)
            look.color = game.colors[Rand.Range(0, game.colors.Count)];
        GenerateNotePrefab(new(key.Position.X, key.Position.Y, 0), 1f, key.Parent?.Parent);
    }

    public override void Release(Collider key) => SceneManagerPianoParty.instance?.Rest(key.Node);

    /// <summary>A note rises from a played key, and a spark goes off there.</summary>
    public void GenerateNotePrefab(Vector3 notePosition, float scale, Node? noteParent)
    {
        MusicalNotePrefab.Fly(musicNotePrefab, notePosition, scale, noteParent);
        Instantiate(sparkPrefab, notePosition);
    }
}
