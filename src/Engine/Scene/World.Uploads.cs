using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Scene;

public sealed partial class World
{
    readonly List<Renderer> _uploadScan = new();

    /// <summary>
    /// Uploads every texture a renderer of this world holds and has not drawn yet, shown or hidden, so that a scene
    /// loads with its pictures on the GPU and its first frames of play upload nothing. Returns how many went up.
    /// </summary>
    public int UploadPendingTextures()
    {
        var graphics = backend.Graphics;
        if (graphics == null) return 0;
        int uploaded = 0;
        _uploadScan.Clear();
        FindObjectsOfType(_uploadScan, includeInactive: true);
        foreach (var renderer in _uploadScan)
        {
            var texture = renderer switch
            {
                SpriteRenderer s => s.sprite?.texture,
                ParticleSystem p => p.sprite?.texture,
                _ => null,
            };
            if (texture == null || texture.isUploaded) continue;
            texture.Upload(graphics);
            uploaded++;
        }
        _uploadScan.Clear();
        return uploaded;
    }
}
