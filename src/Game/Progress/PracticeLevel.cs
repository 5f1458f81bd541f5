using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Progress;

/// <summary>The free-play level: all five slots, no solution, and the melody of whatever stands in the machine.</summary>
public class PracticeLevel : LevelBase
{
    static PracticeLevel s_instance { get => PlaySession.current.practiceLevel; set => PlaySession.current.practiceLevel = value; }

    public static PracticeLevel Instance
    {
        get
        {
            if (s_instance != null) return s_instance;
            s_instance = FindObjectOfType<PracticeLevel>(true);
            if (s_instance == null)
                s_instance = new SceneObject("(singleton) " + nameof(PracticeLevel)).AddComponent<PracticeLevel>();
            return s_instance;
        }
    }

    /// <summary>What the machine sounds now, box by box, each step as often as its box repeats it; a slot with no plain pipe adds none.</summary>
    public override MusicStep[] getMelody()
    {
        var slots = new List<Slot>(FindObjectsOfType<Slot>());
        slots.RemoveAll(s => s.box == null);
        slots.Sort((x, y) => x.box.index.CompareTo(y.box.index));
        var stacks = slots.ConvertAll(s => (IReadOnlyList<Interaction.Pipe>)s.pipes);
        return StepRule.MelodyOf(stacks, stacks.Count, stacks.Count);
    }

    public override int[] getExpectedLengths() => Array.Empty<int>();
    public override PipeData[] getExpectedPipes(int slotIndex) => Array.Empty<PipeData>();
    public override PipeData[] getPipes() => Array.Empty<PipeData>();
    public override int getSlotsAvailable() => 5;
}
