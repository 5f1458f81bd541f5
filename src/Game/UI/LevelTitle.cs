using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.UI;

/// <summary>
/// Makes the labels under it show the current level's title (those set to use their key maker); in practice
/// mode that title is "Practice Mode", shown as it is.
/// </summary>
public sealed class LevelTitle : Component
{
    protected override void Awake()
    {
        foreach (var field in GetComponentsInChildren<StandardTextField>(true))
            field.keyMaker = () => LevelManager.levelTitle;
    }
}
