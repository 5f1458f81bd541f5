using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Play;

/// <summary>The teacher's notes keep their beat for headphones heard late, and wait for pictures drawn late.</summary>
public class TeacherAudioOffsetTests
{
    static MusicStep S(int a) => new(a, 0, 0);

    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(150, 0.0)]
    [InlineData(-120, 0.12)]
    public void A_note_sounds_0_15_s_into_its_step_plus_whatever_a_negative_offset_asks(int offsetMs, double later)
    {
        var f = new PlayFixture(false, 5, S(12), S(14));
        f.background.EnterGame();
        f.h.Step();
        TrainingSettings.audioOffsetMs = offsetMs;
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        f.h.RunSeconds(3f);
        var sounds = f.m.SoundsOn("Voice 0");
        Assert.Equal(new[] { "note 12", "note 14" }, sounds.Select(s => s.clip));
        Assert.Equal(t0 + 0.15 + later, sounds[0].time, 6);
        Assert.Equal(t0 + 1.35 + later, sounds[1].time, 6);
        // The steps keep their own beat: the melody still ends after its two units.
        Assert.False(f.teacher.playing);
    }
}
