namespace Wobbletown.Engine;

/// <summary>Builds a scene's root nodes. Nothing runs until the whole tree is built.</summary>
public delegate IEnumerable<Node> SceneBuilder();

/// <summary>
/// Scene loading. Loads are single (the old scenes are disabled and destroyed first) or
/// additive, direct (at the end of this step) or asynchronous (a step later); of two pending
/// loads the last wins.
/// </summary>
public static class Scenes
{
    public static void Register(string name, SceneBuilder builder) =>
        Runtime.Current.registry[name] = builder;

    public static bool Exists(string name) => Runtime.Current.registry.ContainsKey(name);

    public static IEnumerable<string> Names => Runtime.Current.registry.Keys;

    /// <summary>The scene loaded last in single mode.</summary>
    public static Scene? Active => Runtime.Current.ActiveSceneOrNull;

    public static string ActiveName => Active?.Name ?? "";

    /// <summary>Loads at the end of this step. An unknown name is logged and returns false.</summary>
    public static bool Load(string name, bool additive = false) =>
        Runtime.Current.RequestLoad(name, additive, async: false) is not null;

    /// <summary>Loads a step later; poll or wait on the result. Null for an unknown name.</summary>
    public static SceneLoad? LoadAsync(string name, bool additive = false) =>
        Runtime.Current.RequestLoad(name, additive, async: true);

    /// <summary>Unloads an additive scene at the end of this step.</summary>
    public static void Unload(string name) => Runtime.Current.RequestUnload(name);

    /// <summary>Keeps a root node (with its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(Node node) => Runtime.Current.MakePersistent(node);

    /// <summary>Raised after a scene has been built and activated.</summary>
    public static event Action<Scene>? Loaded
    {
        add => Runtime.Current.sceneLoaded += value;
        remove => Runtime.Current.sceneLoaded -= value;
    }
}
