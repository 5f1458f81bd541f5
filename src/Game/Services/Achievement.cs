namespace PandaPipes.Game.Services;

/// <summary>
/// One achievement the local games service knows: its id, the text keys of its name and description, and for an
/// incremental one the number of steps that unlocks it (0 for a plain one).
/// </summary>
public sealed record Achievement(string id, string nameKey, string descriptionKey, int totalSteps = 0)
{
    public bool isIncremental => totalSteps > 0;
}
