using System.Threading;

namespace PandaPipes.Game.Machine;

/// <summary>
/// A palette chosen once, possibly after the painters that need it have started: the executable says early that
/// it will choose (the preferences are read a moment after the painting starts), and a reader waits until it
/// does. Never told to wait, it is the game's own palette; a choice that never comes gives the game's own too,
/// after <see cref="patience"/>.
/// </summary>
public sealed class PaletteChoice
{
    public TimeSpan patience = TimeSpan.FromSeconds(10);

    volatile int _chosen = (int)ColourPalette.Standard;
    volatile ManualResetEventSlim _known;

    public ColourPalette current
    {
        get
        {
            var known = _known;
            if (known != null && !known.Wait(patience)) return ColourPalette.Standard;
            return (ColourPalette)_chosen;
        }
    }

    public void Defer() => _known = new ManualResetEventSlim(false);

    public void Choose(ColourPalette palette)
    {
        _chosen = (int)palette;
        _known?.Set();
    }
}
