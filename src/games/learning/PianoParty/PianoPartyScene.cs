using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.PianoParty;

/// <summary>The garden party of "26_PianoParty": what stands where.</summary>
public static class PianoPartyScene
{
    private const string PartyArt = "PianoParty/art/party.svg#",
        KeyboardArt = "PianoParty/art/keyboard.svg#",
        KeyArt = "PianoParty/art/key.svg#key",
        TileArt = "PianoParty/art/party-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>Drawing order: the party, the keyboard's case, its keys, the buttons.</summary>
    private const int BackOrder = -100,
        StageOrder = -60,
        PropOrder = -40,
        CaseOrder = 200,
        KeyOrder = 220,
        CapOrder = 221,
        BlackKeyOrder = 222,
        SparkOrder = 300,
        ButtonOrder = 320;

    /// <summary>Ten keys of C major from middle C, in the band's key, so that every key fits its songs.</summary>
    private static readonly int[] Keys = [60, 62, 64, 65, 67, 69, 71, 72, 74, 76];

    /// <summary>
    /// The keyboard stands on the lawn in front of the stage, low enough that the stage's front
    /// shows whole above it; its keys are as wide as a small finger needs.
    /// </summary>
    private const float KeyWidth = 1.55f,
        KeyHeight = 2.8f,
        KeyY = -3.48f;

    /// <summary>A key's cap sits low on its face; the black keys hang from the keys' tops.</summary>
    private static readonly Vector2 CapAt = new(0, -0.9f);
    private const float KeyTop = KeyHeight / 2;

    /// <summary>A key's spark goes off just over its top edge, above the keyboard's frame.</summary>
    private const float SparkAboveKey = 0.2f;

    private static readonly float FirstKeyX = -KeyWidth * (Keys.Length - 1) / 2;

    /// <summary>The rest colours of the keys: ivory for the piano, a pale sky for the flute.</summary>
    private static readonly Color PianoRest = Color.Hex("#FFF7EA"),
        FluteRest = Color.Hex("#CFEBFF");

    /// <summary>The band's four places on the row, left to right: drums, pipe flute, singing, bottles.</summary>
    private static readonly PartyPianoDrag.Place[] Places =
    [
        new(-5, "music_drums", "music_drums_idle", Sfx.BandDrums),
        new(-2, "music_flutepipe", "music_flutepipe_idle", Sfx.BandPipeFlute),
        new(1, "music_singing", "music_singing_idle", null),
        new(5, "music_bottle", "music_bottle_idle", Sfx.BandBottles),
    ];

    /// <summary>The band stands about 4 units tall, clear of the bunting; a member takes a press anywhere on it.</summary>
    private const float BandScale = 0.56f;
    private static readonly Vector2 MemberSize = new(2.6f, 4.4f);

    /// <summary>The two round buttons stand in the top right corner at the kit's size, over the stage's end and clear of the cat and the cake.</summary>
    private static readonly Vector3 ThemeButtonAt = new(8.65f, 4.4f, 0),
        VoiceButtonAt = new(8.65f, 2.55f, 0);
    private const float ButtonScale = 1f;

    /// <summary>The time-of-day button shows the other time; the voice button's disc follows the time of day.</summary>
    private static readonly Color ToNightColour = HouseColours.All[4],
        ToDayColour = HouseColours.All[2],
        DayVoiceColour = HouseColours.All[1],
        NightVoiceColour = HouseColours.All[5];

    /// <summary>
    /// The hint drags the flute player onto the singer by the belly, under the flute and the
    /// microphone, so that the hand hides neither.
    /// </summary>
    private const float BellyHeight = 1.2f;

    public static GameEntry Entry => new(SceneManagerPianoParty.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The picker's picture: the party stage, its keyboard, a drum and a microphone, and balloons.</summary>
    public static Node Tile() =>
        new("tile")
        {
            Children =
            {
                Art.Node(TileArt),
                Illustration("partying-face", 1.05f, new(0.05f, 0.35f), 1),
                Illustration("drum", 0.7f, new(-0.95f, 0.05f), 1),
                Illustration("microphone", 0.6f, new(0.95f, 0.25f), 1),
                Illustration("balloon", 0.75f, new(-1.45f, 0.75f), 1),
            },
        };

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene([.. Places.Select(p => p.Sound).OfType<int>()]);
        var band = Band();
        var hand = Hints.DragHand("hand");
        hand.startPos = new(Places[1].X, BellyHeight, 0);
        hand.endPos = new(Places[2].X, BellyHeight, 0);
        // The hand points over the band, which draws on the characters' layer.
        foreach (var pointer in hand.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            pointer.sortingLayerName = Character.LayerName;
        var (day, night) = (DayParty(), NightParty());
        night.Hide();
        var keyboard = Keyboard(out var keys);
        var game = new SceneManagerPianoParty
        {
            isPiano = true,
            defaultKeyColorPiano = PianoRest,
            defaultKeyColorFlute = FluteRest,
            colors = [.. HouseColours.All],
            dayBg = day,
            nightBg = night,
            pianoKeyParent = keys,
            hand = hand.Node,
            allCharacter = [.. band.Children.Select(m => m.Get<PartyPianoDrag>()!)],
            bgBtnSprite1 = RoundButton.Picture(Pictogram.Moon, ToNightColour),
            bgBtnSprite2 = RoundButton.Picture(Pictogram.Sun, ToDayColour),
            musicBtnSprite1 = RoundButton.Disc(DayVoiceColour),
            musicBtnSprite2 = RoundButton.Disc(NightVoiceColour),
            pianoPicture = RoundButton.Glyph(Pictogram.Piano),
            flutePicture = RoundButton.Glyph(Pictogram.Flute),
        };
        var theme = Button(
            "theamBtn",
            PianoPartyBtn.PianoItemsBtn.theamBtn,
            ThemeButtonAt,
            game.bgBtnSprite1
        );
        var voice = Button(
            "musicBtn",
            PianoPartyBtn.PianoItemsBtn.musicBtn,
            VoiceButtonAt,
            game.musicBtnSprite1
        );
        var picture = new SpriteRenderer { sprite = game.flutePicture, sortingOrder = ButtonOrder + 1 };
        voice.Children.Add(new Node("picture") { Components = { picture } });
        game.bgBtn = theme.Get<SpriteRenderer>()!;
        game.musicBtn = voice.Get<SpriteRenderer>()!;
        game.voicePicture = picture;

        yield return GameFrame.Camera(HalfHeight, "#D6F0FF");
        yield return new Node("backdrop") { Children = { day, night, Stage() } };
        yield return band;
        yield return keyboard;
        yield return new Node("buttons") { Children = { theme, voice } };
        yield return new Node("hints") { Children = { hand.Node } };
        yield return GameFrame.BackButton();
        yield return new Node("SceneManager")
        {
            Components = { game },
            Children = { GameFrame.CircleMask() },
        };
    }

    /// <summary>Four of the cast, drawn afresh each visit, one at each place of the row.</summary>
    private static Node Band()
    {
        var species = Cast.Species.ToList();
        Palette.Shuffle(species);
        var band = new Node("band");
        for (int p = 0; p < Places.Length; p++)
            band.Children.Add(Member(species[p], Places[p].X));
        return band;
    }

    private static Node Member(string species, int x)
    {
        var member = Cast.Character(species);
        member.LocalPosition = new(x, 0, 0);
        var rig = member.Child(0);
        rig.LocalScale = new(BandScale, BandScale, 1);
        member.Components.Add(
            new BoxCollider(MemberSize.X, MemberSize.Y) { offset = new(0, MemberSize.Y / 2) }
        );
        member.Components.Add(new Character { animator = rig.Get<Animator>() });
        member.Components.Add(
            new PartyPianoDrag
            {
                singingClip = BandSongs.Sung(Enum.Parse<Species>(species, ignoreCase: true)),
                willAddOffset = true,
                places = Places,
            }
        );
        return member;
    }

    private static Node Keyboard(out Node keys)
    {
        keys = new Node("Piano")
        {
            Components =
            {
                new Piano
                {
                    musicNotePrefab = MusicalNotePrefab.Template(),
                    sparkPrefab = KeySpark.Make(SparkOrder, KeyTop + SparkAboveKey),
                },
            },
        };
        for (int k = 0; k < Keys.Length; k++)
            keys.Children.Add(Key(k, Keys[k]));
        KeyFaces.AddCaps(keys.Children, Keys, CapAt, CapOrder);
        var art = new Node("case") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        art.Children.Add(Ordered(Art.Node(KeyboardArt + "shadow"), CaseOrder - 1));
        art.Children.Add(Ordered(Art.Node(KeyboardArt + "case"), CaseOrder));
        // The black keys stand beside the keys, not under them: the voice button recolours every child of the keys.
        var black = KeyFaces.BlackKeys(keys.Children, Keys, KeyTop, BlackKeyOrder);
        return new Node("piano") { Children = { art, keys, black } };
    }

    /// <summary>A key: its place is its middle, where the notes start; its two sources are its piano and flute notes.</summary>
    private static Node Key(int k, int note) =>
        new($"key{k}")
        {
            LocalPosition = new(FirstKeyX + KeyWidth * k, KeyY, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(KeyArt),
                    sortingOrder = KeyOrder,
                    color = PianoRest,
                },
                new BoxCollider(KeyWidth, KeyHeight),
                new AudioSource { clip = KeyNotes.Struck(note), playOnAwake = false },
                new AudioSource { clip = KeyNotes.Blown(note), playOnAwake = false },
            },
        };

    private static Node Button(string name, PianoPartyBtn.PianoItemsBtn kind, Vector3 at, Sprite? look) =>
        new(name)
        {
            LocalPosition = at,
            LocalScale = new(ButtonScale, ButtonScale, 1),
            Components =
            {
                new SpriteRenderer { sprite = look, sortingOrder = ButtonOrder },
                // A little past the picture, and no further than halfway to the other button.
                new CircleCollider(RoundButton.Diameter / 2 + RoundButton.Reach / 2),
                new PianoPartyBtn { pianoItemsBtn = kind },
            },
        };

    private static Node Scenery(string name, int order, params string[] groups)
    {
        var node = new Node(name) { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        // Every other order is left free, for what drifts between one layer and the next.
        foreach (var group in groups)
        {
            node.Children.Add(Ordered(Art.Node(PartyArt + group), order));
            order += 2;
        }
        return node;
    }

    /// <summary>The party by day: sky and lawn, bunting across, clouds drifting by, balloons bobbing.</summary>
    private static Node DayParty()
    {
        var day = new Node("dayBg")
        {
            Children = { Scenery("garden", BackOrder, "day-sky", "day-land", "day-bunting") },
        };
        foreach (var (x, y, size) in new[] { (-4.5f, 3.3f, 1.7f), (2.8f, 3.8f, 1.3f), (7.5f, 3.1f, 1.1f) })
        {
            var cloud = Illustration("cloud", size, new(x, y), BackOrder + 1);
            cloud.Add(
                new Drift
                {
                    speed = 0.2f,
                    left = -HalfWidth - 1.5f,
                    right = HalfWidth + 1.5f,
                }
            );
            day.Children.Add(cloud);
        }
        return day;
    }

    /// <summary>The party by night: a dusky sky with the moon, twinkling stars and the lights strung across.</summary>
    private static Node NightParty()
    {
        var night = new Node("nightBg")
        {
            Children = { Scenery("garden", BackOrder, "night-sky", "night-land", "moon", "night-lights") },
        };
        foreach (
            var (x, y, size) in new[]
            {
                (-5.6f, 3.6f, 0.6f),
                (-1.2f, 3.9f, 0.45f),
                (3.4f, 3.3f, 0.55f),
                (-3.3f, 2.7f, 0.4f),
                (5.2f, 4.1f, 0.4f),
            }
        )
        {
            var star = Illustration("glowing-star", size, new(x, y), BackOrder + 1);
            star.Add(new Bob { height = 0.08f, period = 2f + size * 3f });
            night.Children.Add(star);
        }
        return night;
    }

    /// <summary>The stage the band stands on, day and night, with balloons, a gift and a cake at its ends.</summary>
    private static Node Stage()
    {
        var stage = new Node("stage") { Children = { Scenery("boards", StageOrder, "stage") } };
        foreach (
            var (x, y, period) in new[] { (-9.0f, 1.95f, 2.6f), (-8.1f, 2.15f, 3.1f), (-8.6f, 1.5f, 3.5f) }
        )
        {
            var balloon = Illustration("balloon", 1.3f, new(x, y), PropOrder);
            balloon.Add(new Bob { height = 0.15f, period = period });
            stage.Children.Add(balloon);
        }
        stage.Children.Add(Illustration("wrapped-gift", 1.1f, new(-8.3f, 0.85f), PropOrder + 1));
        stage.Children.Add(Illustration("birthday-cake", 1.1f, new(7.45f, 0.85f), PropOrder + 1));
        return stage;
    }
}
