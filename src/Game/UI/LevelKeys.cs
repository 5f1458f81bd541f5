using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Game.UI;

/// <summary>
/// The level's shortcut keys: S plays the slow replay. A key presses the button it stands for, so it is
/// refused whenever a tap would be (a menu open, the panda playing).
/// </summary>
public class LevelKeys : Component
{
    protected override void Update()
    {
        var gui = Level.gui;
        if (gui == null) return;
        if (EngineInput.GetKeyDown(Key.S) && gui.slowButton != null) gui.slowButton.Press();
    }
}
