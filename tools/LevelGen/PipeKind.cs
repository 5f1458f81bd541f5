namespace PandaPipes.Tools.LevelGen;

/// <summary>What a pipe does in a slot; the same kinds, in the same order, as the game's pipe effects.</summary>
public enum PipeKind { demitones, dualSlot, length, quantity, autoTune, third, leaf }

/// <summary>A catalogue pipe as the level files name it: its kind and value.</summary>
public readonly record struct PipeSpec(PipeKind kind, int value)
{
    public bool isPlain => kind == PipeKind.demitones;
}
