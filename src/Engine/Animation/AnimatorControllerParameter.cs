namespace PandaPipes.Engine.Animation;

/// <summary>A named bool or trigger of a controller, with its value when an animator starts.</summary>
public sealed class AnimatorControllerParameter
{
    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    public bool defaultBool { get; }
    internal int index;

    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, bool defaultBool)
    {
        this.name = name;
        this.type = type;
        this.defaultBool = defaultBool;
    }
}
