using System.Diagnostics;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Rendering;

/// <summary>Puts a world's pictures on the GPU ahead of their first drawing: all at once as a scene loads, or a slice a frame.</summary>
internal sealed class TextureUploads
{
    readonly List<Renderer> _scan = new();
    readonly Queue<Texture2D> _soon = new();

    /// <summary>Upload time per frame for <see cref="UploadSoon"/>: well inside a frame of a screen change.</summary>
    public const double SOON_BUDGET_SECONDS = 0.004;

    /// <summary>
    /// Uploads every texture a renderer of the world holds and has not drawn yet, so that a scene loads with its
    /// pictures on the GPU and its first frames of play upload nothing. With <paramref name="shownOnly"/>, only
    /// those of renderers that are active and enabled: what the next frame draws. Returns how many went up.
    /// </summary>
    public int UploadPending(World world, bool shownOnly)
    {
        var graphics = world.backend.Graphics;
        if (graphics == null) return 0;
        _scan.Clear();
        world.FindObjectsOfType(_scan, includeInactive: !shownOnly);
        int uploaded = UploadScanned(graphics, shownOnly);
        _scan.Clear();
        return uploaded;
    }

    /// <summary>Uploads the textures not up yet of every renderer under <paramref name="root"/>, shown or hidden. Returns how many went up.</summary>
    public int UploadPending(World world, SceneObject root)
    {
        var graphics = world.backend.Graphics;
        if (graphics == null || root == null) return 0;
        _scan.Clear();
        root.GetComponentsInChildren(_scan, includeInactive: true);
        int uploaded = UploadScanned(graphics, false);
        _scan.Clear();
        return uploaded;
    }

    int UploadScanned(Backend.IGraphicsBackend graphics, bool shownOnly)
    {
        int uploaded = 0;
        foreach (var renderer in _scan)
        {
            if (shownOnly && !renderer.isActiveAndEnabled) continue;
            var texture = TextureOf(renderer);
            if (texture == null || texture.isUploaded) continue;
            texture.Upload(graphics);
            uploaded++;
        }
        return uploaded;
    }

    /// <summary>
    /// Puts up the pictures under <paramref name="root"/> (shown or hidden) over the next frames, a slice per frame
    /// within <see cref="SOON_BUDGET_SECONDS"/>: for what is about to be shown (a region's backdrops as the
    /// player heads for it), whose first frame would otherwise upload them all at once as it drew them.
    /// </summary>
    public void UploadSoon(SceneObject root)
    {
        if (root == null) return;
        _scan.Clear();
        root.GetComponentsInChildren(_scan, includeInactive: true);
        foreach (var renderer in _scan)
        {
            var texture = TextureOf(renderer);
            if (texture != null && !texture.isUploaded) _soon.Enqueue(texture);
        }
        _scan.Clear();
    }

    /// <summary>True while pictures asked for by <see cref="UploadSoon"/> are still to go up.</summary>
    public bool uploadingSoon => _soon.Count > 0;

    /// <summary>This frame's slice of <see cref="UploadSoon"/>.</summary>
    public void UploadSoonSlice(Backend.IGraphicsBackend graphics)
    {
        if (_soon.Count == 0 || graphics == null) return;
        long started = Stopwatch.GetTimestamp();
        do
        {
            var texture = _soon.Dequeue();
            if (!texture.isUploaded) texture.Upload(graphics);
        }
        while (_soon.Count > 0 && Stopwatch.GetElapsedTime(started).TotalSeconds < SOON_BUDGET_SECONDS);
    }

    /// <summary>Adds to <paramref name="into"/> each texture a renderer of the world holds, shown or hidden, that is not up yet (once each).</summary>
    public void PendingTextures(World world, List<Texture2D> into)
    {
        _scan.Clear();
        world.FindObjectsOfType(_scan, includeInactive: true);
        var seen = new HashSet<Texture2D>(into, ReferenceEqualityComparer.Instance);
        foreach (var renderer in _scan)
        {
            var texture = TextureOf(renderer);
            if (texture != null && !texture.isUploaded && seen.Add(texture)) into.Add(texture);
        }
        _scan.Clear();
    }

    static Texture2D TextureOf(Renderer renderer) => renderer switch
    {
        SpriteRenderer s => s.sprite?.texture,
        ParticleSystem p => p.sprite?.texture,
        _ => null,
    };
}
