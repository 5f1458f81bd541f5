using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Rendering;

/// <summary>Puts a world's pictures on the GPU ahead of their first drawing.</summary>
internal sealed class TextureUploads
{
    readonly List<Renderer> _scan = new();

    /// <summary>
    /// Uploads every texture a renderer of the world holds and has not drawn yet, shown or hidden, so that a scene
    /// loads with its pictures on the GPU and its first frames of play upload nothing. Returns how many went up.
    /// </summary>
    public int UploadPending(World world)
    {
        var graphics = world.backend.Graphics;
        if (graphics == null) return 0;
        int uploaded = 0;
        _scan.Clear();
        world.FindObjectsOfType(_scan, includeInactive: true);
        foreach (var renderer in _scan)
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
        _scan.Clear();
        return uploaded;
    }
}
