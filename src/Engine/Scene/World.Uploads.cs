using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Scene;

public sealed partial class World
{
    /// <summary>
    /// Uploads every texture a renderer of this world holds and has not drawn yet, shown or hidden, so that a scene
    /// loads with its pictures on the GPU and its first frames of play upload nothing. Returns how many went up.
    /// </summary>
    public int UploadPendingTextures()
    {
        var graphics = backend.Graphics;
        if (graphics == null) return 0;
        int uploaded = 0;
        for (int i = 0; i < rendering.Count; i++)
        {
            var texture = rendering[i] switch
            {
                SpriteRenderer s => s.sprite?.texture,
                ParticleSystem p => p.sprite?.texture,
                _ => null,
            };
            if (texture == null || texture.isUploaded) continue;
            texture.Upload(graphics);
            uploaded++;
        }
        return uploaded;
    }
}
