namespace Wobbletown.Kit;

/// <summary>A picture asked for by a name that no file, group or illustration has.</summary>
public sealed class PictureNotFoundException(string name, string reason)
    : Exception($"No picture \"{name}\": {reason}")
{
    /// <summary>The name as it was asked for.</summary>
    public string PictureName { get; } = name;
}
