using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>The free-play level: all five slots, no solution, and the melody of whatever stands in the machine.</summary>
public class PracticeLevel : LevelBase
{
    static PracticeLevel s_instance { get => _instanceCell.Value; set => _instanceCell.Value = value; }
    static readonly PerWorld<PracticeLevel> _instanceCell = new();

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

    /// <summary>What the machine sounds now, box by box, each step as often as its box repeats it.</summary>
    public override MusicStep[] getMelody()
    {
        var slots = new List<Slot>(FindObjectsOfType<Slot>());
        slots.RemoveAll(s => s.box == null);
        slots.Sort((x, y) => x.box.index.CompareTo(y.box.index));
        var melody = new List<MusicStep>();
        foreach (var slot in slots)
        {
            if (slot.pipes.Count == 0) continue;
            var step = slot.currentStep;
            for (int k = 0; k <= slot.timesToRepeat; k++) melody.Add(step);
        }
        return melody.ToArray();
    }

    public override int[] getExpectedLengths() => Array.Empty<int>();
    public override PipeData[] getExpectedPipes(int slotIndex) => Array.Empty<PipeData>();
    public override PipeData[] getPipes() => Array.Empty<PipeData>();
    public override int getSlotsAvailable() => 5;
}
