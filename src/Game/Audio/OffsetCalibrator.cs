using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Game.Audio;

/// <summary>
/// The tap-along: eight clicks, each posted on its own time, and every press of the pointer, Space or Enter
/// while they sound; after the last one the offset the taps show is proposed (<see cref="OffsetCalibration"/>).
/// </summary>
public class OffsetCalibrator : Component
{
    public const int CLICKS = 8;
    /// <summary>Seconds from the start to the first click, between clicks, and after the last one for its tap.</summary>
    public const double LEAD = 1.0, INTERVAL = 0.6, TAIL = 0.6;

    public AudioSource source;
    public AudioClip click;
    /// <summary>Called when the clicks are over, with the offset proposed (none when too few taps matched).</summary>
    public Action<int?> finished;

    readonly double[] _clicks = new double[CLICKS];
    readonly List<double> _taps = new(32);

    public bool running { get; private set; }
    public IReadOnlyList<double> clicks => _clicks;
    public IReadOnlyList<double> taps => _taps;

    /// <summary>Clicks heard so far (as the game plays them).</summary>
    public int clicksDone
    {
        get
        {
            int n = 0;
            double now = Time.timeAsDouble;
            while (n < CLICKS && _clicks[n] <= now) n++;
            return running ? n : 0;
        }
    }

    protected override void Awake() => updating = false;

    public void Begin()
    {
        double now = Time.timeAsDouble;
        for (int i = 0; i < CLICKS; i++)
        {
            _clicks[i] = now + LEAD + INTERVAL * i;
            if (source != null && click != null) source.PlayOneShotScheduled(click, _clicks[i]);
        }
        _taps.Clear();
        running = true;
        updating = true;
    }

    public void Cancel()
    {
        if (!running) return;
        running = false;
        updating = false;
        if (source != null) source.Stop();
    }

    /// <summary>A tap now (the pointer, Space and Enter are taken by the frame itself).</summary>
    public void Tap() => _taps.Add(Time.timeAsDouble);

    protected override void Update()
    {
        if (!running) return;
        if (EngineInput.GetMouseButtonDown() || EngineInput.GetKeyDown(Key.Space) || EngineInput.GetKeyDown(Key.Enter)) Tap();
        if (Time.timeAsDouble < _clicks[CLICKS - 1] + TAIL) return;
        running = false;
        updating = false;
        finished?.Invoke(OffsetCalibration.Propose(_clicks, _taps));
    }
}
