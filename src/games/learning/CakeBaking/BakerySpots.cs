namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>Where the ovens, the bowls, the cakes and the animals go, as the scene lays out the bakery.</summary>
/// <param name="OvenStartX">Where the first oven starts, off the right edge.</param>
/// <param name="OvenTravel">How far the ovens slide in, so that the first stops at the left of the counter.</param>
/// <param name="OvenY">The height the ovens stand at, on the floor.</param>
/// <param name="OvenGap">The room between two ovens, beside their own widths.</param>
/// <param name="BowlRaisedY">How high the filled bowls rise, onto the board over the ovens.</param>
/// <param name="CakeJump">How high a cake jumps out of its oven before it lands.</param>
/// <param name="AnimalY">The height the animals stand at.</param>
/// <param name="AnimalWalkIn">How far right of its cake an animal starts its walk.</param>
/// <param name="AnimalSize">An animal's size against its cake's.</param>
public sealed record BakerySpots(
    float OvenStartX,
    float OvenTravel,
    float OvenY,
    float OvenGap,
    float BowlRaisedY,
    float CakeJump,
    float AnimalY,
    float AnimalWalkIn,
    float AnimalSize
)
{
    /// <summary>Where each of three ovens of these picture scales starts, left to right with the gap between them.</summary>
    public float[] OvenStartXs(float[] scales)
    {
        float k = scales[1] + OvenGap + scales[0];
        return [OvenStartX, OvenStartX + k, scales[2] + OvenStartX + OvenGap + scales[1] + k];
    }
}
