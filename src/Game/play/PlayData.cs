using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// The referee of a level attempt: the machine hands it every step it sounds, in playing order.
/// </summary>
public class PlayData : Component
{
    /// <summary>Index in the melody of the last step matched in the current playing; −1 for none.</summary>
    public int lastCorrectStep = -1;
    /// <summary>The current playing has had no wrong step.</summary>
    public bool soFarSoGood;
    /// <summary>Every step entered since the current playing began.</summary>
    public List<MusicStep> stepsSoFar = new();

    /// <summary>The machine begins a playing: it is matched from the melody's first step.</summary>
    public void StartListening()
    {
        soFarSoGood = true;
        lastCorrectStep = -1;
        stepsSoFar = new List<MusicStep>();
    }

    /// <summary>One step, handed over at the moment the machine starts to sound it.</summary>
    public void EnterPlayerNote(MusicStep step)
    {
        if (LevelManager.isBuilderOn) return;
        stepsSoFar.Add(step);
        // Matching against the melody, hearts and the verdict are the level's rules and join here.
    }

    /// <summary>The machine has started its last step.</summary>
    public void FinishMelody()
    {
    }
}
