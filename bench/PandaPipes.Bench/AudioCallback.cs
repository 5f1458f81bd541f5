using BenchmarkDotNet.Attributes;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;

namespace PandaPipes.Bench;

/// <summary>
/// One buffer of the sound device's callback (512 stereo frames, 11.6 ms of sound) with the game's own note
/// clips sounding, every voice in a gain ramp and a command arriving per buffer, against a bare loop that
/// only adds the same clips into a buffer. Reports the cost per buffer and what it allocates (it must be
/// nothing: the callback runs on the device's thread).
///
///   dotnet run -c Release --project bench/PandaPipes.Bench -- --filter '*AudioCallback*'
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class AudioCallback
{
    const int FRAMES = 512;

    [Params(6, 24)]
    public int voices;

    SpscRing<AudioCommand> _commands;
    AudioRenderer _renderer;
    float[][] _clips;
    int[] _positions;
    readonly short[] _stereo = new short[FRAMES * 2];
    readonly float[] _bare = new float[FRAMES];
    long _sample;
    int _turn;

    [GlobalSetup]
    public void Start()
    {
        var set = InstrumentSets.Machine(1).samples;
        _clips = new float[voices][];
        _positions = new int[voices];
        _commands = new SpscRing<AudioCommand>(1024);
        _renderer = new AudioRenderer(AudioMixer.SAMPLE_RATE, _commands, new SpscRing<AudioRenderer.VoiceEnded>(1024));
        for (int v = 0; v < voices; v++)
        {
            _clips[v] = set[1 + v % 19].samples;
            _commands.TryWrite(new AudioCommand
            {
                kind = AudioCommandKind.Start, voice = v, generation = 1, sample = v * 37, value = 0.5f,
                samples = _clips[v], step = 1.0, loop = true,
            });
        }
        _renderer.Render(_stereo, 0);
        _sample = FRAMES;
    }

    [Benchmark(Baseline = true, Description = "bare sum of the clips")]
    public float BareSum()
    {
        Array.Clear(_bare);
        for (int v = 0; v < voices; v++)
        {
            var clip = _clips[v];
            int p = _positions[v];
            for (int i = 0; i < FRAMES; i++)
            {
                _bare[i] += clip[p] * 0.5f;
                if (++p == clip.Length) p = 0;
            }
            _positions[v] = p;
        }
        return _bare[FRAMES - 1];
    }

    [Benchmark(Description = "device callback")]
    public short Callback()
    {
        // A volume change lands in the middle of every buffer, as a fade would.
        int v = _turn++ % voices;
        _commands.TryWrite(new AudioCommand
        {
            kind = AudioCommandKind.Gain, voice = v, generation = 1, sample = _sample + FRAMES / 2,
            value = (_turn & 1) == 0 ? 0.3f : 0.6f, ramp = 735,
        });
        _renderer.Render(_stereo, _sample / (double)AudioMixer.SAMPLE_RATE);
        _sample += FRAMES;
        return _stereo[FRAMES * 2 - 1];
    }
}
