using System.Collections;
using PandaPipes.Game.Interaction;

namespace PandaPipes.Game.Machine;

/// <summary>The machine's boxes seen as the stacks of their slots, read live, so the step rule can look across them.</summary>
sealed class BoxStacks : IReadOnlyList<IReadOnlyList<Pipe>>
{
    readonly MusicMachine _machine;

    public BoxStacks(MusicMachine machine) => _machine = machine;

    public int Count => _machine.boxes.Length;

    public IReadOnlyList<Pipe> this[int index] => _machine.boxes[index].slot.pipes;

    public IEnumerator<IReadOnlyList<Pipe>> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
