/*
 * Builds each baby pet by index and checks the node layout that other code relies on: the rig as
 * first child, the outfit as second, loose parts inactive, and a collider tag and animator state
 * for each touch. It then measures one baby against the grown-up cat to hold its proportions.
 */
namespace Wobbletown.Kit.Tests;

public class BabyPetsTests
{
    [Fact]
    public void EachPetHasTheFixedShapeItsPartsHiddenAndAStateForEveryTouch()
    {
        var species = new HashSet<string>();
        for (int i = 0; i < BabyPets.Pets.Count; i++)
        {
            var pet = BabyPets.Make<BabyRig>(i);
            var baby = pet.Child(0).Get<BabyRig>()!;
            Assert.Equal(i, baby.babyIndex);
            Assert.Equal("outfit", pet.Child(1).Name);
            species.Add(pet.Child(0).Name);
            Node?[] hidden = [baby.bib, baby.blanket, baby.bedTimeCap, baby.diaper];
            Assert.All(hidden, n => Assert.False(n!.ActiveSelf));
            Assert.All(
                baby.allFoodCrumbs.Concat([baby.ball!, baby.teddy!, baby.duck!, baby.car!, baby.boat!]),
                r => Assert.False(r.Node.ActiveSelf)
            );
            Assert.Equal(2, baby.shoeHolder.Length);
            Assert.NotNull(baby.HatHolder);
            var tags = pet.GetAllInChildren<Collider>().Select(c => c.Node.Tag).ToHashSet();
            // The expected set comes first: each touch tag needs a collider, while colliders with
            // further tags are allowed.
            Assert.Superset(Cast.TouchStates.Keys.ToHashSet(), tags);
            foreach (var state in Cast.TouchStates.Values.Append(Cast.BabyIdle).Append("eat"))
                Assert.True(baby.babyAnimator!.HasState(state), state);
        }
        // The set drops repeated names, so two pets sharing one count once.
        Assert.Equal(6, species.Count);

        // A baby's build: a bigger head than the grown-up of its kind, its feet still on the floor.
        var grown = Cast.Character("cat").Child(0).Get<CastRig>()!;
        // The rig that carries the body parts sits one level below the baby's own.
        var young = BabyPets.Make<BabyRig>(2).Child(0).Child(0).Get<CastRig>()!;
        Bounds Of(CastRig rig, RigPart part) => rig.Part(part)!.Get<SpriteRenderer>()!.bounds;
        Assert.InRange(Of(young, RigPart.Head).Size.X / Of(grown, RigPart.Head).Size.X, 1.25f, 1.35f);
        Assert.InRange(
            Of(young, RigPart.LegLeft).Min.Y,
            Of(grown, RigPart.LegLeft).Min.Y - 0.05f,
            Of(grown, RigPart.LegLeft).Min.Y + 0.05f
        );
        Assert.True(Of(young, RigPart.LegLeft).Size.Y < Of(grown, RigPart.LegLeft).Size.Y * 0.7f);
        // An index as high as 99 must still give a pet, not throw.
        Assert.Equal("bear", BabyPets.Make<BabyRig>(99).Child(0).Name);
    }
}
