using System.Diagnostics;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// Covers the window with a progress bar while the content is made, its pictures are uploaded and the first
/// scene is built, and goes only once that scene says it is ready: the player never sees a half-built scene, and
/// no picture is uploaded during play. With <see cref="deferSharedPictures"/> the first scene shows as soon as its
/// own pictures are up; the rest go up a slice per frame behind it, and <see cref="FinishUploads"/> puts up what
/// is left before anything that may show them loads.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>Builds the first scene (once everything is made and uploaded).</summary>
    public Action buildScene;
    /// <summary>True once the scene built by <see cref="buildScene"/> takes input; until then the cover stays.</summary>
    public Func<bool> sceneReady;
    /// <summary>Runs once, on the frame the cover goes.</summary>
    public Action onReady;

    /// <summary>
    /// Upload time allowed per loading frame once the bar is on screen, so it keeps moving while pictures go up.
    /// Before it has been seen (the content was ready at once) everything goes up in the first frame.
    /// </summary>
    public const double UPLOAD_BUDGET_SECONDS = 0.04;

    /// <summary>
    /// Only the first scene's own pictures go up before it shows, the other shared ones after it (the consent panel
    /// is a still picture that waits for the player: the rest is done by the time they have read it).
    /// </summary>
    public bool deferSharedPictures;

    /// <summary>The pictures any scene may take up during play; the game's painted art unless a test gives its own.</summary>
    public Func<IEnumerable<Texture2D>> sharedPictures = () => ArtLibrary.sharedPictures;

    /// <summary>Upload time per frame for the pictures put up behind a shown scene: well inside one frame.</summary>
    public const double BACKGROUND_UPLOAD_BUDGET_SECONDS = 0.004;

    /// <summary>True while pictures are still to be uploaded after the cover went.</summary>
    public bool uploadingBehind => _stage == Stage.Behind;

    /// <summary>True once everything is made and uploaded and this component has gone.</summary>
    public bool done => _stage == Stage.Done;

    /// <summary>A scene not ready this long (real seconds) after it was built is shown all the same, with a log line, rather than never.</summary>
    public double readyTimeoutSeconds = 10;

    const string COVER_LAYER = "Overlay90";

    // Shares of the bar: making the content, uploading its pictures, building the scene.
    const float MAKING = 0.75f, UPLOADING = 0.2f;

    SpriteRenderer _fill;
    const float BAR_WIDTH = 4f;
    const float BAR_HEIGHT = 0.16f;
    const float BAR_Y = -0.6f;

    enum Stage { Making, Uploading, Building, Waiting, Behind, Done }
    Stage _stage;
    Texture2D[] _toUpload;
    int _uploaded, _uploadFrames, _framesShown;
    long _stageStarted;
    // Time spent uploading and the bytes it moved: the rate that says whether the next picture fits in a frame.
    double _uploadSeconds;
    long _uploadedBytes;

    /// <summary>Where loading has got to, 0..1.</summary>
    public float progress => _stage switch
    {
        Stage.Making => MAKING * ContentLibrary.progress,
        Stage.Uploading => MAKING + UPLOADING * (_toUpload.Length == 0 ? 1f : _uploaded / (float)_toUpload.Length),
        _ => MAKING + UPLOADING,
    };

    protected override void Awake()
    {
        // In front of everything the scene will show, and larger than the widest view.
        var cover = new SceneObject("Cover", transform);
        var coverR = cover.AddComponent<SpriteRenderer>();
        coverR.sprite = SpriteBaker.White;
        coverR.size = new Vector2(CameraSetup.WIDEST_HALF_WIDTH * 4, CameraSetup.WIDEST_SIZE * 4);
        coverR.color = Color.FromRgb(0x1d2433);
        coverR.sortingLayerName = COVER_LAYER;

        var back = new SceneObject("Bar", transform);
        back.transform.localPosition = new Vector3(0, BAR_Y, 0);
        var backR = back.AddComponent<SpriteRenderer>();
        backR.sprite = SpriteBaker.White;
        backR.size = new Vector2(BAR_WIDTH + 0.08f, BAR_HEIGHT + 0.08f);
        backR.color = Color.FromRgb(0x3a4150);
        backR.sortingLayerName = COVER_LAYER;
        backR.sortingOrder = 1;

        var fill = new SceneObject("Fill", transform);
        fill.transform.localPosition = new Vector3(-BAR_WIDTH / 2, BAR_Y, 0);
        _fill = fill.AddComponent<SpriteRenderer>();
        _fill.sprite = SpriteBaker.White;
        _fill.color = Color.FromRgb(0x7ed957);
        _fill.sortingLayerName = COVER_LAYER;
        _fill.sortingOrder = 2;

        var title = new SceneObject("Title", transform);
        title.transform.localPosition = new Vector3(0, 0.3f, 0);
        var text = title.AddComponent<TextMesh>();
        text.text = "Panda Pipes";
        text.characterSize = 0.6f;
        text.color = Color.FromRgb(0xfff4d6);
        text.sortingLayerName = COVER_LAYER;
        text.sortingOrder = 1;

        ContentLibrary.StartLoading();
    }

    protected override void Update()
    {
        switch (_stage)
        {
            case Stage.Making:
                if (!ContentLibrary.isLoaded) break;
                if (ContentLibrary.failed)
                {
                    Log.Error($"Making the game's content failed: {ContentLibrary.error}");
                    Application.Quit();
                    updating = false;
                    return;
                }
                Log.Info($"Content ready in {ContentLibrary.loadSeconds:0.00} s");
                _toUpload = deferSharedPictures ? Array.Empty<Texture2D>() : PendingShared();
                _stage = Stage.Uploading;
                _stageStarted = Stopwatch.GetTimestamp();
                goto case Stage.Uploading;
            case Stage.Uploading:
                _uploadFrames++;
                if (!UploadSome()) break;
                Log.Info($"Loading: {_toUpload.Length} pictures uploaded over {_uploadFrames} frames, {_uploadSeconds * 1000:0} ms of uploading in {Stopwatch.GetElapsedTime(_stageStarted).TotalMilliseconds:0} ms");
                _stage = Stage.Building;
                goto case Stage.Building;
            case Stage.Building:
                _stageStarted = Stopwatch.GetTimestamp();
                buildScene?.Invoke();
                // What the scene's renderers hold beyond the shared pictures: its own backdrops, plain panels.
                World.Current.UploadPendingTextures();
                Log.Info($"Loading: scene built in {Stopwatch.GetElapsedTime(_stageStarted).TotalMilliseconds:0} ms");
                _stage = Stage.Waiting;
                break;
            case Stage.Waiting:
                if (sceneReady != null && !sceneReady())
                {
                    if (Stopwatch.GetElapsedTime(_stageStarted).TotalSeconds < readyTimeoutSeconds) break;
                    Log.Warning($"Loading: the scene is not ready {readyTimeoutSeconds:0.#} s after it was built; it is shown as it is");
                }
                // What the scene took up since it was built (its first attempt's pictures) goes up before it shows.
                World.Current.UploadPendingTextures();
                Log.Info($"Loading: scene ready {Stopwatch.GetElapsedTime(_stageStarted).TotalMilliseconds:0} ms after building began");
                if (Camera.main != null) Camera.main.lowestLayerDrawn = int.MinValue;
                // Taken before the scene's first frame of its own, whose handlers may already ask for the rest.
                var behind = deferSharedPictures ? PendingShared() : Array.Empty<Texture2D>();
                if (behind.Length == 0) Finish();
                else
                {
                    // The cover goes; this component stays, without it, to put up the rest.
                    foreach (var child in transform.children.ToArray()) Destroy(child.sceneObject);
                    _toUpload = behind;
                    _uploaded = 0;
                    _uploadSeconds = 0;
                    _uploadedBytes = 0;
                    _uploadFrames = 0;
                    _stage = Stage.Behind;
                    _stageStarted = Stopwatch.GetTimestamp();
                }
                onReady?.Invoke();
                return;
            case Stage.Behind:
                _uploadFrames++;
                if (UploadSome(BACKGROUND_UPLOAD_BUDGET_SECONDS)) Finish();
                return;
        }
    }

    /// <summary>
    /// Goes as far as it can at once, outside any frame: when the content is already made (read back while the
    /// window opened), the first scene is built and its pictures uploaded now, and the first frame shows it, its
    /// components started, rather than the cover.
    /// </summary>
    public void AdvanceNow()
    {
        if (_stage == Stage.Making && ContentLibrary.isLoaded) Update();
    }

    /// <summary>Uploads at once every picture still waiting (the boot calls it before it loads the game's scenes).</summary>
    public void FinishUploads()
    {
        if (_stage != Stage.Behind) return;
        UploadSome(double.PositiveInfinity);
        Finish();
    }

    Texture2D[] PendingShared() => sharedPictures().Where(t => !t.isUploaded).ToArray();

    void Finish()
    {
        if (_stage == Stage.Behind)
            Log.Info($"Loading: {_toUpload.Length} more pictures uploaded behind the scene over {_uploadFrames} frames, {_uploadSeconds * 1000:0} ms of uploading");
        _stage = Stage.Done;
        updating = false;
        Destroy(sceneObject);
    }

    protected override void LateUpdate()
    {
        if (_stage >= Stage.Behind) return;
        _framesShown++;
        // The cover follows the camera as the scene frames itself behind it, and hides it whole: nothing under
        // the cover is drawn.
        var cam = Camera.main;
        if (cam != null)
        {
            cam.lowestLayerDrawn = SortingLayers.IndexOf(COVER_LAYER);
            var at = cam.transform.position;
            transform.localPosition = new Vector3(at.X, at.Y, 0);
            float scale = cam.orthographicSize / Game.Screens.MainCamera.REFERENCE_SIZE;
            transform.localScale = new Vector3(scale, scale, 1);
        }
        float p = progress;
        _fill.size = new Vector2(BAR_WIDTH * p, BAR_HEIGHT);
        _fill.transform.localPosition = new Vector3(-BAR_WIDTH / 2 + BAR_WIDTH * p / 2, BAR_Y, 0);
    }

    /// <summary>Uploads pictures until this frame's budget is spent; true once all are up.</summary>
    bool UploadSome() => UploadSome(_framesShown > 0 ? UPLOAD_BUDGET_SECONDS : double.PositiveInfinity);

    bool UploadSome(double budgetSeconds)
    {
        var graphics = World.Current.backend.Graphics;
        if (graphics == null) return true;
        long started = Stopwatch.GetTimestamp();
        bool first = true;
        while (_uploaded < _toUpload.Length)
        {
            var t = _toUpload[_uploaded];
            long bytes = MipChain.ByteCount(t.width, t.height, t.mipLevels);
            // Each frame takes at least one; the next only if, at the rate seen so far, it fits in what is left.
            double elapsed = Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (!first && (elapsed > budgetSeconds || _uploadedBytes > 0 && elapsed + bytes * _uploadSeconds / _uploadedBytes > budgetSeconds)) break;
            first = false;
            _uploaded++;
            // A scene may have taken one up meanwhile.
            if (t.isUploaded) continue;
            long before = Stopwatch.GetTimestamp();
            t.Upload(graphics);
            _uploadSeconds += Stopwatch.GetElapsedTime(before).TotalSeconds;
            _uploadedBytes += bytes;
        }
        return _uploaded == _toUpload.Length;
    }
}
