namespace Wobbletown.Shell.QuibcommomModule;

/// <summary>
/// A button whose action the scene names by class and operation. Only the operations in
/// <see cref="Operations"/> can be named: a name outside it does nothing, so scene data can
/// never reach an arbitrary method.
/// </summary>
public sealed class Quib_Button : Behaviour
{
    public string className = "";
    public string methodName = "";

    /// <summary>The operations a scene may name, by class and then by operation.</summary>
    public static readonly Dictionary<string, Dictionary<string, Action>> Operations = new(
        StringComparer.Ordinal
    )
    {
        ["SoundManager"] = new(StringComparer.Ordinal)
        {
            ["ToggleSound"] = () => SoundManager.instance?.ToggleSound(),
            ["ToggleMusic"] = () => SoundManager.instance?.ToggleMusic(),
            ["PlayButtonSound"] = () => SoundManager.instance?.PlayButtonSound(),
        },
        ["GameManager"] = new(StringComparer.Ordinal)
        {
            ["SaveGameData"] = () => GameManager.instance?.SaveGameData(),
        },
    };

    protected override void OnPointerUp()
    {
        if (methodName.Length == 0)
            return;
        if (Operations.TryGetValue(className, out var ops) && ops.TryGetValue(methodName, out var op))
            op();
    }
}
