/*
 * Checks that a voice, which is a set of note clips with one sustain flag, survives the trip
 * through the content cache. Voice makes a small set, SoundLibrary.Write stores it under one name,
 * and ReadSet finds it by a name and a number that together form that name. The answer is the
 * whole set or null. Dispose deletes the temporary cache folder after each test.
 */
using PandaPipes.Content;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;

namespace PandaPipes.Content.Tests.Boot;

public sealed class CachedSoundTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("pp-sound-cache-test-").FullName;
    readonly List<string> _warnings = new();

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Each call opens the cache anew, so a read through it cannot lean on anything the writing
    /// object still remembers.
    /// </summary>
    ContentCache Open() => ContentCache.Open(_root, "test", warn: _warnings.Add);

    static SoundLibrary.NoteSet Voice(bool sustained)
    {
        var clips = new AudioClip[SampleSetFactory.CLIPS_PER_SET];
        // Clip 0 has no samples, which covers an empty note. The others have 51, 52 and so on,
        // each with its own wave, so swapped notes would show.
        clips[0] = new AudioClip("teacher2_0", Array.Empty<float>(), Synth.SAMPLE_RATE);
        for (int i = 1; i < clips.Length; i++)
            clips[i] = new AudioClip($"teacher2_{i}", Enumerable.Range(0, 50 + i).Select(k => MathF.Sin(k * 0.1f * i)).ToArray(), Synth.SAMPLE_RATE);
        return new SoundLibrary.NoteSet(clips, sustained);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_voice_reads_back_note_for_note_with_its_sustain(bool sustained)
    {
        var voice = Voice(sustained);
        SoundLibrary.Write(Open(), "teacher2", voice);

        var read = SoundLibrary.ReadSet(Open(), "teacher", 2);

        Assert.NotNull(read);
        Assert.Equal(sustained, read.sustained);
        for (int i = 0; i < voice.clips.Length; i++)
        {
            Assert.Equal($"teacher2_{i}", read.clips[i].name);
            Assert.Equal(voice.clips[i].frequency, read.clips[i].frequency);
            Assert.Equal(voice.clips[i].samples, read.clips[i].samples);
        }
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_voice_with_one_note_damaged_or_missing_is_not_read_back_at_all()
    {
        var cache = Open();
        SoundLibrary.Write(cache, "teacher2", Voice(true));
        string note = Directory.GetFiles(cache.folder, "teacher2.7.bin").Single();
        var bytes = File.ReadAllBytes(note);
        bytes[^1] ^= 0x10;
        File.WriteAllBytes(note, bytes);

        Assert.Null(SoundLibrary.ReadSet(cache, "teacher", 2));
        Assert.Contains(_warnings, w => w.StartsWith("Cache: teacher2.7 is damaged", StringComparison.Ordinal));

        File.Delete(note);
        // A missing note also costs the whole voice, so a caller never gets a set with gaps.
        Assert.Null(SoundLibrary.ReadSet(cache, "teacher", 2));
    }
}
