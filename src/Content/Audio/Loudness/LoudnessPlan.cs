namespace PandaPipes.Content.Audio;

/// <summary>What a clip is to the listener, for how loud it is made.</summary>
public enum ClipClass
{
    /// <summary>A note of the melody: the teacher's and the machine's.</summary>
    Melody,
    /// <summary>A background theme or jingle.</summary>
    Theme,
    /// <summary>A click, a pipe, a reward: something that happened.</summary>
    Effect,
    /// <summary>An effect that sings (the hummingbird): heard as a voice, a little above the other effects.</summary>
    VoiceLikeEffect,
}

/// <summary>
/// How loud each kind of sound is, as the player hears it: the melody on top, the effects under it and the
/// music well under both, so that the notes the player must copy are never covered. Each target is a gated
/// loudness in LUFS (<see cref="LoudnessMeter"/>), measured on the clip as the game plays it: on both channels,
/// at its source's volume, through its group at full level. Every clip is made to its target when it is made;
/// the README's "Loudness" section gives the reasons.
/// </summary>
public static class LoudnessPlan
{
    /// <summary>A melody note over the first second it sounds (one step of the machine).</summary>
    public const double MELODY = -24.0;
    /// <summary>Effects: 6 LU under the melody, so that a click over a note never rivals it.</summary>
    public const double EFFECT = MELODY - 6.0;
    /// <summary>The singing effects: 5 LU under the melody (they sing while the player listens, never over the teacher).</summary>
    public const double VOICE_LIKE_EFFECT = MELODY - 5.0;
    /// <summary>Themes: 10 LU under the melody, so that even at full level one never reaches within 8 LU of a note.</summary>
    public const double THEME = MELODY - 10.0;

    /// <summary>How far a clip may stray from its class's target.</summary>
    public const double TOLERANCE = 1.0;

    /// <summary>The least gap between the melody and a class under it, which the targets keep with room for the tolerance.</summary>
    public const double THEME_GAP = 8.0, EFFECT_GAP = 4.0;

    /// <summary>Highest peak a clip is allowed to reach on its way to its target.</summary>
    public const double PEAK_CEILING = 0.9;

    public static double Target(ClipClass kind) => kind switch
    {
        ClipClass.Melody => MELODY,
        ClipClass.Theme => THEME,
        ClipClass.VoiceLikeEffect => VOICE_LIKE_EFFECT,
        _ => EFFECT,
    };

    /// <summary>The calm theme under the results: 4 LU under the other themes, as it has always sat below the main one.</summary>
    public const double CALM_THEME = THEME - 4.0;

    /// <summary>A theme's target by its name in <see cref="MusicThemes"/>.</summary>
    public static double ThemeTarget(string name) => name == MusicThemes.Second ? CALM_THEME : THEME;

    /// <summary>The class of any of the game's clips by the name the mixer records it under (see <c>SoundLibrary.ByName</c>).</summary>
    public static ClipClass ClassOfClip(string name) =>
        name.StartsWith("machine", StringComparison.Ordinal) || name.StartsWith("teacher", StringComparison.Ordinal) ? ClipClass.Melody
        : MusicThemes.names.Contains(name) ? ClipClass.Theme
        : ClassOfEffect(name);

    /// <summary>
    /// The class of a sound as it was played: a note played by the effects' pool (a button's click) is an effect,
    /// played at <c>PipesAudio.CLICK_VOLUME</c>.
    /// </summary>
    public static ClipClass ClassOfSound(string clip, string source)
    {
        var kind = ClassOfClip(clip);
        return kind == ClipClass.Melody && source == Game.Audio.SoundMaker.POOL_NAME ? ClipClass.Effect : kind;
    }

    /// <summary>The class of a sound effect by its name in <see cref="SoundEffects"/>.</summary>
    public static ClipClass ClassOfEffect(string name) => name switch
    {
        SoundEffects.BirdChirp or SoundEffects.BirdSong1 or SoundEffects.BirdSong2 or SoundEffects.BirdSong3 => ClipClass.VoiceLikeEffect,
        _ => ClipClass.Effect,
    };

    /// <summary>
    /// The clip's loudness as played, over at most its first <paramref name="seconds"/>: on both channels and at
    /// <paramref name="gain"/>.
    /// </summary>
    public static double Measure(ReadOnlySpan<float> samples, int sampleRate, double gain = 1.0, double seconds = double.PositiveInfinity)
    {
        int n = double.IsPositiveInfinity(seconds) ? samples.Length : Math.Min(samples.Length, (int)(seconds * sampleRate));
        return LoudnessMeter.AsPlayed(samples[..n], sampleRate, gain);
    }

    /// <summary>
    /// Scales a clip to <paramref name="target"/> as played at volume 1 (measured over at most its first
    /// <paramref name="seconds"/>), short of <see cref="PEAK_CEILING"/>: a clip that cannot get there is left at
    /// the ceiling, where the plan's check finds it.
    /// </summary>
    public static void MakeTo(float[] buffer, int sampleRate, double target, double seconds = double.PositiveInfinity)
    {
        double now = Measure(buffer, sampleRate, 1.0, seconds);
        if (double.IsNegativeInfinity(now)) return;
        double gain = Math.Pow(10, (target - now) / 20);
        float peak = ClipTools.Peak(buffer);
        if (peak * gain > PEAK_CEILING) gain = PEAK_CEILING / peak;
        ClipTools.Scale(buffer, gain);
    }
}
