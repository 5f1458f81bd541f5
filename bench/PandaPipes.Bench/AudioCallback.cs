using BenchmarkDotNet.Attributes;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;

namespace PandaPipes.Bench;

/// <summary>
/// One buffer of the sound device's callback (512 stereo frames, 11.6 ms of sound) with the game's own note
/// clips sounding, a volume change per buffer, and every fourth buffer a voice giving way as a note's next clip
/// or the voice limit makes one: it dies away over a release while its successor starts in another slot. Against a bare loop that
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
    readonly float[] _stereo = new float[FRAMES * 2];
    // Which of its two slots each voice plays in now, and the use of each slot.
    int[] _slot;
    int[] _generation;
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
        _slot = new int[voices];
        _generation = new int[voices * 2];
        _renderer = new AudioRenderer(AudioMixer.SAMPLE_RATE, _commands, new SpscRing<AudioRenderer.VoiceEnded>(1024));
        for (int v = 0; v < voices; v++)
        {
            _clips[v] = set[1 + v % 19].samples;
            _slot[v] = v;
            _generation[v] = 1;
            _commands.TryWrite(new AudioCommand
            {
                kind = AudioCommandKind.Start, voice = v, generation = 1, sample = v * 37, value = 0.5f,
                samples = _clips[v], step = 1.0, loop = true,
            });
        }
        _renderer.RenderStereo(_stereo, 0);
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
    public float Callback()
    {
        // A volume change lands in the middle of every buffer, as a fade would.
        int v = _turn++ % voices;
        int w = (v + voices / 2) % voices;
        _commands.TryWrite(new AudioCommand
        {
            kind = AudioCommandKind.Gain, voice = _slot[v], generation = _generation[_slot[v]], sample = _sample + FRAMES / 2,
            value = (_turn & 1) == 0 ? 0.3f : 0.6f, ramp = 735,
        });
        _renderer.RenderStereo(_stereo, _sample / (double)AudioMixer.SAMPLE_RATE);
        _sample += FRAMES;
        // Every fourth buffer (far more often than the game's fastest notes) a voice gives way to its next
        // note: 30 ms of release, the new note in the voice's other slot.
        if ((_turn & 3) != 0) return _stereo[FRAMES * 2 - 1];
        int old = _slot[w], next = old < voices ? old + voices : old - voices;
        _commands.TryWrite(new AudioCommand
        {
            kind = AudioCommandKind.Release, voice = old, generation = _generation[old], sample = _sample + FRAMES / 4,
            value = MathF.Pow(AudioRenderer.RELEASE_FLOOR, 1f / 1323), ramp = 1323,
        });
        _commands.TryWrite(new AudioCommand
        {
            kind = AudioCommandKind.Start, voice = next, generation = ++_generation[next], sample = _sample + FRAMES / 4,
            value = 0.5f, samples = _clips[w], step = 1.0, loop = true,
        });
        _slot[w] = next;
        return _stereo[FRAMES * 2 - 1];
    }
}
