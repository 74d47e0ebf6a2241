/*
 * Follows a musical note from being played to being destroyed: tint, fades, rise, mirroring and
 * lifetime. The helpers build a note on a root node with its picture and mover on a child, load it
 * as a scene and then call it in the order an instrument does. The tests advance the fixture's
 * clock and read the child's colour and position. The last test instead flies a copy of the
 * ready-made template under a piano.
 */
namespace Wobbletown.Shell.Tests;

public class BehaviourNoteTests
{
    /// <summary>
    /// Deliberately not white: the colour stays as it is on the first step, and once the fade
    /// writes to it red becomes 1, so the two states can be told apart.
    /// </summary>
    private static readonly Color TemplateColour = new(0.2f, 0.4f, 0.9f, 1f);

    /// <summary>A note as the instruments make one: sprite and a switched-off rising mover on a child.</summary>
    private static MusicalNotePrefab Note(ShellFixture f, List<Sprite> pictures) => Notes(f, pictures, 1)[0];

    /// <summary>Several notes in one scene, side by side.</summary>
    private static List<MusicalNotePrefab> Notes(ShellFixture f, List<Sprite> pictures, int count)
    {
        // The list is built once, so the loaded scene holds the very notes returned to the test; a
        // lazy query would build new ones at each enumeration.
        var notes = Enumerable.Range(0, count).Select(i => Template(pictures, i)).ToList();
        f.T.Load("notes", () => notes.Select(n => n.Node).ToList());
        return notes;
    }

    private static MusicalNotePrefab Template(List<Sprite> pictures, float x)
    {
        var note = new MusicalNotePrefab { musicalNoteSprites = pictures };
        var template = new Node("note")
        {
            Components = { note },
            Children =
            {
                new Node("picture")
                {
                    Components =
                    {
                        new SpriteRenderer { color = TemplateColour },
                        new MoveObject
                        {
                            speed = 4f,
                            isMoving = true,
                            Enabled = false,
                        },
                    },
                },
            },
        };
        // The height of -1 is the base of the rise: a distance of 2.5 ends at 1.5.
        template.LocalPosition = new Vector3(x, -1f, 0f);
        return note;
    }

    /// <summary>
    /// Scales the note, sends it up by the distance and books its destruction 1.9 seconds ahead.
    /// Nothing moves or fades until the test steps the clock.
    /// </summary>
    private static void PlayAsAnInstrument(MusicalNotePrefab note, float distance = 2.5f)
    {
        note.Scale(0.6f);
        note.MoveNotePrefab(distance, 0.2f);
        note.Destroy(1.9f);
    }

    [Fact]
    public void A_played_note_fades_in_rises_fades_out_and_is_gone_at_its_time()
    {
        using var f = new ShellFixture();
        var pictures = new List<Sprite>
        {
            BehaviourFixtures.Square("crotchet"),
            BehaviourFixtures.Square("quaver"),
        };
        var note = Note(f, pictures);
        PlayAsAnInstrument(note);
        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), note.Node.LocalScale);
        var sprite = note.Node.Child(0).Get<SpriteRenderer>()!;

        f.T.Step();
        Assert.Contains(sprite.sprite, pictures);
        Assert.Equal(TemplateColour, sprite.color);
        // The fade-in has reached 0.1 after 0.05 seconds, a rate of 2 a second, and the tint has
        // given way to white.
        f.T.Seconds(0.05f);
        Assert.Equal(0.1f, sprite.color.a, 4);
        Assert.Equal(1f, sprite.color.r);

        // Once both fades have stepped, the later fade-out rules, and it reaches nothing.
        f.T.Seconds(0.6f);
        Assert.InRange(sprite.color.a, 0.3f, 0.8f);
        f.T.Seconds(0.7f);
        Assert.Equal(0f, sprite.color.a);
        Assert.Equal(-1f + 2.5f, sprite.Node.Position.Y, 4);
        Assert.False(note.Node.IsDestroyed);

        // The waits add up to 0.05 + 0.6 + 0.7 + 0.6 = 1.95 seconds, just past the 1.9 booked; at
        // 1.35 the note was invisible but still there.
        f.T.Seconds(0.6f);
        Assert.True(note.Node.IsDestroyed);
        f.T.AssertClean();
    }

    [Fact]
    public void About_half_the_notes_are_mirrored_once_each_and_a_single_picture_is_always_the_one()
    {
        // The fixed seed makes the random turns repeatable; the range of 10 to 30 out of 40 only
        // has to hold for an even chance.
        using var f = new ShellFixture(seed: 7);
        var only = BehaviourFixtures.Square("minim");
        var notes = Notes(f, [only], 40);
        foreach (var n in notes)
            PlayAsAnInstrument(n);
        f.T.Step();
        // Copied into a list now, because a lazy query would read the later angles and the
        // comparison below would compare them with themselves.
        var turns = notes.Select(n => n.Node.LocalEulerAngles.Y).ToList();
        f.T.Seconds(0.5f);
        Assert.Equal(turns, notes.Select(n => n.Node.LocalEulerAngles.Y));
        Assert.All(turns, y => Assert.True(y is 0f or 180f));
        Assert.InRange(turns.Count(y => y == 180f), 10, 30);
        Assert.All(notes, n => Assert.Same(only, n.noteSprite!.sprite));
    }

    [Fact]
    public void A_note_sent_no_distance_stays_put_and_still_fades_out()
    {
        using var f = new ShellFixture();
        var note = Note(f, [BehaviourFixtures.Square("crotchet")]);
        PlayAsAnInstrument(note, distance: 0f);
        f.T.Step(2);
        // Zero distance must switch the mover off rather than leave it running towards a point it
        // already occupies; the fade does not depend on it.
        var mover = note.Node.Child(0).Get<MoveObject>()!;
        Assert.False(mover.isMoving);
        f.T.Seconds(1.4f);
        Assert.Equal(-1f, mover.Node.Position.Y);
        Assert.Equal(0f, note.noteSprite!.color.a);
    }

    [Fact]
    public void The_shelf_note_flies_from_a_key_under_its_instrument_and_goes()
    {
        using var f = new ShellFixture();
        var template = MusicalNotePrefab.Template();
        var piano = new Node("piano") { LocalPosition = new(1, 0, 0) };
        f.T.Load("piano", () => [BonusStage.Templates(template), piano]);
        // The start point is in world space: under a piano at x = 1 the note still stands at x =
        // 2, and its depth of 5 is flattened to 0.
        var note = MusicalNotePrefab.Fly(template, new Vector3(2, -1, 5), 0.8f, piano);
        Assert.Same(piano, note.Node.Parent);
        Assert.Equal(new Vector3(2, -1, 0), note.Node.Position);
        var picture = note.Node.Child(0).Get<SpriteRenderer>()!;
        f.T.Seconds(1f);
        Assert.Contains(picture.sprite!, note.musicalNoteSprites);
        Assert.Equal(1.5f, picture.Node.Position.Y, 3);
        f.T.Seconds(1f);
        Assert.True(note.Node.IsDestroyed);
        // Only the flown copy may be destroyed, since the template has to serve later notes.
        Assert.False(template.IsDestroyed);
        f.T.AssertClean();
    }
}
