namespace PandaPipes.Game.Machine;

/// <summary>
/// How a stack of pipes in a slot becomes the step the machine sounds, for the live machine and for a level's
/// solution alike. A slot's note is <see cref="TOP_NOTE"/> less the semitones of its plain pipes, and no note at all
/// when no plain pipe is there; a chord's second note is the note of the slot its dual pipes point to, round the
/// machine; the length is the sum of its length pipes; the box sounds the step once plus the sum of its repeats.
/// </summary>
public static class StepRule
{
    /// <summary>The note of a slot before any semitone is taken off: a plain pipe of value v alone sounds 20 − v.</summary>
    public const int TOP_NOTE = 20;
    /// <summary>The machine's boxes.</summary>
    public const int BOX_NUMBER = 5;

    /// <summary>The note a slot holding only one plain pipe of this value sounds.</summary>
    public static int NoteOfOne(int plainValue) => TOP_NOTE - plainValue;

    /// <summary>The semitones the plain pipes of a stack take off.</summary>
    public static int PlainSum<T>(IReadOnlyList<T> stack) where T : IHasEffect => SumOf(stack, PipeEffectType.demitones);

    /// <summary>The slot's note; 0 (no note) when no plain pipe is there, as with rings left alone for a moment.</summary>
    public static int NoteOf<T>(IReadOnlyList<T> stack) where T : IHasEffect
    {
        int note = TOP_NOTE;
        bool plain = false;
        for (int i = 0; i < stack.Count; i++)
        {
            var e = stack[i].effect;
            if (e.type != PipeEffectType.demitones) continue;
            note -= e.value;
            plain = true;
        }
        return plain ? note : 0;
    }

    public static int SumOf<T>(IReadOnlyList<T> stack, PipeEffectType type) where T : IHasEffect
    {
        int sum = 0;
        for (int i = 0; i < stack.Count; i++)
        {
            var e = stack[i].effect;
            if (e.type == type) sum += e.value;
        }
        return sum;
    }

    /// <summary>How often the box sounds its step: once, plus the sum of its repeat pipes.</summary>
    public static int TimesSounded<T>(IReadOnlyList<T> stack) where T : IHasEffect => SumOf(stack, PipeEffectType.quantity) + 1;

    /// <summary>The box <paramref name="distance"/> places from box <paramref name="index"/>, wrapping round.</summary>
    public static int RelatedIndex(int index, int distance, int boxNumber = BOX_NUMBER)
    {
        int t = index + distance;
        while (t < 0) t += boxNumber;
        return t % boxNumber;
    }

    /// <summary>
    /// The step of box <paramref name="index"/> of a machine of <paramref name="boxNumber"/> boxes. Boxes beyond the
    /// stacks given are covered and empty, so a chord towards one of them is a single note.
    /// </summary>
    public static MusicStep StepOf<T>(IReadOnlyList<IReadOnlyList<T>> boxes, int index, int boxNumber = BOX_NUMBER) where T : IHasEffect
    {
        var stack = boxes[index];
        var step = new MusicStep();
        int note = NoteOf(stack);
        if (note != 0)
        {
            step.a = note;
            int d = SumOf(stack, PipeEffectType.dualSlot);
            if (d != 0)
            {
                int t = RelatedIndex(index, d, boxNumber);
                step.b = t < boxes.Count ? NoteOf(boxes[t]) : 0;
            }
        }
        step.Fix();
        step.length = SumOf(stack, PipeEffectType.length);
        return step;
    }

    /// <summary>Boxes a level uses: those among the machine's whose stack is not empty.</summary>
    public static int BoxesUsed<T>(IReadOnlyList<IReadOnlyList<T>> boxes) where T : IHasEffect
    {
        int n = 0;
        for (int i = 0; i < Math.Min(BOX_NUMBER, boxes.Count); i++)
            if (boxes[i].Count > 0) n++;
        return n;
    }

    /// <summary>
    /// Every step the first <paramref name="played"/> boxes sound, in order, each as often as its box repeats it.
    /// A box with no plain pipe adds no step.
    /// </summary>
    public static MusicStep[] MelodyOf<T>(IReadOnlyList<IReadOnlyList<T>> boxes, int played, int boxNumber = BOX_NUMBER) where T : IHasEffect
    {
        var steps = new List<MusicStep>();
        for (int i = 0; i < Math.Min(played, boxes.Count); i++)
        {
            if (NoteOf(boxes[i]) == 0) continue;
            var step = StepOf(boxes, i, boxNumber);
            int times = TimesSounded(boxes[i]);
            for (int k = 0; k < times; k++) steps.Add(step);
        }
        return steps.ToArray();
    }

    /// <summary>The melody of a level's solution: what the machine sounds when it plays the boxes the level uses.</summary>
    public static MusicStep[] MelodyOf<T>(IReadOnlyList<IReadOnlyList<T>> boxes) where T : IHasEffect => MelodyOf(boxes, BoxesUsed(boxes));
}
