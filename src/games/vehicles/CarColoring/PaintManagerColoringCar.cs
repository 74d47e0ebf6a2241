using Wobbletown.Games.Colouring;

namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// The painter on a part of the car being coloured (its body or a wheel) and on the pad's page
/// layer: the printable pages' painter, whose texels the pad can copy out and put back, with the
/// car's rules. It keeps the texels of its picture one for one, so that a pattern array laid out
/// for 1000 x 600 (a wheel's 300 x 300) texels meets its texels index for index; it shows the car's
/// own drawing until painted; a texel that is clear (outside the car's outline) is never changed,
/// by any tool; the eraser paints white; and while the pad blocks painting (a car driving in, or
/// on the road) it does nothing at all.
/// </summary>
public class PaintManagerColoringCar : PaintManagerNormalPrintable
{
    /// <summary>Set on the two wheels: their glitter and pattern strokes read the wheel's array.</summary>
    public bool isWheel;

    private static readonly Color32 White = new(255, 255, 255, 255);

    protected override float TexelDensity(Sprite sprite) => sprite.pixelsPerUnit;

    /// <summary>The car shows its own drawing: nothing is cleared, whatever the mode.</summary>
    protected override void StartPicture() { }

    protected override void OnUpdate()
    {
        if (ColoringActivityControllerColoringCar.instence is { candraw: true })
            return;
        base.OnUpdate();
    }

    protected override void PaintTexel(ref Color32 texel, int index, int pass)
    {
        if (texel.a == 0)
            return;
        switch (imageType)
        {
            case ImageType.colorImage:
                texel = Constant.PENCOLOR;
                break;
            case ImageType.stickerImage:
                var pad = ColoringActivityControllerColoringCar.instence;
                var fill = isWheel ? pad?.wheelColorData : pad?.colorsData;
                // A clear texel of the fill would cut a hole in the car that nothing could paint again.
                if (fill is not null && index < fill.Length && fill[index].a != 0)
                    texel = fill[index];
                break;
            case ImageType.Eraser:
                texel = White;
                break;
        }
    }
}
