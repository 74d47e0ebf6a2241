namespace Wobbletown.Kit;

/// <summary>
/// A baby pet's pictures and motions by the names the pet-care rooms use, on the pet's body
/// object: the body parts they show, hide and move, the toys, the holders that dress it and the
/// animator that plays its states. The pet's own behaviour derives from it; <see cref="BabyPets.Make{T}"/> fills it in.
/// </summary>
public class BabyRig : Behaviour
{
    /// <summary>Which pet this is: its place in <see cref="BabyPets.Pets"/>.</summary>
    public int babyIndex;

    public Node? bib;
    public Node? blanket;
    public Node? bedTimeCap;
    public Node? rightLeg;
    public Node? leftLeg;
    public Node? diaper;
    public Node? body;
    public Node? leftFoot;
    public Node? rightFoot;
    public BoxCollider? babyBodyCollider;

    /// <summary>The crumbs shown on the face after eating.</summary>
    public List<SpriteRenderer> allFoodCrumbs = [];

    public SpriteRenderer? ball;
    public SpriteRenderer? teddy;
    public SpriteRenderer? duck;
    public SpriteRenderer? car;
    public SpriteRenderer? boat;

    /// <summary>The body's animator, with the cast's states, the baby's own and any added with <see cref="Cast.AddBabyState"/>.</summary>
    public Animator? babyAnimator;

    /// <summary>An item is worn by placing a copy of it under its holder.</summary>
    public Node? glassHolder;
    public Node? HatHolder;
    public Node? shirtHolder;
    public Node[] shoeHolder = [];
}
