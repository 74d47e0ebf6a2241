namespace Wobbletown.Games.Learning.Piano;

/// <summary>
/// The keyboard one animal carries: its keys sing in that animal's voice, each from an audio
/// source of its own. A played key lights in a random colour, a note rises from it, a spark
/// shows, and the animal looks at the finger and sings.
/// </summary>
public sealed class Piano30 : InstrumentKeyboard
{
    /// <summary>Notes and sparks start this far below the key's top: in the middle of the key.</summary>
    public const float NoteBelowKey = 1.5f,
        NoteScale = 1.5f;

    public List<AudioClip> animalAudioClips = [];
    public List<AudioSource> animalAudioSources = [];
    public Node musicNotePrefab = null!;

    /// <summary>Shown with its animal: the controller plays through this keyboard from now on.</summary>
    protected override void OnEnable() => SceneManagerPiano.instance?.KeyboardShown(this);

    public override void PlayPiano(Collider pianoTile)
    {
        var game = SceneManagerPiano.instance;
        var key = pianoTile.Node;
        game?.DoEyeRotateAnimation();
        if (key.Get<AudioSource>() is { } source)
            SoundManager.instance?.PlaySFX(source);
        if (game is { buttonColors.Count: > 0 } && key.Get<SpriteRenderer>() is { } look)
            look.color = game.buttonColors[Rand.Range(0, game.buttonColors.Count)];
        var at = new Vector3(key.Position.X, key.Position.Y - NoteBelowKey, 0);
        GenerateNotePrefab(at, NoteScale, key.Parent?.Parent);
        if (game?.sparkLightParticle is { } spark)
            Instantiate(spark, at, key.Parent);
        game?.PlayEyeAnimation();
    }

    public override void Release(Collider key)
    {
        if (key.Node.Get<SpriteRenderer>() is { } look)
            look.color = Color.white;
    }

    public void GenerateNotePrefab(Vector3 position, float scale, Node? parent) =>
        MusicalNotePrefab.Fly(musicNotePrefab, position, scale, parent);
}
