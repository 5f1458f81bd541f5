namespace PandaPipes.Content.Audio;

/// <summary>
/// Renders every sound of the game during start-up — machine sets, teacher voices,
/// effects and themes — side by side, reporting progress as each group is ready.
/// Afterwards every cache answers at once.
/// </summary>
public static class AudioContent
{
    /// <param name="progress">Called with the fraction done (0..1] after each group, in rising order, from a worker thread.</param>
    public static void Prepare(Action<double> progress = null)
    {
        Action[] groups =
        {
            () => _ = InstrumentSets.machineSets,
            () => _ = InstrumentSets.teacherVoices,
            () => _ = SoundEffects.all,
            () => _ = MusicThemes.all,
        };
        int done = 0;
        var gate = new object();
        Parallel.ForEach(groups, group =>
        {
            group();
            // One report at a time, so that the fractions arrive in rising order.
            lock (gate) progress?.Invoke(++done / (double)groups.Length);
        });
    }
}
