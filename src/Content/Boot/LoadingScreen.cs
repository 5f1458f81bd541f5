using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>Shows a progress bar while the content is made, then hands over to the game.</summary>
public sealed class LoadingScreen : Component
{
    public Action onLoaded;

    SpriteRenderer _fill;
    const float BAR_WIDTH = 4f;
    const float BAR_HEIGHT = 0.16f;

    protected override void Awake()
    {
        var back = new SceneObject("Bar", transform);
        back.transform.localPosition = new Vector3(0, -0.6f, 0);
        var backR = back.AddComponent<SpriteRenderer>();
        backR.sprite = SpriteBaker.White;
        backR.size = new Vector2(BAR_WIDTH + 0.08f, BAR_HEIGHT + 0.08f);
        backR.color = Color.FromRgb(0x3a4150);
        backR.sortingLayerName = "GUI";

        var fill = new SceneObject("Fill", transform);
        fill.transform.localPosition = new Vector3(-BAR_WIDTH / 2, -0.6f, 0);
        _fill = fill.AddComponent<SpriteRenderer>();
        _fill.sprite = SpriteBaker.White;
        _fill.color = Color.FromRgb(0x7ed957);
        _fill.sortingLayerName = "GUI";
        _fill.sortingOrder = 1;

        var title = new SceneObject("Title", transform);
        title.transform.localPosition = new Vector3(0, 0.3f, 0);
        var text = title.AddComponent<TextMesh>();
        text.text = "Panda Pipes";
        text.characterSize = 0.6f;
        text.color = Color.FromRgb(0xfff4d6);
        text.sortingLayerName = "GUI";

        ContentLibrary.StartLoading();
    }

    protected override void Update()
    {
        float p = ContentLibrary.progress;
        _fill.size = new Vector2(BAR_WIDTH * p, BAR_HEIGHT);
        _fill.transform.localPosition = new Vector3(-BAR_WIDTH / 2 + BAR_WIDTH * p / 2, -0.6f, 0);
        if (!ContentLibrary.isLoaded) return;
        if (ContentLibrary.failed)
        {
            Log.Error($"Making the game's content failed: {ContentLibrary.error}");
            Application.Quit();
            updating = false;
            return;
        }
        Log.Info($"Content ready in {ContentLibrary.loadSeconds:0.00} s");
        updating = false;
        onLoaded?.Invoke();
        Destroy(sceneObject);
    }
}
