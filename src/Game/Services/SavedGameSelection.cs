namespace PandaPipes.Game.Services;

/// <summary>What the saved-game selection screen shows, and how it answers.</summary>
public sealed class SavedGameSelection
{
    public string title;
    public int maxDisplayed;
    public bool allowCreate;
    public bool allowDelete;
    public IReadOnlyList<SavedGameMetadata> saves;
    internal Action<SelectUIStatus, SavedGameMetadata> answer;

    /// <summary>The player picked a save (<see cref="SavedGameMetadata.NewSaveEntry"/> for a new one).</summary>
    public void Pick(SavedGameMetadata save) => answer(SelectUIStatus.SavedGameSelected, save);

    public void Close() => answer(SelectUIStatus.UserClosedUI, null);
}
