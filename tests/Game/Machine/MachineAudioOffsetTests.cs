using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Machine;

/// <summary>The audio offset moves the judging and the boxes' show against the sound, not the beat.</summary>
public class MachineAudioOffsetTests
{
    const double FRAME = 1 / 60.0;

    static MachineFixture ThreeBoxes()
    {
        var f = new MachineFixture(slotsAvailable: 3);
        f.Place(0, f.Plain(6));
        f.Place(1, f.Plain(3));
        f.Place(2, f.Plain(1));
        f.Settle();
        return f;
    }

    [Theory]
    // Heard late (wireless headphones): the sound keeps its beat, each step is judged that much after it.
    [InlineData(150, 0.0, 0.15)]
    [InlineData(200, 0.0, 0.2)]
    // Drawn late: the sound waits that much after the beat, which is judged on time.
    [InlineData(-120, 0.12, 0.0)]
    [InlineData(0, 0.0, 0.0)]
    public void Each_step_is_judged_when_it_is_heard(int offsetMs, double soundAfterBeat, double judgedAfterBeat)
    {
        var f = ThreeBoxes();
        TrainingSettings.audioOffsetMs = offsetMs;
        double start = Time.timeAsDouble;
        f.machine.Play();
        var entered = f.RecordEnteredSteps(5f);

        Assert.Equal(new[] { 14, 17, 19 }, entered.Select(e => e.step.a));
        double[] beats = { 1.0, 2.0, 3.0 };
        var sounds = new[] { "Box 0", "Box 1", "Box 2" }.Select(b => f.SoundsOn(b).Single().time).ToArray();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(start + beats[i] + soundAfterBeat, sounds[i], 6);
            Assert.InRange(entered[i].time - (start + beats[i] + judgedAfterBeat), -1e-6, FRAME + 1e-6);
        }
    }

    [Fact]
    public void The_playing_ends_only_after_its_last_step_was_heard_and_a_wrong_one_rises_over_its_own_box()
    {
        var f = new MachineFixture(slotsAvailable: 3);
        // The melody wants 14, 17, 19; the second box sounds 18.
        f.levelData.melody = new[] { new MusicStep(14), new MusicStep(17), new MusicStep(19) };
        f.Place(0, f.Plain(6));
        f.Place(1, f.Plain(2));
        f.Place(2, f.Plain(1));
        f.Settle();
        TrainingSettings.audioOffsetMs = 200;
        // Steps shorter than the offset: the next one is on its way before the last is heard.
        f.machine.secondsBetweenNotes = 0.15f;
        f.playData.LoadLevel();
        double start = Time.timeAsDouble;
        f.machine.Play();
        Assert.True(f.h.RunUntil(() => f.playData.hearts < PlayData.MAX_HEARTS, 5f));
        // Box 1 sounds at 1.15 s and is heard at 1.35 s, when box 2 (1.3 s) is already sounding.
        Assert.InRange(Time.timeAsDouble - start, 1.35 - 1e-6, 1.35 + FRAME + 1e-6);
        Assert.Equal(1, f.machine.judgedIndex);
        Assert.Equal(start + 1.3, f.SoundsOn("Box 2").Single().time, 6);
        Assert.True(f.machine.playing);
        Assert.True(f.h.RunUntil(() => !f.machine.playing, 5f));
        // The playing's end waited for box 2 to be heard, at 1.5 s.
        Assert.True(Time.timeAsDouble - start >= 1.5 - 1e-6);
        Assert.Equal(3, f.playData.stepsSoFar.Count);
    }

    [Fact]
    public void The_stored_offset_is_kept_within_its_range()
    {
        var f = ThreeBoxes();
        TrainingSettings.audioOffsetMs = 900;
        Assert.Equal(TrainingSettings.MAX_OFFSET_MS, TrainingSettings.audioOffsetMs);
        Engine.Platform.Preferences.SetInt(TrainingSettings.AUDIO_OFFSET_KEY, -4000);
        Assert.Equal(TrainingSettings.MIN_OFFSET_MS, TrainingSettings.audioOffsetMs);
    }
}
