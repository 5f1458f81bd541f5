using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>
/// A level authored in the catalogue scene, one per level under its <see cref="Region"/>. It stands in when a
/// level's asset cannot be loaded.
/// </summary>
public class LevelData : LevelBase
{
    public int slotsAvailable = 5;
    public MusicStep[] melody = Array.Empty<MusicStep>();
    public PipeData[] pipes = Array.Empty<PipeData>();
    public int[] expectedLengths = Array.Empty<int>();

    protected override void Awake()
    {
        for (int i = 0; i < melody.Length; i++) melody[i].Fix();
    }

    public override int[] getExpectedLengths() => expectedLengths;

    // A catalogue level knows no solution stack; an empty one keeps passing such a level working.
    public override PipeData[] getExpectedPipes(int slotIndex) => Array.Empty<PipeData>();

    public override MusicStep[] getMelody() => melody;
    public override PipeData[] getPipes() => pipes;
    public override int getSlotsAvailable() => slotsAvailable;
}
