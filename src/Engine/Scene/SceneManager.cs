namespace PandaPipes.Engine.Scene;

/// <summary>
/// Named scenes. A scene is a builder registered by the content; loading runs it, additively, and the objects it
/// makes belong to that scene until it is unloaded.
/// </summary>
public static class SceneManager
{
    public const string DONT_DESTROY = "DontDestroyOnLoad";

    static Dictionary<string, Action> s_builders => _buildersCell.Value;
    static readonly PerWorld<Dictionary<string, Action>> _buildersCell = new(() => new(StringComparer.Ordinal));
    static HashSet<string> s_loaded => _loadedCell.Value;
    static readonly PerWorld<HashSet<string>> _loadedCell = new(() => new(StringComparer.Ordinal));

    public static void Register(string name, Action builder) => s_builders[name] = builder;

    public static bool IsRegistered(string name) => s_builders.ContainsKey(name);

    public static bool IsLoaded(string name) => s_loaded.Contains(name);

    /// <summary>
    /// Runs the scene's builder additively and uploads the textures its renderers hold; returns false (and logs)
    /// for an unknown scene.
    /// </summary>
    public static bool LoadScene(string name)
    {
        if (!s_builders.TryGetValue(name, out var builder))
        {
            Platform.Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return false;
        }
        var world = World.Current;
        var previous = world.sceneBeingLoaded;
        world.sceneBeingLoaded = name;
        world.roster.BeginBuild();
        try { builder(); }
        finally
        {
            world.roster.EndBuild();
            world.sceneBeingLoaded = previous;
        }
        // Loading is the time for uploads: the scene's first frames of play then have none.
        if (!world.deferSceneUploads) world.UploadPendingTextures();
        s_loaded.Add(name);
        world.scenesLoaded++;
        return true;
    }

    /// <summary>Destroys every root object of a loaded scene.</summary>
    public static void UnloadScene(string name)
    {
        if (!s_loaded.Remove(name)) return;
        foreach (var o in World.Current.RootObjects())
            if (o.scene == name) EngineObject.Destroy(o);
    }

    /// <summary>Moves a root object and everything under it into a scene, so that unloading that scene destroys it.</summary>
    public static void MoveObjectToScene(SceneObject o, string name)
    {
        if (o == null || name == null) return;
        if (o.transform.parent != null)
        {
            Platform.Log.Warning($"'{o.name}' can't move to scene '{name}' because it is not a root object.");
            return;
        }
        World.SetScene(o, name);
    }
}
