/*
 * Holds the car kit to what can be measured in its output: catalogue counts, the texels of the
 * drawn layers, the places of wheels and sockets, and how a built car drives. The picture tests
 * turn sprites back into textures at a known resolution and read the alpha of each texel. The
 * driving test puts a car on a road in a stepped runtime, ramps up its wheel motors and judges the
 * speed and tilt it ends with.
 */
using Wobbletown.Harness;
using Wobbletown.Kit;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Kit.Tests;

public class CarKitTests
{
    /// <summary>A sprite's texels, bottom row first, at the resolution it was drawn at.</summary>
    private static Texture2D Texels(Sprite sprite, int width) =>
        Texture2D.FromSprite(sprite, width / sprite.Size.X);

    [Fact]
    public void The_catalogue_keeps_nine_cars_three_to_a_garage_and_names_only_pictures_it_has()
    {
        // Ids must run 0 to 8 in list order, because the driving test uses an id as an index into
        // this list.
        Assert.Equal(Enumerable.Range(0, 9), CarCatalogue.Cars.Select(c => c.carId));
        foreach (var garage in Enum.GetValues<CarGarage>())
            Assert.Equal(3, CarCatalogue.InGarage(garage).Count());
        Assert.Equal(12, CarCatalogue.Colours.Count);
        Assert.Equal(6, CarCatalogue.Props.Count);
        Assert.Equal(24, CarCatalogue.Stickers.Count);
        // A sticker shown on several garages' pages counts once, so the pages together must offer
        // 24 different ones.
        Assert.Equal(24, Enum.GetValues<CarGarage>().SelectMany(CarCatalogue.StickerPage).Distinct().Count());
        foreach (var name in CarCatalogue.Props.Concat(CarCatalogue.Stickers))
            Assert.NotNull(Art.Illustration(name));
        for (int i = 0; i < CarCatalogue.WheelCount; i++)
        {
            Assert.Equal(CarKit.WheelTexels, Texels(CarKit.WheelFace(i), CarKit.WheelTexels).width);
            // The scale comes from the width alone, so a height of the same number of texels also
            // shows that the hub is square.
            Assert.Equal(CarKit.WheelTexels, Texels(CarKit.WheelHub(i), CarKit.WheelTexels).height);
        }
    }

    [Theory]
    [InlineData(500)]
    [InlineData(1000)]
    public void Every_car_has_its_paint_layer_at_the_size_asked_opaque_inside_with_a_soft_edge_of_at_most_two_texels(
        int width
    )
    {
        foreach (var model in CarCatalogue.Cars)
        {
            var car = CarKit.Build(model, width);
            var paint = Texels(car.Paint.sprite!, width);
            // The frame is 5 to 3: a width of 500 gives 300 rows, and 1000 gives 600.
            Assert.Equal((width, width * 3 / 5), (paint.width, paint.height));
            var texels = paint.GetPixels32();
            int w = paint.width,
                h = paint.height;
            int inside = 0;
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Alpha 255 is body and 0 is clear; anything between is soft edge and needs a
                // clear texel close by.
                byte a = texels[y * w + x].a;
                if (a == 255)
                    inside++;
                else if (a > 0)
                    Assert.True(
                        NearClear(texels, w, h, x, y, reach: 2),
                        $"{model.Name}: texel ({x}, {y}) is soft inside the body"
                    );
            }
            // The body fills a good part of its frame: stickers and paint have room.
            Assert.True(
                inside >= 0.35f * w * h,
                $"{model.Name}: the body fills {inside / (float)(w * h):P0} of its frame"
            );
        }
    }

    /// <summary>
    /// Searches a square around the texel, 5 by 5 for a reach of 2, so diagonal neighbours count
    /// too.
    /// </summary>
    private static bool NearClear(Color32[] texels, int w, int h, int x, int y, int reach)
    {
        for (int dy = -reach; dy <= reach; dy++)
        for (int dx = -reach; dx <= reach; dx++)
        {
            int u = x + dx,
                v = y + dy;
            // Outside the frame counts as clear, and those tests come first so that the array is
            // never read out of range.
            if (u < 0 || v < 0 || u >= w || v >= h || texels[v * w + u].a == 0)
                return true;
        }
        return false;
    }

    [Fact]
    public void Every_car_has_dirt_that_can_be_wiped_off_two_wheels_on_the_ground_and_its_sockets_on_the_body()
    {
        foreach (var model in CarCatalogue.Cars)
        {
            var car = CarKit.Build(model);
            // Dirt has its own resolution, so the width is worked out from the sprite's size;
            // rounding keeps a product just under a whole number from losing a texel in the cast.
            var dirt = Texels(
                car.Dirt.sprite!,
                (int)MathF.Round(car.Dirt.sprite!.Size.X * CarKit.DirtTexelsPerUnit)
            );
            int opaque = dirt.GetPixels32().Count(t => t.a == 255);
            // A wash ends when 60 % of the dirt's texels are wiped: most of the layer is dirt.
            Assert.True(
                opaque >= 0.85f * dirt.width * dirt.height,
                $"{model.Name}: dirt covers {opaque / (float)(dirt.width * dirt.height):P0}"
            );
            Assert.True(car.Muds.Count >= 1, model.Name);

            Assert.Equal(2, car.Wheels.Count);
            var (back, front) = (car.Wheels[0].LocalPosition, car.Wheels[1].LocalPosition);
            // The list order matters: the back wheel comes first and lies further left.
            Assert.True(back.X < front.X, model.Name);
            // The wheels stand on the ground line, the car's origin.
            Assert.Equal(0f, back.Y - car.WheelRadius, 2);
            Assert.Equal(0f, front.Y - car.WheelRadius, 2);

            var (min, max) = car.Paint.sprite!.LocalRect;
            var paintAt = car.Paint.Node.LocalPosition;
            foreach (var socket in new[] { car.PropsHolder, car.Seat, car.Exhaust })
            {
                // The sprite's rectangle is relative to the paint node, so the socket is shifted
                // into that space before the comparison, with 0.3 units of slack on each side.
                var p = socket.LocalPosition - paintAt;
                Assert.InRange(p.X, min.X - 0.3f, max.X + 0.3f);
                Assert.InRange(p.Y, min.Y - 0.3f, max.Y + 0.3f);
            }
        }
    }
}

/// <summary>
/// Drives kit cars with the motors on their wheel joints, on a level road and on a 25 degree slope.
/// </summary>
public class HillClimbCarTests
{
    private static Node Road(params Vector2[] points) =>
        new("road") { Components = { new EdgeCollider(points) { friction = 1 } } };

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(7, 0f)]
    [InlineData(6, 25f)]
    [InlineData(3, 25f)]
    public void A_driving_car_of_the_kit_reaches_boost_speed_on_the_flat_and_climbs_from_rest_upright(
        int carId,
        float slope
    )
    {
        using var t = new TestRuntime();
        // Both are filled in by the scene builder, which has run by the time the load returns.
        CarBody car = null!;
        CarRig rig = null!;
        // Height gained per unit of length: 0 on the flat, about 0.47 at 25 degrees.
        float rise = MathF.Tan(slope * MathF.PI / 180f);
        t.Load(
            "road",
            () =>
            {
                car = CarKit.Build(CarCatalogue.Cars[carId]);
                rig = HillClimbCars.Build(car);
                float scale = HillClimbCars.Scale(car);
                car.Root.LocalScale = new Vector3(scale, scale, 1);
                car.Root.LocalPosition = new Vector3(0, 0.05f, 0);
                // The road is level up to x = 2 and then climbs for 398 units, so the car starts
                // on the flat at x = 0.
                return [Road(new(-20, 0), new(2, 0), new(400, 398 * rise)), car.Root];
            }
        );
        rig.Body.bodyType = RigidbodyType.Dynamic;
        foreach (var w in rig.Wheels)
            w.bodyType = RigidbodyType.Dynamic;
        // Lets the car settle on the road before any motor is set.
        t.Seconds(1);
        // The gas pedal's ramp: 10 degrees a second more each step, to 1800 clockwise.
        for (float speed = -10; speed >= -1800; speed -= 10)
        {
            // The motor is set again on each joint at every step, 180 steps in all.
            foreach (var j in rig.Joints)
                j.motor = new JointMotor(speed, 5000);
            t.Step();
        }
        // The joints keep the last motor, so the car goes on at full drive before it is measured.
        t.Seconds(4);
        // A length has no sign, so the direction is checked separately through X.
        float along = rig.Body.velocity.Length();
        Assert.True(rig.Body.velocity.X > 0, $"car {carId} rolls back on {slope}°");
        if (slope == 0)
            Assert.InRange(along, 11f, 13f);
        else
            Assert.True(along > 4f, $"car {carId} climbs {slope}° at only {along:F1}");
        // Upright, or tilted with the road.
        float tilt = ((car.Root.Rotation % 360) + 360) % 360;
        // The tilt is brought into 0 to 360 and then measured the shorter way round: -10 becomes
        // 350, which counts as 10. The limit on a 25 degree road is 40.
        Assert.True(MathF.Min(tilt, 360 - tilt) < slope + 15, $"car {carId} tilts {tilt:F0}°");
    }
}
