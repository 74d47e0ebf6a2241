using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.Piano;

/// <summary>The little concert stage of "30_Piano": what stands where.</summary>
public static class PianoScene
{
    private const string StageArt = "Piano/art/stage.svg#",
        PianoArt = "Piano/art/piano.svg#",
        KeyArt = "Piano/art/key.svg#key",
        TileArt = "Piano/art/piano-tile.svg#tile",
        TileFront = "Piano/art/piano-tile.svg#piano";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>Drawing order: the stage, the singer, the piano, its keys, the sparks, the buttons.</summary>
    private const int StageOrder = -100,
        SingerOrder = 100,
        CaseOrder = 200,
        KeyOrder = 220,
        CapOrder = 221,
        NoteOrder = 222,
        BlackKeyOrder = 223,
        SparkOrder = 300,
        ButtonOrder = 320;

    /// <summary>The eight keys of a C major octave, a key's width apart, their tops under the piano's rim.</summary>
    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11, 12];
    private const float KeyWidth = 1.65f,
        KeyHeight = 3.2f,
        SparkAboveKey = 0.2f,
        KeysTop = -1.4f;

    /// <summary>A key's cap sits low on its face, its place measured from the key's top.</summary>
    private static readonly Vector2 CapAt = new(0, -2.35f);

    private static readonly float FirstKeyX = -KeyWidth * (Scale.Length - 1) / 2;

    /// <summary>
    /// Every singer stands behind the piano at one size, its feet hidden by the case, its chest and
    /// arms over the lid and its head under the valance, bouncing included. The rabbit holds its long
    /// ears out to the sides and stands a little lower, so that they stay clear of the valance too.
    /// </summary>
    private static readonly Vector3 SingerAt = new(0, -2.65f, 0);
    private const float SingerScale = 0.9f,
        LongEarsSplay = 45f,
        LongEarsDrop = 0.45f;

    private static readonly Vector3 AnimalButtonAt = new(7.9f, 1.2f, 0),
        VoiceButtonAt = new(-7.9f, 1.2f, 0);

    /// <summary>The two round buttons are drawn larger than the kit's, beside the stage's curtains.</summary>
    private const float ButtonScale = 1.7f;

    /// <summary>The voice button is green; the animal button takes the colour of the animal it brings next.</summary>
    private static readonly Color VoiceColour = HouseColours.All[3];

    /// <summary>The singers, each with the octave it sings in (the big ones an octave down), its size and how much lower it stands.</summary>
    private static readonly (Species Species, Color Colour, int Root, float EarSplay, float Drop)[] Singers =
    [
        (Species.Elephant, HouseColours.All[4], KeyNotes.MiddleC - 12, 0, 0),
        (Species.Rabbit, HouseColours.All[6], KeyNotes.MiddleC, LongEarsSplay, LongEarsDrop),
        (Species.Lion, HouseColours.All[1], KeyNotes.MiddleC - 12, 0, 0),
        (Species.Cat, HouseColours.All[5], KeyNotes.MiddleC, 0, 0),
        (Species.Monkey, HouseColours.All[0], KeyNotes.MiddleC, 0, 0),
    ];

    public static GameEntry Entry => new(SceneManagerPiano.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The picker's picture: the stage and piano, the elephant singing behind it, a note rising.</summary>
    public static Node Tile()
    {
        var singer = Illustration("elephant", 1.35f, new(0, 0.1f), 1);
        var note = Illustration("musical-note", 0.6f, new(1.05f, 0.55f), 3);
        var tile = new Node("tile") { Children = { Art.Node(TileArt), singer, note } };
        // The piano stands in front of the singer: the tile's piano part is drawn again over it.
        tile.Children.Add(Ordered(Art.Node(TileFront), 2));
        return tile;
    }

    /// <summary>Before the first key, and after a long rest, a hand taps on a key in the middle.</summary>
    private const int HintKey = 3;
    private const float HintFirst = 1f,
        HintAgain = 8f;

    public static IEnumerable<Node> Build()
    {
        var note = NoteOverTheKeys();
        var animals = Singers.Select(s => Animal(s.Species, s.Root, s.EarSplay, s.Drop, note)).ToList();
        var game = new SceneManagerPiano
        {
            sparkLightParticle = KeySpark.Make(SparkOrder, Piano30.NoteBelowKey + SparkAboveKey),
            animalButtonImages = [.. Singers.Select(s => RoundButton.Picture(Pictogram.Paw, s.Colour))],
            commonAudioClipList = [.. Scale.Select(step => KeyNotes.Struck(KeyNotes.MiddleC + step))],
            levelAnimals = animals,
            levelAnimalAnimators = [.. animals.Select(a => a.Find("stand/singer")!.Get<Animator>()!)],
            buttonColors = [.. HouseColours.All],
            commonVoicePicture = RoundButton.Picture(Pictogram.Piano, VoiceColour),
            animalVoicePicture = RoundButton.Picture(Pictogram.Microphone, VoiceColour),
        };
        var animalButton = Button(
            "animalChangeButton",
            AnimalButtonAt,
            game.animalButtonImages[0],
            game.OnAnimalChangeButtonClick
        );
        var voiceButton = Button("voiceButton", VoiceButtonAt, game.commonVoicePicture, game.ChangeAudio);
        game.animalChangeButton = animalButton;
        game.voiceImage = voiceButton.Child(0).Get<SpriteRenderer>();

        yield return GameFrame.Camera(HalfHeight, "#FFF4DC");
        yield return Stage();
        yield return new Node("animals") { Children = { animals } };
        yield return Case();
        yield return Band();
        yield return BlackKeys(animals[0]);
        yield return new Node("buttons") { Children = { animalButton, voiceButton } };
        yield return KeyHint(animals);
        yield return GameFrame.BackButton();
        yield return new Node("SceneManager") { Components = { game } };
    }

    private static float KeyX(int key) => FirstKeyX + KeyWidth * key;

    /// <summary>
    /// A note rises over the white key it came from and passes behind the black keys, so that
    /// the black keys stay clear while the notes fade on their way up.
    /// </summary>
    private static Node NoteOverTheKeys()
    {
        var note = MusicalNotePrefab.Template();
        foreach (var look in note.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            look.sortingLayerName = "Default";
            look.sortingOrder = NoteOrder;
        }
        return note;
    }

    /// <summary>The hand taps on the middle key of whichever animal's keyboard is shown.</summary>
    private static Node KeyHint(List<Node> animals)
    {
        var hand = Hints.TapHand("keyHand", Vector3.Zero);
        var keys = animals.Select(a => a.Find("keyboard/keys")!.Child(HintKey).Get<Collider>()!);
        return new Node("hints")
        {
            Children = { hand },
            Components =
            {
                new TapHint
                {
                    hand = hand,
                    targets = [.. keys],
                    firstDelay = HintFirst,
                    idleDelay = HintAgain,
                },
            },
        };
    }

    private static Node Stage()
    {
        var stage = new Node("stage") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        string[] parts = ["wall", "floor", "curtain-left", "curtain-right", "valance"];
        int order = StageOrder + parts.Length;
        stage.Children.Add(StillLayers.Still(StageArt, StageOrder, parts));
        var notes = Illustration("musical-notes", 0.9f, new(-5.6f, 3.2f), order);
        notes.Add(new Bob { height = 0.18f, period = 3f });
        var note = Illustration("musical-note", 0.8f, new(5.7f, 3.4f), order);
        note.Add(new Bob { height = 0.18f, period = 3.6f });
        return new Node("backdrop") { Children = { stage, notes, note } };
    }

    /// <summary>The band's other instruments wait on the stage floor at its front corners, clear of the piano and the buttons.</summary>
    private static readonly Vector2 DrumAt = new(-8.5f, -3.85f),
        GuitarAt = new(8.5f, -3.45f);

    /// <summary>
    /// A drum and a guitar standing on the stage floor, each on its own soft shadow: the band's
    /// other instruments, waiting while the singer plays the keys.
    /// </summary>
    private static Node Band()
    {
        int order = CaseOrder + 2;
        var drum = Illustration("drum", 1.45f, DrumAt, order);
        // The guitar stands on its body, its neck up against the curtain.
        var guitar = Illustration("guitar", 2.5f, GuitarAt, order);
        guitar.LocalRotation = 40f;
        return new Node("band")
        {
            Children =
            {
                WinBoard.Shadow(DrumAt - new Vector2(0, 0.62f), 1.4f, order - 1),
                WinBoard.Shadow(GuitarAt - new Vector2(0, 1.45f), 1.1f, order - 1),
                drum,
                guitar,
            },
        };
    }

    private static Node Case()
    {
        var piano = new Node("piano") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        piano.Children.Add(Ordered(Art.Node(PianoArt + "shadow"), CaseOrder - 1));
        piano.Children.Add(Ordered(Art.Node(PianoArt + "case"), CaseOrder));
        return piano;
    }

    /// <summary>
    /// The black keys, drawn once for every animal's keyboard, as all the keyboards stand in one
    /// place: they are the piano's, not any animal's.
    /// </summary>
    private static Node BlackKeys(Node animal)
    {
        var keys = animal.Find("keyboard/keys")!.Children;
        return KeyFaces.BlackKeys(keys, Scale, 0, BlackKeyOrder);
    }

    /// <summary>An animal, hidden until chosen: the singer behind the piano and the keyboard that sings in its voice.</summary>
    private static Node Animal(Species species, int root, float earSplay, float drop, Node note)
    {
        var keys = new Node("keys") { Components = { new KeyWave() } };
        var clips = new List<AudioClip>();
        var sources = new List<AudioSource>();
        for (int k = 0; k < Scale.Length; k++)
        {
            var clip = KeyNotes.Sung(species, root + Scale[k]);
            var source = new AudioSource { clip = clip, playOnAwake = false };
            keys.Children.Add(Key(k, source));
            clips.Add(clip);
            sources.Add(source);
        }
        KeyFaces.AddCaps(keys.Children, Scale, CapAt, CapOrder);
        var name = species.ToString().ToLowerInvariant();
        var animal = new Node(name)
        {
            Children =
            {
                new Node("stand")
                {
                    LocalPosition = SingerAt - new Vector3(0, drop, 0),
                    LocalScale = new(SingerScale, SingerScale, 1),
                    Children = { PianoSinger.Make(name, SingerOrder, earSplay) },
                },
                new Node("keyboard")
                {
                    Children = { keys },
                    Components =
                    {
                        new Piano30
                        {
                            animalAudioClips = clips,
                            animalAudioSources = sources,
                            musicNotePrefab = note,
                        },
                    },
                },
            },
        };
        animal.Hide();
        return animal;
    }

    /// <summary>A key, white at rest; its place is the middle of its top, and it takes a press anywhere on it.</summary>
    private static Node Key(int k, AudioSource source) =>
        new($"key{k}")
        {
            LocalPosition = new(KeyX(k), KeysTop, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(KeyArt), sortingOrder = KeyOrder },
                new BoxCollider(KeyWidth, KeyHeight) { offset = new(0, -KeyHeight / 2) },
                source,
            },
        };

    /// <summary>A round button: its first child the whole button's picture, which the game swaps, squashing when pressed.</summary>
    private static Node Button(string name, Vector3 at, Sprite? picture, Action onPress)
    {
        var image = new Node("image")
        {
            LocalScale = new(ButtonScale, ButtonScale, 1),
            Components =
            {
                new SpriteRenderer { sprite = picture, sortingOrder = ButtonOrder },
            },
        };
        return new Node(name)
        {
            LocalPosition = at,
            Children = { image },
            Components =
            {
                new CircleCollider(RoundButton.Diameter / 2 * ButtonScale + RoundButton.Reach),
                new Pressable { art = image, onPress = onPress },
            },
        };
    }
}
