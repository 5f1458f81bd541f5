namespace PandaPipes.Game.Services.Sync;

/// <summary>Why a cloud save operation of the synchroniser failed.</summary>
public enum CloudSaveError
{
    TimeOut = 0,
    FileIsNotOpen = 1,
    Internal = 2,
    Authentication = 3,
    BadInput = 4,
    UserClosed = 5,
}
