using System.Diagnostics;
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// Covers the window with a progress bar while the content is made, its pictures are uploaded and the first
/// scene is built, and goes only once that scene says it is ready: the player never sees a half-built scene, and
/// no picture is uploaded during play. With <see cref="deferSharedPictures"/> the first scene shows as soon as the
/// pictures its first screen shows are up; the rest go up a slice per frame behind it, and what is left goes up at
/// once (<see cref="FinishUploads"/>) as soon as the player asks for anything else: another screen, an overlay,
/// the game's scenes after the consent panel.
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
    /// Only what the first screen shows goes up before it does, everything else after it: the consent panel and the
    /// title are still pictures that wait for the player, and the rest is up within a second or so. Scenes built
    /// meanwhile leave their pictures to this component.
    /// </summary>
    public bool deferSharedPictures;

    /// <summary>
    /// With <see cref="deferSharedPictures"/>: the first scene is built as soon as the first jobs have made its
    /// pictures (<see cref="ContentLibrary.isFirstReady"/>), the rest still being made; what is made after goes up
    /// behind it once everything is.
    /// </summary>
    public bool showBeforeMade;

    /// <summary>Objects whose pictures go up only when they are shown (the regions' backdrops, as their region is chosen), not behind the first screen.</summary>
    public Func<IEnumerable<SceneObject>> uploadedWhenShown = () => Array.Empty<SceneObject>();

    /// <summary>The first screen's own objects, whose pictures go up before it shows, hidden ones too (the title's panda comes a moment later).</summary>
    public Func<SceneObject> firstScreen;

    /// <summary>The pictures any scene may take up during play; the game's painted art unless a test gives its own.</summary>
    public Func<IEnumerable<Texture2D>> sharedPictures = () => ArtLibrary.sharedPictures;

    /// <summary>Upload time per frame for the pictures put up behind a shown scene: well inside one frame.</summary>
    public const double BACKGROUND_UPLOAD_BUDGET_SECONDS = 0.004;

    /// <summary>True while pictures are still to be uploaded after the cover went.</summary>
    public bool uploadingBehind => _stage == Stage.Behind;

    /// <summary>True once the cover has gone and the first scene shows.</summary>
    public bool coverGone => _stage >= Stage.Behind;

    /// <summary>True once everything is made and uploaded and this component has gone.</summary>
    public bool done => _stage == Stage.Done;

    /// <summary>A scene not ready this long (real seconds) after it was built is shown all the same, with a log line, rather than never.</summary>
    public double readyTimeoutSeconds = 10;

    const string COVER_LAYER = "Overlay90";

    // Shares of the bar: making the content, uploading its pictures, building the scene.
    const float MAKING = 0.75f, UPLOADING = 0.2f;

    // The row of beads that fills up, and the game's name, painted on a worker and shown once it is ready.
    public const int BEADS = 12;
    const float BEAD_SPACING = 0.34f, BEADS_Y = -1.05f, TITLE_Y = 0.35f, TITLE_SCALE = 0.72f;
    static readonly Color UNLIT = Color.white.WithAlpha(0.45f);
    SpriteRenderer[] _beads;
    Color[] _lit;
    SpriteRenderer _title;
    Task<Sprite> _titlePainting;
    readonly List<Texture2D> _ownPictures = new();

    /// <summary>The pictures the cover is painted with (its sky, its beads, the game's name once painted).</summary>
    public IReadOnlyList<Texture2D> ownPictures => _ownPictures;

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
        Stage.Uploading => MAKING + UPLOADING * (_toUpload == null || _toUpload.Length == 0 ? 1f : _uploaded / (float)_toUpload.Length),
        _ => MAKING + UPLOADING,
    };

    protected override void Awake()
    {
        // In front of everything the scene will show, and larger than the widest view: the meadow's sky.
        var sky = ArtLibrary.FromPainted("loading_sky", LoadingArt.Sky());
        var coverR = Picture("Cover", sky, Vector2.Zero, 0);
        coverR.size = new Vector2(CameraSetup.WIDEST_HALF_WIDTH * 4, CameraSetup.WIDEST_SIZE * 4);

        var bead = ArtLibrary.FromPainted("loading_bead", LoadingArt.Bead());
        _beads = new SpriteRenderer[BEADS];
        _lit = new Color[BEADS];
        for (int i = 0; i < BEADS; i++)
        {
            _beads[i] = Picture($"Bead {i + 1}", bead, new Vector2((i - (BEADS - 1) / 2f) * BEAD_SPACING, BEADS_Y), 2);
            _beads[i].color = UNLIT;
            // Up the scale from C, a colour for each note.
            _lit[i] = Color.FromRgb(ArtPalette.Strong(12 + i));
        }
        _title = Picture("Title", null, new Vector2(0, TITLE_Y), 1);
        _title.transform.localScale = new Vector3(TITLE_SCALE, TITLE_SCALE, 1f);
        _titlePainting = Task.Run(() => ArtLibrary.FromPainted("loading_title", TitleArt.Title(100f)));

        ContentLibrary.StartLoading();
    }

    SpriteRenderer Picture(string name, Sprite sprite, Vector2 at, int order)
    {
        var o = new SceneObject(name, transform);
        o.transform.localPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = COVER_LAYER;
        r.sortingOrder = order;
        if (sprite != null) _ownPictures.Add(sprite.texture);
        return r;
    }

    protected override void Update()
    {
        ShowTitleOncePainted();
        switch (_stage)
        {
            case Stage.Making:
                // A first screen that needs everything lets everything be made at once.
                if (!(deferSharedPictures && showBeforeMade)) ContentLibrary.ReleaseRest();
                bool early = deferSharedPictures && showBeforeMade && ContentLibrary.isFirstReady && !ContentLibrary.isLoaded;
                if (!ContentLibrary.isLoaded && !early) break;
                if (ContentLibrary.failed)
                {
                    Log.Error($"Making the game's content failed: {ContentLibrary.error}");
                    Application.Quit();
                    updating = false;
                    return;
                }
                if (early) Log.Info("Content: the first screen's part ready; the rest is made behind it");
                else Log.Info($"Content ready in {ContentLibrary.loadSeconds:0.00} s");
                // Shown without the rest, the first screen lets the rest be made once it is up; otherwise the
                // rest is needed now.
                if (!early) ContentLibrary.ReleaseRest();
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
                World.Current.deferSceneUploads = deferSharedPictures;
                buildScene?.Invoke();
                // What the scene's renderers hold beyond the shared pictures: its own backdrops, plain panels.
                if (!deferSharedPictures) World.Current.UploadPendingTextures();
                Log.Info($"Loading: scene built in {Stopwatch.GetElapsedTime(_stageStarted).TotalMilliseconds:0} ms");
                _stage = Stage.Waiting;
                break;
            case Stage.Waiting:
                if (sceneReady != null && !sceneReady())
                {
                    if (Stopwatch.GetElapsedTime(_stageStarted).TotalSeconds < readyTimeoutSeconds) break;
                    Log.Warning($"Loading: the scene is not ready {readyTimeoutSeconds:0.#} s after it was built; it is shown as it is");
                }
                // What the scene took up since it was built (its first attempt's pictures) goes up before it shows;
                // deferring, only what its first screen shows.
                int shown = UploadFirstScreen();
                Log.Info($"Loading: scene ready {Stopwatch.GetElapsedTime(_stageStarted).TotalMilliseconds:0} ms after building began{(deferSharedPictures ? $", with the {shown} pictures it shows" : "")}");
                if (Camera.main != null) Camera.main.lowestLayerDrawn = int.MinValue;
                // Taken before the scene's first frame of its own, whose handlers may already ask for the rest; what is
                // still being made is taken once it is.
                bool making = deferSharedPictures && !ContentLibrary.isLoaded;
                var behind = deferSharedPictures && !making ? PendingAll() : Array.Empty<Texture2D>();
                if (behind.Length == 0 && !making) Finish();
                else
                {
                    // The cover goes; this component stays, without it, to put up the rest.
                    foreach (var child in transform.children.ToArray()) Destroy(child.sceneObject);
                    _toUpload = making ? null : behind;
                    _uploaded = 0;
                    _uploadSeconds = 0;
                    _uploadedBytes = 0;
                    _uploadFrames = 0;
                    _stage = Stage.Behind;
                    _stageStarted = Stopwatch.GetTimestamp();
                    // Whatever the player asks for next may show any of them.
                    Game.Screens.ScreenManager.screenRequested += OnMoreAsked;
                    Game.Overlays.OverlayContainer.adding += FinishUploads;
                }
                onReady?.Invoke();
                // The first screen is up: what it did not need is made now, behind it.
                ContentLibrary.ReleaseRest();
                return;
            case Stage.Behind:
                if (_toUpload == null)
                {
                    if (!ContentLibrary.isLoaded) return;
                    if (ContentLibrary.failed)
                    {
                        Log.Error($"Making the game's content failed: {ContentLibrary.error}");
                        Application.Quit();
                        updating = false;
                        return;
                    }
                    Log.Info($"Content ready in {ContentLibrary.loadSeconds:0.00} s, behind the first screen");
                    _toUpload = PendingAll();
                }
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
        // The player was quicker than the making: what is left of it is waited for here.
        if (_toUpload == null)
        {
            ContentLibrary.WaitUntilLoaded();
            _toUpload = PendingAll();
        }
        UploadSome(double.PositiveInfinity);
        // A scene loaded meanwhile (the store) left its own to this.
        var graphics = World.Current.backend.Graphics;
        if (graphics != null)
            foreach (var t in PendingAll())
                if (!t.isUploaded) t.Upload(graphics);
        Finish();
    }

    Texture2D[] PendingShared() => sharedPictures().Where(t => !t.isUploaded).ToArray();

    /// <summary>Every picture not up yet: those the built scenes hold (their screens' first), then the shared ones.</summary>
    Texture2D[] PendingAll()
    {
        var pending = new List<Texture2D>();
        World.Current.PendingTextures(pending);
        // A picture shown only under what goes up when shown waits for it; one shown elsewhere too does not.
        var later = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        var elsewhere = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        var roots = new HashSet<SceneObject>(uploadedWhenShown());
        if (roots.Count > 0)
        {
            foreach (var r in World.Current.FindObjectsOfType<Renderer>(includeInactive: true))
            {
                var t = r switch { SpriteRenderer sr => sr.sprite?.texture, Engine.Particles.ParticleSystem p => p.sprite?.texture, _ => null };
                if (t == null || t.isUploaded) continue;
                (Under(r.transform, roots) ? later : elsewhere).Add(t);
            }
            later.ExceptWith(elsewhere);
            pending.RemoveAll(later.Contains);
        }
        var held = new HashSet<Texture2D>(pending, ReferenceEqualityComparer.Instance);
        foreach (var t in PendingShared())
            if (held.Add(t)) pending.Add(t);
        return pending.ToArray();
    }

    static bool Under(Transform t, HashSet<SceneObject> roots)
    {
        for (; t != null; t = t.parent)
            if (roots.Contains(t.sceneObject)) return true;
        return false;
    }

    int UploadFirstScreen()
    {
        var world = World.Current;
        if (!deferSharedPictures) return world.UploadPendingTextures();
        return world.UploadPendingTextures(shownOnly: true) + world.UploadPendingTextures(firstScreen?.Invoke());
    }

    void OnMoreAsked(string screen) => FinishUploads();

    void Finish()
    {
        if (_stage == Stage.Behind)
        {
            Log.Info($"Loading: {_toUpload?.Length ?? 0} more pictures uploaded behind the scene over {_uploadFrames} frames, {_uploadSeconds * 1000:0} ms of uploading, {_uploadedBytes / 1048576.0:0} MiB");
            Game.Screens.ScreenManager.screenRequested -= OnMoreAsked;
            Game.Overlays.OverlayContainer.adding -= FinishUploads;
        }
        World.Current.deferSceneUploads = false;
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
        int lit = (int)MathF.Round(progress * BEADS);
        for (int i = 0; i < BEADS; i++)
        {
            _beads[i].color = i < lit ? _lit[i] : UNLIT;
            float s = i == lit - 1 ? 1.15f : 1f;
            _beads[i].transform.localScale = new Vector3(s, s, 1f);
        }
    }

    void ShowTitleOncePainted()
    {
        if (_titlePainting == null || !_titlePainting.IsCompleted) return;
        var painting = _titlePainting;
        _titlePainting = null;
        if (painting.IsFaulted)
        {
            Log.Warning($"The loading screen's title could not be painted: {painting.Exception?.GetBaseException().Message}");
            return;
        }
        _title.sprite = painting.Result;
        _ownPictures.Add(painting.Result.texture);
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
