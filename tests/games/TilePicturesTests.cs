using Wobbletown.Games.Common;
using Wobbletown.Kit;

namespace Wobbletown.Games.Tests;

public class TilePicturesTests
{
    /// <summary>
    /// A model's parts come back to front as their file draws them, whatever order they are
    /// given in; parts the file draws at once keep the order given.
    /// </summary>
    [Fact]
    public void AModelsPartsStandInTheirFilesDrawingOrder()
    {
        const string file = "cast/monkey.svg#";
        var red = Color.Hex("#FF0000");
        var blue = Color.Hex("#0000FF");
        var model = TilePictures.Model(
            file,
            Vector2.Zero,
            1f,
            0,
            ("head", red),
            ("leg-left", Color.white),
            ("arm-right", Color.white),
            ("head", blue),
            ("body", Color.white)
        );
        var parts = model.Children.Select(c => c.Get<SpriteRenderer>()!).ToList();
        var orders = parts.Select(r => Art.DrawOrder(file + r.sprite!.name)).ToList();
        Assert.Equal(5, parts.Count);
        Assert.Equal(orders.Order(), orders);
        Assert.Equal([red, blue], parts.Where(r => r.sprite!.name == "head").Select(r => r.color));
        Assert.True(orders.Distinct().Count() == 4, "the file draws four of these apart");
    }
}
