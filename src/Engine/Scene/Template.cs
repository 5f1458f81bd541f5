namespace PandaPipes.Engine.Scene;

/// <summary>
/// A template object: a builder that makes a fresh object tree with its authored values.
/// Copying a template runs the builder; components made inside it are created (Awake) only after the builder
/// has set every authored value, as if the tree had been loaded from a scene.
/// </summary>
public sealed class Template
{
    readonly Func<SceneObject> _builder;
    public string name { get; }

    public Template(string name, Func<SceneObject> builder)
    {
        this.name = name;
        _builder = builder;
    }

    public SceneObject Build(Transform parent)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world to build into.");
        world.roster.BeginBuild();
        SceneObject root;
        try
        {
            root = _builder();
            if (parent != null) root.transform.SetParent(parent, false);
        }
        finally
        {
            world.roster.EndBuild();
        }
        return root;
    }
}
