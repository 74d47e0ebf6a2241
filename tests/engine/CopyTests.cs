/*
 * Checks what World.Instantiate makes of a node tree: references that point inside the tree must
 * lead to the copy's own nodes and components, while those that point outside must stay as they
 * were. Holder carries references in fields, a list, an array and a delegate, and Animal builds
 * the tree that the two larger tests copy. Each test loads a scene into a TestRuntime, makes its
 * copies, and then compares them with the source or runs handlers to see which side changes.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class CopyTests
{
    private sealed class Holder : Behaviour
    {
        public Node? hand;
        public Holder? other;
        public Node? outside;
        public List<Node> parts = [];
        public List<int> counts = [];
        public Node?[,] grid = new Node?[2, 2];
        public Action? onDone;
        public int value;
        /// <summary>
        /// A plain field, so a copy starts from the original's count and then adds its own
        /// OnCreate.
        /// </summary>
        public int creations;

        protected internal override void OnCreate() => creations++;

        public void Done() => value += 100;

        /// <summary>A handler that captures the holder itself and a node it is given.</summary>
        public void HideOnDone(Node part) =>
            onDone = () =>
            {
                // The lambda captures both the part and the holder itself, so a correct copy
                // redirects two references: the node here and the holder behind value.
                part.SetActive(false);
                value++;
            };
    }

    /// <summary>An animal with its hand and a body that holds a second holder.</summary>
    private static Node Animal(Holder holder, Node hand, Holder second) =>
        new("animal")
        {
            Components = { holder },
            Children =
            {
                hand,
                new Node("body") { Components = { second } },
            },
        };

    [Fact]
    public void A_lambda_handler_acts_on_the_copy_of_what_it_captured_and_on_nothing_of_the_original()
    {
        using var t = new TestRuntime();
        var hand = new Node("hand");
        var outside = new Node("outside");
        var holder = new Holder();
        var second = new Holder();
        var animal = Animal(holder, hand, second);
        holder.HideOnDone(hand);
        // A lambda of the tree's builder: it captures a node, a component and a node outside.
        second.onDone = () =>
        {
            hand.LocalPosition = new Vector3(1, 0, 0);
            holder.value += 10;
            outside.Name = "touched";
        };
        t.Load("s", () => [animal, outside]);

        var copy = World.Instantiate(animal);
        var h = copy.Get<Holder>()!;
        h.onDone!();
        copy.Find("body")!.Get<Holder>()!.onDone!();

        Assert.False(copy.Find("hand")!.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 0), copy.Find("hand")!.LocalPosition);
        // One from the HideOnDone handler and ten from the handler on the body, so both reached
        // the same copied holder.
        Assert.Equal(11, h.value);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(Vector3.Zero, hand.LocalPosition);
        Assert.Equal(0, holder.value);
        // outside is not under animal, so the copied handler still holds this very node and
        // renames it.
        Assert.Equal("touched", outside.Name);
        // The original's handlers still act on the original.
        holder.onDone!();
        Assert.False(hand.ActiveSelf);
        Assert.Equal(1, holder.value);
    }

    [Fact]
    public void A_live_tree_is_copied_with_current_values_and_its_inner_references_remapped()
    {
        using var t = new TestRuntime();
        var outside = new Node("outside");
        var hand = new Node("hand");
        var holder = new Holder
        {
            hand = hand,
            outside = outside,
            value = 1,
        };
        var second = new Holder();
        var animal = Animal(holder, hand, second);
        holder.other = second;
        holder.parts.Add(hand);
        holder.counts.Add(3);
        holder.grid[1, 0] = hand;
        holder.onDone = holder.Done;
        t.Load("s", () => [animal, outside]);
        // Changed after loading, so a copy made from the starting values would show 1 instead of
        // 7.
        holder.value = 7;

        var copy = World.Instantiate(animal);
        var h = copy.Get<Holder>()!;

        Assert.Equal("animal", copy.Name);
        Assert.Equal(7, h.value);
        Assert.Equal(2, h.creations); // the copy takes the original's 1, then is created itself
        Assert.Same(copy.Find("hand"), h.hand);
        Assert.Same(copy.Find("body")!.Get<Holder>(), h.other);
        Assert.Same(outside, h.outside);
        Assert.Same(copy.Find("hand"), h.parts[0]);
        // The list must be a new one, or adding to one holder's counts would change the other's.
        Assert.NotSame(holder.counts, h.counts);
        Assert.Same(copy.Find("hand"), h.grid[1, 0]);
        h.onDone!();
        // 7 copied plus 100 from Done: the method delegate must target the copy, since the
        // original stays at 7.
        Assert.Equal(107, h.value);
        Assert.Equal(7, holder.value);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void A_detached_template_never_runs_and_each_copy_is_placed_before_it_wakes()
    {
        using var t = new TestRuntime();
        // The template is left out of the Load below, so it belongs to no loaded scene.
        var template = new Node("boat") { Components = { new Holder() } };
        var parent = new Node("parent") { LocalPosition = new Vector3(10, 0, 0) };
        t.Load("s", () => [parent]);
        var a = World.Instantiate(template, new Vector3(20, -1.3f, 0));
        var b = World.Instantiate(template, parent);
        t.Step();
        Assert.Equal(0, template.Get<Holder>()!.creations);
        Assert.Equal(new Vector3(20, -1.3f, 0), a.Position);
        // The copy has no offset of its own, so its world position is that of its parent.
        Assert.Equal(new Vector3(10, 0, 0), b.Position);
        Assert.Equal(1, b.Get<Holder>()!.creations);
        Assert.Same(Scenes.Active, a.Scene);
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy()
    {
        using var t = new TestRuntime();
        var hidden = new Node("hint") { Components = { new Holder() } };
        // Hidden before loading, so the original's count is still 0 when it is copied.
        hidden.SetActive(false);
        t.Load("s", () => [hidden]);
        var copy = World.Instantiate(hidden);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.Get<Holder>()!.creations);
        copy.SetActive(true);
        // Switching the copy on runs its OnCreate for the first time, which takes the count from 0
        // to 1.
        Assert.Equal(1, copy.Get<Holder>()!.creations);
    }
}
