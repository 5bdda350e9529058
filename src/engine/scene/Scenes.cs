namespace Pellum.Engine;

/// <summary>Loads scenes by name and searches all that are loaded.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static Scene? assembling;

    /// <summary>The loaded scenes, oldest first, without <see cref="Persistent"/>.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Where objects without a parent are created: the scene being assembled, or else the oldest.</summary>
    public static Scene Active => assembling ?? (LoadedScenes.Count > 0 ? LoadedScenes[0] : Persistent);

    /// <summary>The home of the objects that survive scene loads.</summary>
    public static Scene Persistent => GameHost.Current.PersistentScene;

    /// <summary>Names the function that assembles a scene. Its objects wake together when it returns.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool IsLoaded(string name) => Get(name) is not null;

    public static Scene? Get(string name) => LoadedScenes.Find(scene => scene.Name == name);

    public static Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (!Builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No scene is registered as '{name}'.");
        if (mode == SceneLoadMode.Single)
            UnloadAll();

        var scene = assembling = new Scene(name);
        try
        {
            build(scene);
        }
        finally
        {
            assembling = null;
        }
        LoadedScenes.Add(scene);
        return scene.Awaken();
    }

    /// <summary>Loads in the next frame, so that a callback may replace the scene that it runs in.</summary>
    public static async Task<Scene> LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        await Tasks.NextFrame();
        return Load(name, mode);
    }

    public static void Unload(Scene scene)
    {
        if (LoadedScenes.Remove(scene))
            scene.DestroyAll();
    }

    public static async Task UnloadAsync(Scene scene)
    {
        await Tasks.NextFrame();
        Unload(scene);
    }

    /// <summary>Every object of every scene, depth first. Searching walks them all: do not do it each frame.</summary>
    public static IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        Roots(includeInactive)
            .SelectMany(root => root.SelfAndDescendants())
            .Where(sceneObject => includeInactive || sceneObject.ActiveInHierarchy);

    public static SceneObject? Find(string name) => AllObjects().FirstOrDefault(found => found.Name == name);

    public static SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(found => found.Tag == tag);

    public static T? FindOfType<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAllOfType<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Roots(includeInactive))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    internal static void Begin() => LoadedScenes.Add(new Scene("Untitled").Awaken());

    internal static void UnloadAll()
    {
        while (LoadedScenes.Count > 0)
            Unload(LoadedScenes[^1]);
    }

    private static IEnumerable<SceneObject> Roots(bool includeInactive) =>
        LoadedScenes
            .Append(Persistent)
            .SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.ActiveInHierarchy);
}
