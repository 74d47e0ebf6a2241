namespace Wobbletown.Kit;

/// <summary>
/// The shared rig of a character, on its first child beside the animator: its parts, sockets,
/// props and face, and the poses of its motions. A copy of a character works as the original does.
/// </summary>
public sealed class CastRig : Behaviour
{
    private static readonly string[] EyeNames = ["open", "happy", "closed"];
    private static readonly string[] MouthNames = ["smile", "sad", "open", "eat"];

    internal string file = "";
    internal Node?[] parts = new Node?[RigParts.Names.Length];
    internal Vector3[] restPosition = new Vector3[RigParts.Names.Length];
    internal Vector3[] restScale = new Vector3[RigParts.Names.Length];
    internal float[] restTurn = new float[RigParts.Names.Length];
    internal Node[] props = [];
    internal Sprite?[] eyes = new Sprite?[EyeNames.Length];
    internal Sprite?[] mouths = new Sprite?[MouthNames.Length];

    /// <summary>The species, as its file is named: "bear", "elephant", …</summary>
    public string Species { get; internal set; } = "";

    /// <summary>A part of the rig; the tail is null for species without one.</summary>
    public Node? Part(RigPart part) => parts[(int)part].Live();

    /// <summary>A socket or part by name ("hand-right", "hat", "head", …), or null.</summary>
    public Node? Socket(string name) => Node.FindDeep(name);

    /// <summary>A prop or piece of clothing by name, or null.</summary>
    public Node? Prop(string name) => Array.Find(props, p => p.Name == name).Live();

    public IReadOnlyList<Node> Props => props;

    /// <summary>Shows or hides a prop; an unknown name is an error that names it.</summary>
    public void Show(string prop, bool shown = true)
    {
        var node = Prop(prop) ?? throw new KeyNotFoundException($"The {Species} has no prop \"{prop}\"");
        node.SetActive(shown);
    }

    /// <summary>
    /// Puts on a piece of clothing (or any prop) in a colour: "shirt" with its sleeves, "shoes"
    /// (both), "hat", "glasses", or a prop by name.
    /// </summary>
    public void Wear(string garment, Color tint)
    {
        var pieces = PiecesOf(garment);
        if (pieces.Count == 0)
            throw new KeyNotFoundException($"The {Species} has no clothing \"{garment}\"");
        foreach (var piece in pieces)
        {
            piece.Show();
            foreach (var r in piece.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                r.color = tint;
        }
    }

    /// <summary>Takes off a piece of clothing, or hides a prop.</summary>
    public void TakeOff(string garment)
    {
        foreach (var piece in PiecesOf(garment))
            piece.Hide();
    }

    private List<Node> PiecesOf(string garment)
    {
        var names = Kit.Props.All.Where(p => p.Name == garment || p.Garment == garment).Select(p => p.Name);
        return [.. names.Select(Prop).OfType<Node>()];
    }

    /// <summary>Every sprite renderer of the character, hidden ones too.</summary>
    public List<SpriteRenderer> Renderers() =>
        Node.Root.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>Swaps the eyes and mouth: eyes "open", "happy", "closed"; mouth "smile", "sad", "open", "eat".</summary>
    public void Face(string eyesName, string mouthName)
    {
        if (Part(RigPart.Eyes)?.Get<SpriteRenderer>() is { } e)
            e.sprite = EyesSprite(eyesName) ?? e.sprite;
        if (Part(RigPart.Mouth)?.Get<SpriteRenderer>() is { } m)
            m.sprite = MouthSprite(mouthName) ?? m.sprite;
    }

    /// <summary>The animator on the same node, which plays the cast's states by name.</summary>
    public Animator Animator => Node.Get<Animator>()!;

    /// <summary>Plays a state of the cast; see <see cref="Cast.States"/>.</summary>
    public void Play(string state) => Animator.Play(state);

    /// <summary>Where a part stands in a pose: its rest place, turn and scale, changed by the pose.</summary>
    internal (Vector3 Position, float Turn, Vector3 Scale) Target(RigPart part, Pose pose)
    {
        var (move, turn, scale) = part switch
        {
            RigPart.Hips => (new Vector2(pose.Run, pose.Lift), 0f, Vector2.One),
            RigPart.Body => (Vector2.Zero, pose.Lean, new Vector2(1 + pose.Squash * 0.7f, 1 - pose.Squash)),
            RigPart.Head => (new Vector2(0, pose.Nod), pose.Head, Vector2.One),
            RigPart.ArmLeft => (Vector2.Zero, -pose.ArmLeft, Vector2.One),
            RigPart.ArmRight => (Vector2.Zero, pose.ArmRight, Vector2.One),
            RigPart.LegLeft => (Vector2.Zero, -pose.LegLeft, new Vector2(1, 1 - pose.StepLeft)),
            RigPart.LegRight => (Vector2.Zero, pose.LegRight, new Vector2(1, 1 - pose.StepRight)),
            RigPart.EarLeft => (Vector2.Zero, pose.Ears, Vector2.One),
            RigPart.EarRight => (Vector2.Zero, -pose.Ears, Vector2.One),
            RigPart.Tail => (Vector2.Zero, pose.Tail, Vector2.One),
            _ => (Vector2.Zero, 0f, Vector2.One),
        };
        var i = (int)part;
        return (
            restPosition[i] + new Vector3(move, 0),
            restTurn[i] + turn,
            restScale[i] * new Vector3(scale, 1)
        );
    }

    /// <summary>The picture of a face: eyes "open", "happy", "closed"; mouth "smile", "sad", "open", "eat".</summary>
    internal Sprite? EyesSprite(string name) => Pick(eyes, EyeNames, name);

    internal Sprite? MouthSprite(string name) => Pick(mouths, MouthNames, name);

    /// <summary>The path of a node below the rig's node, as motions name it.</summary>
    internal string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != Node && n is not null; n = n.Parent)
            names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static Sprite? Pick(Sprite?[] sprites, string[] names, string name)
    {
        var i = Array.IndexOf(names, name);
        return i >= 0 ? sprites[i] ?? sprites[0] : null;
    }

    internal static IEnumerable<(int Index, string Group)> FaceGroups()
    {
        for (int i = 0; i < EyeNames.Length; i++)
            yield return (i, "eyes-" + EyeNames[i]);
        for (int i = 0; i < MouthNames.Length; i++)
            yield return (EyeNames.Length + i, "mouth-" + MouthNames[i]);
    }
}
