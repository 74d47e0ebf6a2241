/*
 * Runs small physics scenes for set lengths of game time and checks contacts, movement, drawing
 * between physics steps, repeatability and allocation. Contact components write into a list handed
 * to them, so one log gives the order of events across nodes; Ground and Ball build the nodes that
 * several tests share. Physics moves in steps of 0.02 s while the runtime steps in sixtieths of a
 * second, so the tests choose times with whole physics steps in mind. Expected values are worked
 * out from sizes, masses and 9.81, mostly with a tolerance.
 */
using SkiaSharp;
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class PhysicsTests
{
    /// <summary>Writes every contact it hears as "name.event:other".</summary>
    private sealed class Contact : Behaviour
    {
        /// <summary>
        /// Must be set by whoever builds the node, since the first contact writes to it. Nodes in
        /// one test share a list.
        /// </summary>
        public List<string> log = null!;

        private void Note(string what, Collider other) => log.Add($"{Node.Name}.{what}:{other.Node.Name}");

        protected internal override void OnTriggerEnter(Collider other) => Note("enter", other);

        protected internal override void OnTriggerStay(Collider other) => Note("stay", other);

        protected internal override void OnTriggerExit(Collider other) => Note("exit", other);

        protected internal override void OnCollisionEnter(Collision collision) =>
            Note("hit", collision.collider);
    }

    private sealed class FixedCounter : Behaviour
    {
        /// <summary>
        /// Goes up once in each physics step, which tells how many of them a stretch of time held.
        /// </summary>
        public int steps;

        protected internal override void OnFixedUpdate() => steps++;
    }

    [Fact]
    public void Triggers_moved_only_by_their_transforms_enter_stay_and_exit()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Node basket = null!,
            apple = null!;
        t.Load(
            "s",
            () =>
                [
                    basket = new Node("basket")
                    {
                        Components =
                        {
                            new BoxCollider(2, 2) { isTrigger = true },
                            new Contact { log = log },
                        },
                    },
                    apple = new Node("apple")
                    {
                        LocalPosition = new Vector3(5, 0, 0),
                        Components =
                        {
                            new CircleCollider(0.5f),
                            new Contact { log = log },
                        },
                    },
                ]
        );
        t.Seconds(0.1f);
        Assert.Empty(log);
        // The basket reaches to x = 1 and the apple, of radius 0.5, now from 0.7 to 1.7, so they
        // overlap. Neither has a Rigidbody: the written position alone has to bring about the
        // contact.
        apple.LocalPosition = new Vector3(1.2f, 0, 0);
        t.Seconds(0.04f); // two physics steps
        apple.LocalPosition = new Vector3(5, 0, 0);
        t.Seconds(0.04f);
        // The first overlapping step gives enter and the second stay; the first step apart gives
        // exit and the second nothing. In each pair the basket hears first.
        Assert.Equal(
            [
                "basket.enter:apple",
                "apple.enter:basket",
                "basket.stay:apple",
                "apple.stay:basket",
                "basket.exit:apple",
                "apple.exit:basket",
            ],
            log
        );

        log.Clear();
        apple.LocalPosition = Vector3.Zero;
        t.Seconds(0.02f);
        // Switching off the shape ends the contact as moving it away does: both sides still hear
        // an exit.
        apple.Get<CircleCollider>()!.enabled = false;
        t.Seconds(0.02f);
        Assert.Equal(
            ["basket.enter:apple", "apple.enter:basket", "basket.exit:apple", "apple.exit:basket"],
            log
        );

        log.Clear();
        const int fruit = 8;
        apple.Layer = fruit;
        apple.Get<CircleCollider>()!.enabled = true;
        // The apple still sits in the middle of the basket with its shape on again, so the empty
        // log is owed to the ignored pair of layers alone.
        Physics.IgnoreLayerCollision(Layers.Default, fruit);
        t.Seconds(0.1f);
        Assert.Empty(log);
        // Asked with the layers the other way round from the call that set it: the pair has no
        // order.
        Assert.True(Physics.GetIgnoreLayerCollision(fruit, Layers.Default));
        t.AssertClean();
    }

    /// <summary>
    /// One unit tall and centred at -3, so its top is at -2.5, the level from which the tests work
    /// out resting heights. It has no Rigidbody and stays where it is.
    /// </summary>
    private static Node Ground(List<string> log) =>
        new("ground")
        {
            LocalPosition = new Vector3(0, -3, 0),
            Components =
            {
                new BoxCollider(20, 1),
                new Contact { log = log },
            },
        };

    /// <summary>
    /// With its radius of 0.5 it rests on the ground at y = -2.
    /// </summary>
    private static Node Ball(List<string> log, Vector3 at) =>
        new("ball")
        {
            LocalPosition = at,
            Components =
            {
                new CircleCollider(0.5f),
                new Rigidbody(),
                new Contact { log = log },
                new FixedCounter(),
            },
        };

    [Fact]
    public void A_body_falls_at_9_81_in_steps_of_0_02_and_lands_with_a_collision()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Node ball = null!;
        t.Load("s", () => [Ground(log), ball = Ball(log, new Vector3(0, 20, 0))]);
        t.Seconds(1f);
        var body = ball.Get<Rigidbody>()!;
        // 1 s / 0.02 s = 50 physics steps.
        Assert.Equal(50, ball.Get<FixedCounter>()!.steps);
        Assert.Equal(-9.81f, body.velocity.Y, 1);
        // The formula gives 15.095. Both sides are rounded to whole units, because a fall summed
        // up in steps lands slightly off the continuous one.
        Assert.Equal(20 - 0.5f * 9.81f, ball.Position.Y, 0);
        Assert.Empty(log);

        // From 20 down to -2 is 22 units, which takes about 2.1 s, so the ball lands within these
        // two seconds.
        t.Seconds(2f);
        // Just the first landing is compared; any further hits as the ball settles are left open.
        Assert.Equal(["ground.hit:ball", "ball.hit:ground"], log.Take(2));
        Assert.InRange(ball.Position.Y, -2.1f, -1.9f); // resting on the ground's top at -2.5
        // A small circle around the point of contact touches both the ground and the ball.
        Assert.Equal(2, Physics.OverlapCircleAll(new Vector2(0, -2.5f), 0.1f).Length);
        t.AssertClean();
    }

    [Fact]
    public void A_body_follows_transform_writes_its_parent_and_its_type_at_run_time()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Node ball = null!,
            carrier = null!;
        t.Load(
            "s",
            () => [carrier = new Node("carrier") { Children = { (ball = Ball(log, Vector3.Zero)) } }]
        );
        var body = ball.Get<Rigidbody>()!;
        body.mass = 3;
        // A kinematic body is not moved by gravity, so the half second must leave it at exactly 0.
        body.isKinematic = true;
        t.Seconds(0.5f);
        Assert.Equal(0f, ball.Position.Y);

        ball.Position = new Vector3(4, 1, 0);
        t.Seconds(0.1f);
        Assert.Equal(new Vector2(4, 1), ball.Position2D);
        // The body hangs under the carrier, so moving the parent by 10 takes it from y = 1 to 11
        // without a write to its own transform.
        carrier.LocalPosition = new Vector3(0, 10, 0);
        t.Seconds(0.1f);
        Assert.Equal(new Vector2(4, 11), ball.Position2D);

        body.bodyType = RigidbodyType.Dynamic;
        body.velocity = new Vector2(2, 0);
        t.Seconds(0.5f);
        // At 2 units a second for half a second, x goes from 4 to about 5, and gravity now pulls y
        // below 11.
        Assert.True(ball.Position.Y < 11 && ball.Position.X > 4.9f, $"at {ball.Position}");
        t.AssertClean();
    }

    [Fact]
    public void A_collision_trades_momentum_by_the_bodies_own_masses_whatever_their_shapes()
    {
        using var t = new TestRuntime();
        Node light = null!,
            heavy = null!;
        // The light cart's wheel is the larger: a mass taken from the shapes would be the other way round.
        Node Cart(string name, float x, float mass, float scale) =>
            new(name)
            {
                LocalPosition = new Vector3(x, 0, 0),
                LocalScale = new Vector3(scale, scale, 1),
                Components =
                {
                    new Rigidbody { mass = mass, gravityScale = 0 },
                },
                Children = { new Node("wheel") { Components = { new CircleCollider(1) } } },
            };
        t.Load("s", () => [light = Cart("light", -6, 1, 3), heavy = Cart("heavy", 0, 3, 1)]);
        var lightBody = light.Get<Rigidbody>()!;
        var heavyBody = heavy.Get<Rigidbody>()!;
        // The wheels have world radii 3 and 1, so the gap between them is 2 units, closed in half
        // a second; the rest of the two seconds is left for the push.
        lightBody.velocity = new Vector2(4, 0);
        t.Seconds(2f);
        // Makes sure they did collide: the sum below would also hold if they had missed each
        // other.
        Assert.True(heavyBody.velocity.X > 0.5f, $"the heavy cart moves at {heavyBody.velocity}");
        // Momentum before is 1 * 4 + 3 * 0 = 4, and it has to be the same after.
        Assert.Equal(4f, lightBody.velocity.X * 1 + heavyBody.velocity.X * 3, 1);
    }

    [Fact]
    public void Shapes_on_child_nodes_under_a_scaled_body_collide_at_their_world_size()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Node crate = null!;
        t.Load(
            "s",
            () =>
                [
                    Ground(log),
                    crate = new Node("crate")
                    {
                        LocalPosition = new Vector3(0, 2, 0),
                        LocalScale = new Vector3(2, 2, 1),
                        Components = { new Rigidbody { freezeRotation = true } },
                        Children =
                        {
                            new Node("bottom")
                            {
                                LocalPosition = new Vector3(0, -0.5f, 0),
                                Components =
                                {
                                    new BoxCollider(1, 0.5f),
                                    new Contact { log = log },
                                },
                            },
                        },
                    },
                ]
        );
        t.Seconds(3f);
        // The box is 0.5 tall at scale 1, so 1 tall at scale 2, and its centre sits 1 below the crate.
        Assert.Equal(-2.5f + 0.5f + 1f, crate.Position.Y, 1);
        // The event reaches the Contact on the child that holds the shape, not just one on the
        // body's own node.
        Assert.Contains("bottom.hit:ground", log);
    }

    [Fact]
    public void A_shape_moved_out_from_under_its_body_leaves_the_body()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Node ball = null!,
            leg = null!;
        t.Load(
            "s",
            () =>
                [
                    Ground(log),
                    ball = new Node("ball")
                    {
                        Components =
                        {
                            new CircleCollider(0.5f),
                            new Rigidbody { freezeRotation = true },
                            new Contact { log = log },
                        },
                        Children =
                        {
                            (
                                leg = new Node("leg")
                                {
                                    LocalPosition = new Vector3(0, -1.5f, 0),
                                    Components = { new BoxCollider(0.2f, 2f) },
                                }
                            ),
                        },
                    },
                ]
        );
        // The ground ends at x = 10, so nothing is under this ball until the leg is moved there.
        var falling = Ball(log, new Vector3(100, 30, 0));
        falling.Name = "falling";
        Scenes.Active!.Add(falling);
        t.Seconds(1f);
        // The leg is 2 tall and centred 1.5 below the ball, so it ends at -2.5, right on the
        // ground, and holds the ball at 0.
        Assert.Equal(0f, ball.Position.Y, 1); // standing on its leg
        log.Clear();
        // Detached first, then placed in world space. Without its leg the ball drops until its own
        // circle rests at -2.
        leg.SetParent(null);
        leg.Position = new Vector3(100, 0, 0);
        t.Seconds(1f);
        Assert.Equal(-2f, ball.Position.Y, 1);

        // The leg now stands alone: what lands on it is no business of the ball's.
        t.Seconds(2f);
        Assert.Contains("falling.hit:leg", log);
        // This would turn up if the leg still counted as one of the ball's shapes.
        Assert.DoesNotContain("ball.hit:falling", log);
        Assert.Equal(-2f, ball.Position.Y, 1);
    }

    /// <summary>
    /// Plays one scene of six balls dropped at random places and returns its outcome as text, for
    /// comparing runs. The places are drawn while the scene is built, after the runtime was given
    /// its seed, so the seed settles them.
    /// </summary>
    private static string Run(int seed)
    {
        using var t = new TestRuntime(seed);
        var log = new List<string>();
        var balls = new List<Node>();
        t.Load(
            "s",
            () =>
            {
                var nodes = new List<Node> { Ground(log) };
                for (int i = 0; i < 6; i++)
                {
                    var b = Ball(log, new Vector3(Rand.Range(-2f, 2f), Rand.Range(0f, 6f), 0));
                    balls.Add(b);
                    nodes.Add(b);
                }
                return nodes;
            }
        );
        t.Seconds(3);
        // "R" writes floats so that they read back to the same value, so even the smallest drift
        // between runs changes the text. The log adds the order of the contacts.
        return string.Join(";", balls.Select(b => $"{b.Position.X:R},{b.Position.Y:R},{b.Rotation:R}"))
            + string.Join(",", log);
    }

    /// <summary>Across the middle row of a frame, the centre of what is painted red, in pixels with their fractions.</summary>
    private static float RedCentre(SKBitmap frame)
    {
        float sum = 0,
            weight = 0;
        int row = frame.Height / 2;
        for (int x = 0; x < frame.Width; x++)
        {
            // Red on white keeps its red and loses green in proportion to how much of the pixel it covers.
            float cover = (255 - frame.GetPixel(x, row).Green) / (255f - TestColours.Red.Green);
            sum += x * cover;
            weight += cover;
        }
        // The mean of pixel indices weighted by cover, so it lies half a pixel left of the true
        // centre. A row with no red gives 0 / 0, which is NaN.
        return sum / weight;
    }

    [Fact]
    public void A_body_at_a_steady_speed_is_drawn_moving_at_every_step_while_logic_sees_the_stepped_pose()
    {
        using var f = new DrawingFixture();
        var body = new Rigidbody { gravityScale = 0, velocity = new Vector2(10, 0) };
        var cart = new Node("cart")
        {
            LocalPosition = new Vector3(-7, 0, 0),
            Components = { body, new BoxCollider(1, 1) },
            Children =
            {
                new Node("art")
                {
                    Components = { new SpriteRenderer { sprite = DrawingFixture.Square(TestColours.Red) } },
                },
            },
        };
        f.Root.Children.Add(cart);
        f.Run.Step(3);
        var drawn = new List<float>();
        int logicStill = 0;
        for (int i = 0; i < 60; i++)
        {
            var before = cart.Position2D;
            f.Run.Step();
            // Counts the steps in which no physics step fell due and the pose that logic reads
            // stayed put.
            if (cart.Position2D == before)
                logicStill++;
            using var frame = f.Capture();
            drawn.Add(RedCentre(frame));
        }
        // 10 units a second at 21.6 pixels a unit: 3.6 pixels in each sixtieth of a second.
        float perStep = 10f / 60 * DrawingFixture.Height / 10f;
        // The allowed range is 2.88 to 4.32 pixels. Drawing the stepped pose as it is would give 0
        // in steps without a physics step, and fail.
        for (int i = 1; i < drawn.Count; i++)
            Assert.InRange(drawn[i] - drawn[i - 1], perStep * 0.8f, perStep * 1.2f);
        // Sixty sixtieths make one second, which holds 50 physics steps, so 10 of the 60 leave the
        // pose unchanged.
        Assert.Equal(10, logicStill);
        // Queries answer from the stepped pose, a physics step ahead of what is drawn.
        Assert.Same(cart.Get<BoxCollider>(), Physics.OverlapPoint(cart.Position2D + new Vector2(0.45f, 0)));

        // A write to the transform shows at once, not eased from where the body was.
        cart.SetPosition2D(new Vector2(0, 0));
        using var moved = f.Capture();
        // The tolerance of half a pixel takes in the half pixel by which RedCentre reads low.
        Assert.Equal(DrawingFixture.Width / 2f, RedCentre(moved), 0.5f);

        var info = new SKImageInfo(DrawingFixture.Width, DrawingFixture.Height);
        // Made ahead of the measured call, so that its own allocation is not charged to Render.
        using var surface = SKSurface.Create(info);
        f.Run.Step();
        // Easing allocates nothing.
        Assert.Equal(
            0,
            Allocations.Least(
                () => f.Run.Runtime.drawing.Render(surface.Canvas, info.Width, info.Height),
                5,
                warmUp: 3
            )
        );
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(4.5f)]
    [InlineData(6f)]
    public void A_force_given_once_pushes_for_one_step_and_an_impulse_at_once(float mass)
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Node crate = null!,
            wall = null!;
        t.Load(
            "s",
            () =>
                [
                    Ground(log),
                    crate = new Node("crate")
                    {
                        LocalPosition = new Vector3(0, -2, 0),
                        Components =
                        {
                            new BoxCollider(1, 1),
                            new Rigidbody { mass = mass },
                        },
                    },
                    wall = new Node("wall")
                    {
                        LocalPosition = new Vector3(5, 5, 0),
                        Components =
                        {
                            new BoxCollider(1, 1),
                            new Rigidbody { mass = mass, isKinematic = true },
                        },
                    },
                ]
        );
        // Starting from rest matters below: the force has to wake the body, and the speed expected
        // afterwards comes from the force and gravity alone.
        t.Seconds(3); // the crate comes to rest on the ground, asleep
        var body = crate.Get<Rigidbody>()!;
        Assert.Equal(Vector2.Zero, body.velocity);

        // The upward part lifts the crate off the ground, which keeps friction from eating into
        // the speed along X.
        body.AddForce(new Vector2(1000, 1000));
        Assert.Equal(Vector2.Zero, body.velocity); // it pushes in the next step
        t.Seconds(0.02f);
        // 1000 newtons for 0.02 s; up, gravity takes its step's share.
        float kick = 1000 * 0.02f / mass;
        Assert.Equal(kick, body.velocity.X, 2);
        Assert.Equal(kick - 9.81f * 0.02f, body.velocity.Y, 2);
        t.Seconds(0.02f);
        Assert.Equal(kick, body.velocity.X, 2); // and no longer

        body.AddForce(new Vector2(-30, 0), ForceMode.Impulse);
        // Read with no step in between, so the impulse has acted inside the call: for a mass of 3,
        // 6.67 - 10 = -3.33.
        Assert.Equal(kick - 30 / mass, body.velocity.X, 2);

        var kinematic = wall.Get<Rigidbody>()!;
        kinematic.AddForce(new Vector2(1000, 1000));
        kinematic.AddForce(new Vector2(1000, 1000), ForceMode.Impulse);
        t.Seconds(0.1f);
        // A kinematic body takes neither kind of push, nor does it fall, though nothing is beneath
        // it.
        Assert.Equal(Vector2.Zero, kinematic.velocity);
        Assert.Equal(new Vector2(5, 5), wall.Position2D);
        t.AssertClean();
    }

    [Fact]
    public void Angular_velocity_is_read_and_written_in_degrees_a_second_also_before_the_first_step()
    {
        using var t = new TestRuntime();
        Node top = null!;
        var body = new Rigidbody
        {
            gravityScale = 0,
            angularDrag = 0,
            angularVelocity = 90,
        };
        t.Load("s", () => [top = new Node("top") { Components = { body, new CircleCollider(0.5f) } }]);
        // The value was set before the body was in any scene; the load must carry it over
        // unchanged.
        Assert.Equal(90f, body.angularVelocity);
        t.Seconds(1);
        Assert.Equal(90f, top.Rotation, 1);
        Assert.Equal(90f, body.angularVelocity, 3);

        body.angularVelocity = -180;
        Assert.Equal(-180f, body.angularVelocity, 3);
        t.Seconds(0.5f);
        // -180 degrees a second for half a second takes back the 90 degrees turned so far.
        Assert.Equal(0f, top.Rotation, 1);

        // Kept while the node is hidden, as the velocity is.
        top.Hide();
        t.Seconds(0.1f);
        Assert.Equal(-180f, body.angularVelocity, 3);
        top.Show();
        t.Seconds(0.5f);
        // Half a second at -180 gives -90 from 0. Had the node gone on turning through the 0.1 s
        // it was hidden, this would be -108.
        Assert.Equal(-90f, top.Rotation, 1);
        t.AssertClean();
    }

    [Fact]
    public void Two_runs_with_one_seed_are_the_same()
    {
        Assert.Equal(Run(7), Run(7));
        // A different seed must give a different outcome; otherwise the equality above could hold
        // for a Run that ignores its seed.
        Assert.NotEqual(Run(7), Run(8));
    }

    /// <summary>Notes nothing: it only makes its node take presses and contacts.</summary>
    private sealed class Listener : Behaviour
    {
        protected internal override void OnPointerOver() { }

        protected internal override void OnTriggerStay(Collider other) { }
    }

    [Fact]
    public void Pointer_and_physics_phases_allocate_nothing_in_a_step_where_nothing_changes()
    {
        using var t = new TestRuntime();
        t.Load(
            "s",
            () =>
                [
                    PointerTests.MainCamera(),
                    new Node("ground")
                    {
                        LocalPosition = new Vector3(0, -3, 0),
                        Components = { new BoxCollider(20, 1) },
                    },
                    new Node("ball")
                    {
                        LocalPosition = new Vector3(0, -2, 0),
                        Components = { new CircleCollider(0.5f), new Rigidbody(), new Listener() },
                    },
                    new Node("zone")
                    {
                        Components =
                        {
                            new BoxCollider(3, 3) { isTrigger = true },
                            new Listener(),
                        },
                    },
                    new Node("rock")
                    {
                        LocalPosition = new Vector3(1, 0, 0),
                        Components = { new PolygonCollider(new(0, 0), new(1, 0), new(0, 1)), new Listener() },
                    },
                ]
        );
        // The point lies inside the rock's triangle and inside the zone, so the pointer has shapes
        // to find in each dispatch. The rock also overlaps the zone, which keeps a trigger contact
        // going.
        new Finger(t).MoveTo(Finger.ToScreen(new Vector2(1.2f, 0.2f)));
        t.Seconds(3); // the ball settles and sleeps
        var runtime = t.Runtime;
        // Calls the two phases directly instead of stepping the whole runtime, so that allocations
        // elsewhere in a step do not count.
        void Step()
        {
            runtime.pointer.Dispatch();
            runtime.physics.Step(Time.Step);
        }
        Assert.Equal(0, Allocations.Least(Step, 60));
    }
}
