namespace PandaPipes.Engine.Animation;

public enum AnimatorControllerParameterType
{
    Bool,
    /// <summary>A flag that stays set until a transition that tests it fires, or it is reset.</summary>
    Trigger,
}
