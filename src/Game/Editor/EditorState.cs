using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Editor;

/// <summary>What one world keeps of the player's own levels: the notice My levels shows when it next opens.</summary>
public sealed class EditorState : WorldState<EditorState>
{
    internal LevelProblem? notice;
}
