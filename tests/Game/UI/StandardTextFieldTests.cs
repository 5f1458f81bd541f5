/*
 * Checks how text fields find, translate and draw their text: by key, by a maker function, through
 * chained outlines, and in the separate UITextLanguage component. Every test runs against a small
 * static text table that the constructor installs and Dispose removes. Label builds a field
 * together with its mesh and layer adjuster. Text changes can be read at once, while first
 * activation, layer changes and destruction need a frame from the harness, so the tests step
 * before reading those.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.UI;

public class StandardTextFieldTests : IDisposable
{
    readonly Harness _h = new();

    public StandardTextFieldTests()
    {
        // One entry carries colour tags, which the outline tests need, and the other is plain.
        TextManager.textTable = new Hashtable
        {
            ["You Win!"] = "¡<color=#ffcc00>Ganaste</color>!",
            ["Try Again"] = "Inténtalo de nuevo",
        };
    }

    public void Dispose()
    {
        _h.world.Shutdown();
        TextManager.textTable = null;
    }

    /// <summary>
    /// Sets the mesh text and the sorting order before the field is added, and the key after it. A
    /// test can still set an outline before the first step, which is when the outline takes its
    /// place.
    /// </summary>
    static StandardTextField Label(string name, string key, Transform parent = null, int order = 3)
    {
        var o = new SceneObject(name, parent);
        var tm = o.AddComponent<TextMesh>();
        tm.text = "authored";
        var mla = o.AddComponent<MeshLayerAdjuster>();
        mla.order = order;
        var field = o.AddComponent<StandardTextField>();
        field.key = key;
        return field;
    }

    [Fact]
    public void A_label_shows_its_key_translated_and_one_without_a_key_keeps_its_authored_text()
    {
        var sign = Label("Sign", "Try Again");
        var plain = Label("Plain", "");

        sign.UpdateLabel();
        // An empty key means there is nothing to look up, so the authored text must survive the
        // update.
        plain.UpdateLabel();

        Assert.Equal("Inténtalo de nuevo", sign.text);
        Assert.Equal("authored", plain.text);
        // A key that the table lacks is shown itself, in capitals.
        sign.UpdateLabel("Missing key");
        Assert.Equal("MISSING KEY", sign.text);
    }

    [Fact]
    public void A_special_key_label_shows_its_maker_untranslated()
    {
        var title = Label("Title", "");
        title.useSpecialKey = true;
        // The maker returns a key that the table does hold, so seeing it unchanged proves that the
        // lookup is skipped.
        title.keyMaker = () => "Try Again";

        title.UpdateLabel();

        Assert.Equal("Try Again", title.text);
    }

    [Fact]
    public void The_outline_takes_its_place_at_first_activation_and_shows_the_text_without_colour_tags()
    {
        var sign = Label("Sign", "You Win!", order: 5);
        sign.outlineOffset = new Vector2(0.02f, -0.03f);
        sign.outlineColor = new Color(0.1f, 0.2f, 0.3f, 1f);
        sign.tm.fontSize = 12;
        sign.tm.lineSpacing = 1.4f;
        var outline = Label("Outline", "");
        // Has to be assigned before the step, because the outline's parent, offset, order, colour
        // and font settings are applied at first activation.
        sign.outline = outline;
        _h.Step();

        sign.UpdateLabel();

        Assert.Equal("¡<color=#ffcc00>Ganaste</color>!", sign.text);
        // The tags are dropped so that they cannot override the outline's own colour.
        Assert.Equal("¡Ganaste!", outline.text);
        Assert.True(outline.ignoreColorTags);
        Assert.Same(sign.transform, outline.transform.parent);
        Assert.Equal(new Vector3(0.02f, -0.03f, 0f), outline.transform.localPosition);
        // One below the sign's order of 5, which draws the outline behind it. The outline's own
        // order of 3 is replaced.
        Assert.Equal(4, outline.order);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), outline.color);
        Assert.Equal(12, outline.tm.fontSize);
        Assert.Equal(1.4f, outline.tm.lineSpacing);
    }

    [Fact]
    public void A_later_order_change_reaches_the_outline_only_when_its_settings_are_applied_again()
    {
        var sign = Label("Sign", "You Win!", order: 2);
        var outline = Label("Outline", "");
        sign.outline = outline;
        _h.Step();
        Assert.Equal(1, outline.order);

        sign.order = 5;
        _h.Step();
        // The outline keeps the 1 it got from the sign's first order of 2. Applying the settings
        // again below works from the new 5 and gives 4.
        Assert.Equal(1, outline.order);
        Assert.Equal(5, sign.tm.sortingOrder);

        outline.ApplyOutlineSettings(sign);
        Assert.Equal(4, outline.order);
    }

    [Fact]
    public void Written_text_goes_along_the_outline_chain()
    {
        var sign = Label("Sign", "");
        var outline = Label("Outline", "");
        var shadow = Label("Shadow", "");
        sign.outline = outline;
        outline.outline = shadow;
        // Set on the outline alone. The shadow still gets clean text, because it is fed by the
        // outline and not by the sign.
        outline.ignoreColorTags = true;

        sign.text = "<color=red>3</color>/54";

        Assert.Equal("<color=red>3</color>/54", sign.text);
        Assert.Equal("3/54", outline.text);
        Assert.Equal("3/54", shadow.text);
    }

    [Fact]
    public void UpdateAllLabels_refreshes_only_labels_active_in_the_scene()
    {
        var shown = Label("Shown", "Try Again");
        var screen = new SceneObject("Hidden screen");
        var hidden = Label("Hidden", "Try Again", screen.transform);
        // Switches off the parent, not the label. The label counts as inactive in the scene and is
        // skipped, yet it stays in the list of fields.
        screen.SetActive(false);

        StandardTextField.UpdateAllLabels();

        Assert.Equal("Inténtalo de nuevo", shown.text);
        Assert.Equal("authored", hidden.text);
        Assert.Contains(hidden, StandardTextField.allSTF);
    }

    [Fact]
    public void A_destroyed_label_leaves_the_list()
    {
        var label = Label("Gone", "Try Again");
        Assert.Contains(label, StandardTextField.allSTF);

        EngineObject.Destroy(label.sceneObject);
        // Destruction is carried through by the next frame, and the list is read after that.
        _h.Step();

        Assert.DoesNotContain(label, StandardTextField.allSTF);
    }

    [Fact]
    public void Visible_switches_the_label_and_its_outline()
    {
        var sign = Label("Sign", "");
        sign.outline = Label("Outline", "");

        sign.visible = false;

        Assert.False(sign.tm.enabled);
        Assert.False(sign.outline.tm.enabled);
    }

    [Fact]
    public void The_layer_adjuster_applies_layer_and_order_on_the_next_frame()
    {
        var label = Label("Label", "");
        label.layer = "Overlay1";
        label.order = 9;
        // The new layer is held by the adjuster until the next frame, so the mesh must not show it
        // yet.
        Assert.NotEqual("Overlay1", label.tm.sortingLayerName);

        _h.Step();

        Assert.Equal("Overlay1", label.tm.sortingLayerName);
        Assert.Equal(9, label.tm.sortingOrder);
    }

    [Fact]
    public void A_label_made_without_an_adjuster_gets_one_keeping_its_layer()
    {
        var o = new SceneObject("Bare");
        var tm = o.AddComponent<TextMesh>();
        tm.sortingLayerName = "Foreground2";
        tm.sortingOrder = 6;
        // With no adjuster present the field supplies one, which has to start from the mesh's
        // layer and order. Otherwise adding a field would move the text to another layer.
        var field = o.AddComponent<StandardTextField>();

        Assert.Equal("Foreground2", field.layer);
        Assert.Equal(6, field.order);
    }

    [Fact]
    public void The_level_title_labels_show_the_title_of_the_current_level()
    {
        var holder = new SceneObject("HUD title");
        var title = Label("Title", "", holder.transform);
        title.useSpecialKey = true;
        LevelManager.isPracticeModeOn = true;

        // LevelTitle gives the special-key labels beneath it their text, so it is added before the
        // label is updated.
        holder.AddComponent<LevelTitle>();
        title.UpdateLabel();
        // The static flag is put back before the assertion, so a failed check cannot leave it set
        // for other tests.
        LevelManager.isPracticeModeOn = false;

        Assert.Equal("Practice Mode", title.text);
    }

    [Fact]
    public void An_interface_text_translates_its_authored_text_and_an_outline_one_drops_the_tags()
    {
        var o = new SceneObject("UI text");
        var tm = o.AddComponent<TextMesh>();
        // This component has no key yet, so the text already on the mesh serves as one and must be
        // there before the component is added.
        tm.text = "You Win!";
        var template = new Template("Outline", () =>
        {
            var t = new SceneObject("UI outline copy");
            t.AddComponent<TextMesh>().text = "You Win!";
            var u = t.AddComponent<UITextLanguage>();
            // Set inside the builder, so the copy is already an outline when Instantiate returns.
            // Its text and colour are read without a frame.
            u.isOutline = true;
            u.outlineColor = new Color(0, 0, 1, 1);
            return t;
        });

        var text = o.AddComponent<UITextLanguage>();
        var outline = EngineObject.Instantiate<UITextLanguage>(template);

        Assert.Equal("¡<color=#ffcc00>Ganaste</color>!", tm.text);
        Assert.Equal("¡Ganaste!", outline.m_text.text);
        Assert.Equal(new Color(0, 0, 1, 1), outline.m_text.color);
        // Assigning a key translates straight away, with no update call.
        text.key = "Try Again";
        Assert.Equal("Inténtalo de nuevo", tm.text);
    }

    [Fact]
    public void Interface_texts_follow_the_change_language_event_until_destroyed()
    {
        var o = new SceneObject("UI text");
        var tm = o.AddComponent<TextMesh>();
        tm.text = "Try Again";
        o.AddComponent<UITextLanguage>();
        TextManager.textTable = new Hashtable { ["Try Again"] = "Essaie encore" };

        // The mesh now shows the Spanish text, which the new table lacks. The French result shows
        // that the component looks up its remembered key and not the text on display.
        Hermes.Broadcast(HermesEvent.ChangeLanguage);
        Assert.Equal("Essaie encore", tm.text);

        EngineObject.Destroy(o);
        _h.Step();
        // Destroying the text must also remove its handler, or the event hub would go on calling a
        // dead component.
        Assert.Equal(0, Hermes.Count());
    }
}
