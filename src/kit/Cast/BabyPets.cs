namespace Wobbletown.Kit;

/// <summary>
/// The six pets a child may look after, made as baby members of the cast:
/// <code>
/// pet                 what a scene places; origin at the pet's feet
///   bear              child 0, the body object: the body's collider and the <see cref="BabyRig"/>; the pet's voice goes here
///     rig             the animator and the cast's rig (holders, body parts, touch regions)
///     toys            ball, teddy, duck, car, boat
///   outfit            child 1, the holder of a special outfit with its own animator two levels down
/// </code>
/// Everything a room shows (bib, blanket, night cap, diaper, crumbs, toys) starts hidden.
/// </summary>
public static class BabyPets
{
    /// <summary>The pets by their index, which is how the child's choice of pet is kept.</summary>
    public static readonly IReadOnlyList<Species> Pets =
    [
        Species.Bear,
        Species.Rabbit,
        Species.Cat,
        Species.Panda,
        Species.Elephant,
        Species.Monkey,
    ];

    /// <summary>
    /// The pet of an index, its pictures and motions named on a new <typeparamref name="T"/> on
    /// its body object; one out of range is the first pet, as a save from a later version may hold.
    /// </summary>
    public static Node Make<T>(int babyIndex)
        where T : BabyRig, new()
    {
        if ((uint)babyIndex >= (uint)Pets.Count)
            babyIndex = 0;
        var bodyObject = Cast.Baby(Pets[babyIndex].ToString().ToLowerInvariant());
        var rigNode = bodyObject.Child(0);
        var rig = rigNode.Get<CastRig>()!;
        var bodyCollider = new BoxCollider(4.2f, 5.6f) { offset = new Vector2(0, 2.8f) };
        var toys = bodyObject.Child(1);
        SpriteRenderer Toy(string toy) => toys.Find(toy)!.Get<SpriteRenderer>()!;
        var baby = new T
        {
            babyIndex = babyIndex,
            bib = rig.Socket("bib"),
            blanket = rig.Socket("blanket"),
            bedTimeCap = rig.Prop("nightCap"),
            leftLeg = rig.Part(RigPart.LegLeft),
            rightLeg = rig.Part(RigPart.LegRight),
            diaper = rig.Socket("diaper"),
            body = rig.Part(RigPart.Body),
            leftFoot = rig.Socket("shoe-left"),
            rightFoot = rig.Socket("shoe-right"),
            babyBodyCollider = bodyCollider,
            allFoodCrumbs =
            [
                .. new[] { "crumb-1", "crumb-2", "crumb-3" }.Select(c =>
                    rig.Socket(c)!.Get<SpriteRenderer>()!
                ),
            ],
            ball = Toy("ball"),
            teddy = Toy("teddy"),
            duck = Toy("duck"),
            car = Toy("car"),
            boat = Toy("boat"),
            babyAnimator = rigNode.Get<Animator>()!,
            glassHolder = rig.Socket("glasses"),
            HatHolder = rig.Socket("hat"),
            shirtHolder = rig.Socket("shirt"),
            shoeHolder = [rig.Socket("shoe-left")!, rig.Socket("shoe-right")!],
        };
        bodyObject.Add(bodyCollider);
        bodyObject.Add(baby);
        return new Node("pet") { Children = { bodyObject, new Node("outfit") } };
    }
}
