namespace Wobbletown.Kit;

/// <summary>
/// Something a character can wear or hold: a picture hung on a socket or part of the rig, hidden
/// until a game or a motion shows it. <see cref="Picture"/> is "file.svg#group" (drawn in the rig's
/// frame, its pivot the point that meets the socket) or "illustration:name".
/// </summary>
/// <param name="Name">The node's name, as the games name the prop ("rollerBoard", "chefHat").</param>
/// <param name="Socket">The socket or part it hangs on.</param>
/// <param name="Size">World units across, for an illustration.</param>
/// <param name="Offset">From the socket, in world units at scale 1.</param>
/// <param name="Turn">Degrees, counter-clockwise.</param>
/// <param name="Above">The part it is drawn just above; the socket's part when null.</param>
/// <param name="Tintable">White and grey art, for the game to colour.</param>
/// <param name="Garment">The piece of clothing it belongs to, worn together: "shirt" for the sleeves, "shoes" for each shoe.</param>
public sealed record CastProp(
    string Name,
    string Socket,
    string Picture,
    float Size = 1f,
    Vector2 Offset = default,
    float Turn = 0f,
    string? Above = null,
    bool Tintable = false,
    string? Garment = null
)
{
    internal Sprite Sprite() =>
        Picture.StartsWith("illustration:", StringComparison.Ordinal)
            ? Art.Illustration(Picture["illustration:".Length..], Size)
            : Art.Group(Picture);
}
