using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Scene;

public sealed partial class World
{
    readonly List<Renderer> _uploadScan = new();
    readonly Queue<Texture2D> _uploadSoon = new();

    /// <summary>Upload time per frame for <see cref="UploadSoon"/>: well inside a frame of a screen change.</summary>
    public const double SOON_UPLOAD_BUDGET_SECONDS = 0.004;

    /// <summary>
    /// While set, a scene that loads leaves its pictures to whoever loads it (the boot puts up only what its first
    /// screen shows, and the rest behind it); otherwise loading is the time for uploads.
    /// </summary>
    public bool deferSceneUploads;

    /// <summary>
    /// Uploads every texture a renderer of this world holds and has not drawn yet, so that a scene loads with its
    /// pictures on the GPU and its first frames of play upload nothing. With <paramref name="shownOnly"/>, only
    /// those of renderers that are active and enabled: what the next frame draws. Returns how many went up.
    /// </summary>
    public int UploadPendingTextures(bool shownOnly = false)
    {
        var graphics = backend.Graphics;
        if (graphics == null) return 0;
        int uploaded = 0;
        _uploadScan.Clear();
        FindObjectsOfType(_uploadScan, includeInactive: !shownOnly);
        foreach (var renderer in _uploadScan)
        {
            if (shownOnly && !renderer.isActiveAndEnabled) continue;
            var texture = TextureOf(renderer);
            if (texture == null || texture.isUploaded) continue;
            texture.Upload(graphics);
            uploaded++;
        }
        _uploadScan.Clear();
        return uploaded;
    }

    /// <summary>Uploads the textures not up yet of every renderer under <paramref name="root"/>, shown or hidden. Returns how many went up.</summary>
    public int UploadPendingTextures(SceneObject root)
    {
        var graphics = backend.Graphics;
        if (graphics == null || root == null) return 0;
        int uploaded = 0;
        _uploadScan.Clear();
        root.GetComponentsInChildren(_uploadScan, includeInactive: true);
        foreach (var renderer in _uploadScan)
        {
            var texture = TextureOf(renderer);
            if (texture == null || texture.isUploaded) continue;
            texture.Upload(graphics);
            uploaded++;
        }
        _uploadScan.Clear();
        return uploaded;
    }

    /// <summary>
    /// Puts up the pictures under <paramref name="root"/> (shown or hidden) over the next frames, a slice per frame
    /// within <see cref="SOON_UPLOAD_BUDGET_SECONDS"/>: for what is about to be shown (a region's backdrops as the
    /// player heads for it), whose first frame would otherwise upload them all at once as it drew them.
    /// </summary>
    public void UploadSoon(SceneObject root)
    {
        if (root == null) return;
        _uploadScan.Clear();
        root.GetComponentsInChildren(_uploadScan, includeInactive: true);
        foreach (var renderer in _uploadScan)
        {
            var texture = TextureOf(renderer);
            if (texture != null && !texture.isUploaded) _uploadSoon.Enqueue(texture);
        }
        _uploadScan.Clear();
    }

    /// <summary>True while pictures asked for by <see cref="UploadSoon"/> are still to go up.</summary>
    public bool uploadingSoon => _uploadSoon.Count > 0;

    void UploadSoonSlice()
    {
        var graphics = backend.Graphics;
        if (_uploadSoon.Count == 0 || graphics == null) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        do
        {
            var texture = _uploadSoon.Dequeue();
            if (!texture.isUploaded) texture.Upload(graphics);
        }
        while (_uploadSoon.Count > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds < SOON_UPLOAD_BUDGET_SECONDS);
    }

    /// <summary>Adds to <paramref name="into"/> each texture a renderer of this world holds, shown or hidden, that is not up yet (once each).</summary>
    public void PendingTextures(List<Texture2D> into)
    {
        _uploadScan.Clear();
        FindObjectsOfType(_uploadScan, includeInactive: true);
        var seen = new HashSet<Texture2D>(into, ReferenceEqualityComparer.Instance);
        foreach (var renderer in _uploadScan)
        {
            var texture = TextureOf(renderer);
            if (texture != null && !texture.isUploaded && seen.Add(texture)) into.Add(texture);
        }
        _uploadScan.Clear();
    }

    static Texture2D TextureOf(Renderer renderer) => renderer switch
    {
        SpriteRenderer s => s.sprite?.texture,
        ParticleSystem p => p.sprite?.texture,
        _ => null,
    };
}
