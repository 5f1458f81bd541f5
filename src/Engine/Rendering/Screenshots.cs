using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Engine.Rendering;

/// <summary>A screenshot asked for is written from the next frame drawn, once everything is on it.</summary>
internal sealed class Screenshots
{
    string _path;

    public void Request(string path) => _path = path;

    public void TakeIfAsked(IGraphicsBackend g)
    {
        if (_path == null) return;
        var path = _path;
        _path = null;
        try { g.TakeScreenshot(path); }
        catch (Exception e) { Log.Error($"Screenshot {path} failed: {e.Message}"); }
    }
}
