namespace PandaPipes.Game.Util;

/// <summary>The ids the game broadcasts on <see cref="Hermes"/>; the comment says the handler's argument.</summary>
public enum HermesEvent
{
    DisableMachineLight = 0,
    EnableMachineLight = 1,
    StartGame = 2,
    /// <summary>Argument: bool.</summary>
    GameButtonsStatus = 3,
    GameWin = 4,
    GameLost = 5,
    ChangeLanguage = 6,
    MouseUp = 7,
    DisableGameGhost = 8,
}
