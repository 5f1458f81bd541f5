/*
 * Plays one level to a win on the scene rig, then measures the sounds that the run recorded. Each
 * distinct sound goes through Render, which feeds a fresh AudioRenderer by command queue, and the
 * samples it returns go to LoudnessMeter. The readings are grouped by ClipClass and checked twice:
 * each against its own target, then the quietest note against the loudest effect and theme. The
 * run has to end first, because the sound list and the group levels are read from the finished
 * world.
 */
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// The loudness plan as the player hears it: a level of the real game played to its results, and every sound it
/// started rendered by the real mixer at the volume it was started with, through its group at the level the
/// game's settings set, then measured.
/// </summary>
public class LoudnessAsPlayedTests : IDisposable
{
    LevelSceneRig _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>One clip through the real renderer: its voice at its volume, its group and the master at the game's gains.</summary>
    static float[] Render(float[] clip, float volume, int group, float groupGain, float master, double seconds)
    {
        var commands = new SpscRing<AudioCommand>(16);
        var renderer = new AudioRenderer(AudioMixer.SAMPLE_RATE, commands, new SpscRing<AudioRenderer.VoiceEnded>(16));
        // Both gains are queued ahead of the start command, so they are in force when the voice
        // begins.
        commands.TryWrite(new AudioCommand { kind = AudioCommandKind.GroupGain, voice = group, value = groupGain });
        commands.TryWrite(new AudioCommand { kind = AudioCommandKind.GroupGain, voice = AudioRenderer.MASTER, value = master });
        commands.TryWrite(new AudioCommand { kind = AudioCommandKind.Start, voice = 0, generation = 1, value = volume, samples = clip, step = 1.0, group = (byte)group });
        // The shorter of the limit and the clip's own length, in samples: a two-second clip under
        // a limit of 60 gives two seconds of output, with no silent tail in the measurement.
        var output = new float[(int)(Math.Min(seconds, clip.Length / (double)AudioMixer.SAMPLE_RATE) * AudioMixer.SAMPLE_RATE)];
        // Blocks of 512, the last cut to what is left: 1200 samples render as 512, 512 and 176.
        for (int at = 0; at < output.Length; at += 512)
            renderer.Render(output.AsSpan(at, Math.Min(512, output.Length - at)), double.NaN);
        return output;
    }

    [Fact]
    public void A_won_level_plays_its_melody_on_top_its_effects_4_LU_under_and_its_themes_8_LU_under_each_within_1_LU_of_its_target()
    {
        _rig = new LevelSceneRig(0, 0, 0);
        var h = _rig.h;
        Assert.True(h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 30f), "the teacher never finished");
        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i))
            {
                machine.boxes[i].slot.AddPipe(pipe);
                h.RunSeconds(0.2f);
            }
        machine.Play();
        // The pattern is false while another screen, or none, is up, so it can be polled
        // throughout the run.
        Assert.True(h.RunUntil(() => Screen.current is StatsScreen { resultShown: true }, 60f), "the results never came");
        h.RunSeconds(3f);

        var mixer = h.world.mixer;
        Assert.True(mixer.GetFloat(AudioMixer.SFX_VOLUME, out float sfxDb));
        Assert.True(mixer.GetFloat(AudioMixer.MUSIC_VOLUME, out float musicDb));
        float master = AudioListener.volume;
        var heard = new Dictionary<ClipClass, List<(string clip, double lufs)>>();
        // A clip repeated at the same volume is measured once; at two volumes it is measured
        // twice. The first occurrence supplies the source, which decides class and group.
        foreach (var s in h.sounds.DistinctBy(s => (s.clip, s.volume)))
        {
            // The suffix has to match whole, so a name ending in "_10" is still measured.
            if (s.volume <= 0f || s.clip.EndsWith("_0", StringComparison.Ordinal)) continue;
            var kind = LoudnessPlan.ClassOfSound(s.clip, s.source);
            bool music = s.source == "Music";
            // Decibels to a linear factor: 0 dB gives 1 and -20 dB gives 0.1.
            float groupGain = MathF.Pow(10f, (music ? musicDb : sfxDb) / 20f);
            // A note is heard over one step of the machine; the rest over all they last.
            double seconds = kind == ClipClass.Melody ? ClipTools.LOUDNESS_WINDOW : 60;
            var output = Render(SoundLibrary.ByName(s.clip).samples, s.volume, music ? 1 : 0, groupGain, master, seconds);
            double lufs = LoudnessMeter.AsPlayed(output, AudioMixer.SAMPLE_RATE);
            (heard.TryGetValue(kind, out var list) ? list : heard[kind] = new()).Add((s.clip, lufs));
        }

        // Guards the lookups below, which would throw for a class that was never heard.
        Assert.True(heard.ContainsKey(ClipClass.Melody) && heard.ContainsKey(ClipClass.Effect) && heard.ContainsKey(ClipClass.Theme),
            "the level did not play every kind of sound: " + string.Join(", ", heard.Keys));
        foreach (var (kind, clips) in heard)
            foreach (var (clip, lufs) in clips)
            {
                double target = kind == ClipClass.Theme ? LoudnessPlan.ThemeTarget(clip) : LoudnessPlan.Target(kind);
                Assert.True(Math.Abs(lufs - target) <= LoudnessPlan.TOLERANCE, $"{kind} {clip}: {lufs:0.0} LUFS against {target:0.0}");
            }
        double Loudest(ClipClass kind) => heard[kind].Max(c => c.lufs);
        double quietestNote = heard[ClipClass.Melody].Min(c => c.lufs);
        // The target check alone does not secure the gap: a note one tolerance low and an effect
        // one tolerance high both pass it, yet stand two tolerances closer. Comparing the extremes
        // covers every pair.
        Assert.True(quietestNote - Loudest(ClipClass.Effect) >= LoudnessPlan.EFFECT_GAP,
            $"the quietest note {quietestNote:0.0} against the loudest effect {Loudest(ClipClass.Effect):0.0}");
        Assert.True(quietestNote - Loudest(ClipClass.Theme) >= LoudnessPlan.THEME_GAP,
            $"the quietest note {quietestNote:0.0} against the loudest theme {Loudest(ClipClass.Theme):0.0}");
    }
}
