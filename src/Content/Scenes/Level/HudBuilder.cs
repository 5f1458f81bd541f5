using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// Builds the level's heads-up display with its authored values: the hearts, the level title, the inventory,
/// the pause and help buttons, the coin counter, the hint bird's marker, the pipe error sign, the hint text
/// and the particles. The display finds some of its parts when it wakes, so build it inside a template (or the
/// scene builder), as a child of the level at the level's origin: the error sign follows the pointer's position
/// in the level's frame, and pipes fly home to the inventory in that frame.
/// </summary>
public static class HudBuilder
{
    /// <summary>A template of the whole display.</summary>
    public static Template Template(HudSprites art, AllPipesData catalogue, AudioClip pickUpSound, PipesAudio buttonSound) =>
        new("GUI", () => Build(null, art, catalogue, pickUpSound, buttonSound).sceneObject);

    /// <param name="buttonSound">The sample set whose notes the buttons play when tapped; none for silent buttons.</param>
    public static GUI Build(Transform parent, HudSprites art, AllPipesData catalogue, AudioClip pickUpSound, PipesAudio buttonSound)
    {
        var o = new SceneObject("GUI", parent);
        var gui = o.AddComponent<GUI>();
        gui.hearts = Hearts(o.transform, art);
        gui.levelTitle = Title(o.transform);
        InventoryBuilder.Build(o.transform, catalogue, art.counts, pickUpSound);
        gui.pauseButton = Button(o.transform, "Pause button", art.pause, HudLayout.pauseCorner, buttonSound);
        gui.helpButton = Button(o.transform, "Help button", art.help, HudLayout.helpCorner, buttonSound);
        gui.helpParticles = HudEffects.HelpCall(art.sparkle);
        gui.winParticlesTemplate = HudEffects.Win(art.star, art.note);
        gui.coins = Coins(o.transform, art);
        BirdMarker(o.transform, art.birdGhostPipe);
        ErrorSign(o.transform, art);
        HintLine(o.transform);
        return gui;
    }

    static Hearts Hearts(Transform parent, HudSprites art)
    {
        var row = new SceneObject("Hearts", parent);
        row.transform.localPosition = new Vector3(HudLayout.heartsAt, 0);
        for (int i = 0; i < HudLayout.HEARTS; i++)
        {
            var h = new SceneObject($"Heart {i}", row.transform);
            h.transform.localPosition = new Vector3(i * HudLayout.HEART_SPACING, 0, 0);
            var sr = h.AddComponent<SpriteRenderer>();
            sr.sprite = art.heartEmpty;
            sr.sortingLayerName = "GUI";
            sr.sortingOrder = 5;
            var binary = h.AddComponent<BinaryRenderer>();
            binary.spriteFull = art.heartFull;
            binary.spriteEmpty = art.heartEmpty;
            h.AddComponent<Jumper>();
            h.AddComponent<Heart>();
        }
        return row.AddComponent<Hearts>();
    }

    static TextMesh Title(Transform parent)
    {
        var o = new SceneObject("Level title", parent);
        o.transform.localPosition = new Vector3(HudLayout.titleAt, 0);
        var tm = o.AddComponent<TextMesh>();
        tm.characterSize = HudLayout.TITLE_HEIGHT;
        tm.anchor = TextAnchor.MiddleLeft;
        tm.alignment = TextAlignment.Left;
        tm.color = Color.white;
        tm.outlineWidth = 0.07f;
        tm.sortingLayerName = "GUI";
        tm.sortingOrder = 5;
        return tm;
    }

    static CommonButton Button(Transform parent, string name, Sprite sprite, Vector2 corner, PipesAudio sound)
    {
        var o = new SceneObject(name, parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = "GUI";
        sr.sortingOrder = 5;
        o.AddComponent<BoxCollider2D>().size = new Vector2(HudLayout.BUTTON_SIZE, HudLayout.BUTTON_SIZE);
        o.AddComponent<Tremble>();
        var button = o.AddComponent<CommonButton>();
        button.onCorner = true;
        button.corner = corner;
        button.pipesAudio = sound;
        // Both buttons sit on the right: out of the way is further right.
        o.AddComponent<GUIBlockButton>().distance = new Vector3(2f, 0, 0);
        return button;
    }

    static JumperText Coins(Transform parent, HudSprites art)
    {
        var o = new SceneObject("Coins", parent);
        o.transform.localPosition = new Vector3(HudLayout.coinsAt, 0);
        var tm = o.AddComponent<TextMesh>();
        tm.characterSize = HudLayout.COINS_HEIGHT;
        tm.anchor = TextAnchor.MiddleLeft;
        tm.alignment = TextAlignment.Left;
        tm.color = new Color(1f, 0.93f, 0.55f, 1f);
        tm.outlineWidth = 0.07f;
        tm.sortingLayerName = "GUI";
        tm.sortingOrder = 5;
        o.AddComponent<StandardTextField>();
        var coins = o.AddComponent<JumperText>();
        coins.particles = HudEffects.CoinSparkle(art.sparkle);

        var icon = new SceneObject("Coin icon", o.transform);
        icon.transform.localPosition = new Vector3(HudLayout.coinIconOffset, 0);
        var sr = icon.AddComponent<SpriteRenderer>();
        sr.sprite = art.coin;
        sr.sortingLayerName = "GUI";
        sr.sortingOrder = 5;
        return coins;
    }

    static void BirdMarker(Transform parent, Sprite ghost)
    {
        var o = new SceneObject("Bird ghost pipe", parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = ghost;
        sr.sortingLayerName = "Foreground3";
        sr.sortingOrder = 60;
        sr.enabled = false;
        o.AddComponent<Twinkle>().enabled = false;
        o.AddComponent<BirdsGhostPipe>();
    }

    static void ErrorSign(Transform parent, HudSprites art)
    {
        var o = new SceneObject("Error sign", parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "GUI";
        sr.sortingOrder = 40;
        sr.enabled = false;
        o.AddComponent<Twinkle>().enabled = false;
        var sign = o.AddComponent<PipeErrorSign>();
        sign.noSprite = art.signNo;
        sign.replaceSprite = art.signReplace;
        sign.switchSprite = art.signSwitch;
        sign.offset = HudLayout.signOffset;
        sign.updating = false;
    }

    static void HintLine(Transform parent)
    {
        var o = new SceneObject("Hint text", parent);
        o.transform.localPosition = new Vector3(0, -2f, 0);
        var tm = o.AddComponent<TextMesh>();
        tm.characterSize = HudLayout.HINT_HEIGHT;
        tm.maxWidth = HudLayout.HINT_WIDTH;
        tm.color = Color.white.WithAlpha(0f);
        tm.outlineWidth = 0.06f;
        tm.sortingLayerName = "GUI";
        tm.sortingOrder = 20;
        o.AddComponent<HintText>();
    }
}
