/*
 * Lists saves in a fixed set of rows and sends the player's choice back through a
 * SavedGameSelection. Awake wires the buttons, then Show stores the selection, fills the list and
 * lets Refresh draw it. A row number indexes the button and label arrays and the save list alike.
 * Picking, creating and closing share one answered flag, so the selection hears from the board
 * once.
 */
using System.Globalization;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The saved games of the local profile to choose from: each with its description and played time, a button to
/// play it and, where allowed, one to delete it; a new save where allowed; closing answers that the player left.
/// </summary>
public class SavedGamesBoard : Overlay
{
    public CommonButton buttonClose, buttonNew;
    /// <summary>One row per save shown: the pick button carries the labels.</summary>
    public CommonButton[] pickButtons = Array.Empty<CommonButton>();
    public CommonButton[] deleteButtons = Array.Empty<CommonButton>();
    public StandardTextField[] descriptions = Array.Empty<StandardTextField>();
    public StandardTextField[] playedTimes = Array.Empty<StandardTextField>();

    SavedGameSelection _selection;
    readonly List<SavedGameMetadata> _saves = new();
    bool _answered;

    public IReadOnlyList<SavedGameMetadata> saves => _saves;

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = CloseBoard;
        if (buttonNew != null) buttonNew.action = () => Answer(SavedGameMetadata.NewSaveEntry());
        for (int i = 0; i < pickButtons.Length; i++)
        {
            // Each lambda needs its own copy: captured directly, i would equal pickButtons.Length
            // by the time a button is pressed.
            int row = i;
            pickButtons[i].action = () => { if (row < _saves.Count) Answer(_saves[row]); };
            if (i < deleteButtons.Length) deleteButtons[i].action = () => Delete(row);
        }
        backAction = CloseBoard;
    }

    public void Show(SavedGameSelection selection)
    {
        _selection = selection;
        _saves.Clear();
        // The smaller of the row count and maxDisplayed caps the list: 5 rows with a maximum of 3
        // keep the first 3 saves, and a negative maximum keeps none.
        if (selection.saves != null)
            foreach (var s in selection.saves)
                if (_saves.Count < Math.Min(pickButtons.Length, Math.Max(0, selection.maxDisplayed))) _saves.Add(s);
        Refresh();
    }

    void Refresh()
    {
        if (buttonNew != null) buttonNew.sceneObject.SetActive(_selection != null && _selection.allowCreate);
        for (int i = 0; i < pickButtons.Length; i++)
        {
            bool shown = i < _saves.Count;
            pickButtons[i].sceneObject.SetActive(shown);
            if (i < deleteButtons.Length) deleteButtons[i].sceneObject.SetActive(shown && _selection.allowDelete);
            if (!shown) continue;
            var save = _saves[i];
            if (i < descriptions.Length) descriptions[i].text = string.IsNullOrEmpty(save.description) ? save.filename : save.description;
            if (i < playedTimes.Length)
            {
                var t = save.totalTimePlayed;
                // Total hours keep counting past a day, so 26 h 5 min 9 s reads 26:05:09.
                var played = string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}");
                playedTimes[i].text = TextManager.GetText(TextKeys.PLAYED_TIME, played);
            }
        }
    }

    void Delete(int row)
    {
        if (_selection == null || !_selection.allowDelete || row >= _saves.Count) return;
        LocalGamesService.current?.Delete(_saves[row].filename);
        // Later saves move up one row, so Refresh must redraw them all; saves cut off by the cap
        // in Show do not fill the gap.
        _saves.RemoveAt(row);
        Refresh();
    }

    void Answer(SavedGameMetadata save)
    {
        if (_answered || _selection == null) return;
        _answered = true;
        // The board leaves the stack before Pick runs, so an overlay opened in response is not the
        // one closed here.
        OverlayContainer.CloseOverlay();
        _selection.Pick(save);
    }

    void CloseBoard()
    {
        if (_answered) return;
        _answered = true;
        OverlayContainer.CloseOverlay();
        _selection?.Close();
    }
}
