/*
 * Checks that the illustrations, the sound font and both fonts exist at the paths KitFiles gives,
 * naming the first one missing.
 */
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

public class KitFilesTests
{
    [Fact]
    public void ShippedDataLiesBesideTheProgram()
    {
        foreach (
            var file in new[]
            {
                KitFiles.Illustrations,
                KitFiles.SoundFont,
                KitFiles.Font,
                KitFiles.JapaneseFont,
            }
        )
            Assert.True(File.Exists(file), $"missing {file}");
    }
}
