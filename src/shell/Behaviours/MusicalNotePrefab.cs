namespace Wobbletown.Shell;

/// <summary>
/// The little note that flies up from a played key, string or drum: a random note picture,
/// sometimes mirrored, fades in, rises with its <see cref="MoveObject"/>, fades out and goes.
/// Every instrument drives it the same way: create, <see cref="Scale"/>, parent,
/// <see cref="MoveNotePrefab"/>(2.5, 0.2), <see cref="Destroy(float)"/>(1.9), all in one frame.
/// </summary>
public sealed class MusicalNotePrefab : Behaviour
{
    public List<Sprite> musicalNoteSprites = [];
    public SpriteRenderer? noteSprite;

    /// <summary>The fades change the alpha in steps of this many seconds.</summary>
    private const float FadeStep = 0.05f;
    private const int FadeInSteps = 10;
    private const int FadeOutSteps = 20;

    protected override void OnStart()
    {
        noteSprite = Node.GetInChildren<SpriteRenderer>();
        if (noteSprite is not null && musicalNoteSprites.Count > 0)
            noteSprite.sprite = musicalNoteSprites[Rand.Range(0, musicalNoteSprites.Count)];
        if (Rand.Range(0, 2) == 0)
            Steps.TurnAround(Node);
        StartRoutine(FadeIn());
    }

    /// <summary>How far a note rises, when its fade-out starts and when it goes, as every instrument sends it.</summary>
    public const float Rise = 2.5f,
        FadeOutAfter = 0.2f,
        Lifetime = 1.9f;

    /// <summary>Units a second the note rises: it reaches its height just as it fades away.</summary>
    public const float RiseSpeed = 2.5f;

    /// <summary>
    /// The note as instruments keep it on their hidden shelf: a bright crotchet, quaver or pair,
    /// see-through until it fades in, over the instrument, with its mover waiting to be sent.
    /// </summary>
    public static Node Template()
    {
        var picture = new SpriteRenderer
        {
            color = Color.white with { a = 0f },
            sortingLayerName = "Character",
            sortingOrder = 200,
        };
        return new Node("musical note")
        {
            Components = { new MusicalNotePrefab { musicalNoteSprites = NotePictures.Sprites } },
            Children =
            {
                new Node("picture")
                {
                    Components =
                    {
                        picture,
                        new MoveObject
                        {
                            speed = RiseSpeed,
                            isMoving = true,
                            Enabled = false,
                        },
                    },
                },
            },
        };
    }

    /// <summary>Sends a note up from a played key: made at <paramref name="at"/>, scaled, put under <paramref name="parent"/>.</summary>
    public static MusicalNotePrefab Fly(Node template, Vector3 at, float scale, Node? parent)
    {
        var node = World.Instantiate(template, at with { Z = 0f });
        var note = node.Get<MusicalNotePrefab>()!;
        note.Scale(scale);
        if (parent is not null)
            node.SetParent(parent);
        note.MoveNotePrefab(Rise, FadeOutAfter);
        note.Destroy(Lifetime);
        return note;
    }

    public void Scale(float scale) => Node.LocalScale = new Vector3(scale, scale, 1f);

    /// <summary>Sends the note up by <paramref name="distance"/> and starts its fade-out after <paramref name="startAfterSec"/>.</summary>
    public void MoveNotePrefab(float distance, float startAfterSec)
    {
        var mover = Node.GetInChildren<MoveObject>(includeInactive: true);
        if (mover is not null)
        {
            var p = mover.Node.Position;
            mover.newPosition = new Vector3(p.X, p.Y + distance, 0f);
            mover.Enabled = true;
        }
        noteSprite ??= Node.GetInChildren<SpriteRenderer>();
        StartRoutine(FadeOut(startAfterSec));
    }

    /// <summary>Removes the note <paramref name="destroyTime"/> seconds from now.</summary>
    public void Destroy(float destroyTime) => World.Destroy(Node, destroyTime);

    private IEnumerator<Wait> FadeIn()
    {
        for (int i = 1; i <= FadeInSteps; i++)
        {
            yield return FadeStep;
            SetAlpha(i / (float)FadeInSteps);
        }
    }

    private IEnumerator<Wait> FadeOut(float startAfterSec)
    {
        yield return startAfterSec;
        for (int i = FadeOutSteps - 1; i >= 0; i--)
        {
            yield return FadeStep;
            SetAlpha(i / (float)FadeOutSteps);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (noteSprite is not null)
            noteSprite.color = Color.white with { a = alpha };
    }
}
