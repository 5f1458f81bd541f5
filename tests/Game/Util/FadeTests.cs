/*
 * Checks the components that change the alpha of sprites and labels over time: a fade that calls
 * back or destroys its object, a panel fade over its children, and a blinking sprite. The tests
 * build small object trees, advance them by frames or seconds with the harness, and compare alphas
 * with worked values. MeshLabel stands for a label, so the panel fade is tried on IAlphaText as
 * well as on sprite renderers. Where a component needs its settings before it starts, the object
 * is made through a Template.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Util;

public class FadeTests
{
    /// <summary>A label drawn with a text mesh, the way game labels take part in panel fades.</summary>
    sealed class MeshLabel : Component, IAlphaText
    {
        TextMesh _mesh;
        /// <summary>
        /// Looks the mesh up once, so a TextMesh must already be on the object when this runs; the
        /// panel test adds it first.
        /// </summary>
        protected override void Awake() => _mesh = GetComponent<TextMesh>();
        public float alpha
        {
            get => _mesh.color.a;
            set => _mesh.color = _mesh.color.WithAlpha(value);
        }
    }

    static SpriteRenderer Sprite(string name, Transform parent) =>
        new SceneObject(name, parent).AddComponent<SpriteRenderer>();

    /// <summary>
    /// Eight frames bring alpha to 0.8, or 0.1 a frame. The ninth would give 0.9 but lands on
    /// exactly 1, where the fade calls back and stops updating. The five extra frames show that the
    /// callback is not repeated.
    /// </summary>
    [Fact]
    public void FadeAndDestroy_from_0_to_1_arrives_on_the_ninth_frame_and_calls_back_once()
    {
        var h = new Harness();
        var root = new SceneObject("Sign");
        var sr = Sprite("Body", root.transform);
        var fade = root.AddComponent<FadeAndDestroy>();
        int calls = 0;
        fade.FadeIn(() => calls++);
        Assert.Equal(0f, sr.color.a);

        h.Step(8);
        Assert.Equal(0.8f, fade.alpha, 5);
        Assert.Equal(0, calls);

        h.Step();
        Assert.Equal(1f, fade.alpha);
        Assert.Equal(1f, sr.color.a);
        Assert.Equal(1, calls);
        Assert.False(fade.updating);

        h.Step(5);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The checks fall at 0.45 s, before the 0.5 s delay ends, at 0.55 s, during the fade, and at
    /// 0.8 s, after it. A destroyed object compares equal to null although the variable still holds
    /// a reference, so the test uses == and not Assert.Null.
    /// </summary>
    [Fact]
    public void FadeAndDestroy_that_waits_holds_its_alpha_then_fades_out_and_destroys_its_object()
    {
        var h = new Harness();
        var copy = EngineObject.Instantiate(new Template("Sign", () =>
        {
            var o = new SceneObject("Sign");
            Sprite("Body", o.transform);
            var f = o.AddComponent<FadeAndDestroy>();
            f.alpha = 1f;
            f.waitAndFadeOut = true;
            f.delay = 0.5f;
            return o;
        }));
        var sr = copy.GetComponentInChildren<SpriteRenderer>();

        h.RunSeconds(0.45f);
        Assert.Equal(1f, sr.color.a);

        h.RunSeconds(0.1f);
        Assert.True(sr.color.a < 1f);
        Assert.True(copy != null);

        h.RunSeconds(0.25f);
        Assert.True(copy == null);
    }

    /// <summary>
    /// Ten frames leave 0.85^10 ≈ 0.197. The fade does not switch itself off near its target, and
    /// it eases from the sprite's present alpha: after 0.5 is set by hand, the next frame gives 0.5
    /// × 0.85 = 0.425.
    /// </summary>
    [Fact]
    public void FadeOutAllSR_eases_sprites_and_labels_15_percent_per_frame_and_keeps_applying()
    {
        var h = new Harness();
        var panel = new SceneObject("Panel");
        var sr = Sprite("Back", panel.transform);
        var labelObject = new SceneObject("Title", panel.transform);
        labelObject.AddComponent<TextMesh>();
        var label = labelObject.AddComponent<MeshLabel>();
        var fade = panel.AddComponent<FadeOutAllSR>();
        Assert.False(fade.updating);

        fade.target = 0f;
        h.Step();
        Assert.Equal(0.85f, sr.color.a, 5);
        Assert.Equal(0.85f, label.alpha, 5);

        h.Step(9);
        Assert.Equal(0.197f, sr.color.a, 3);
        Assert.Equal(0.197f, label.alpha, 3);

        h.Step(200);
        Assert.True(fade.updating);
        sr.color = sr.color.WithAlpha(0.5f);
        h.Step();
        Assert.Equal(0.425f, sr.color.a, 5);
    }

    [Fact]
    public void FadeOutAllSR_alpha_sets_everything_at_once_and_stops_easing()
    {
        var h = new Harness();
        var panel = new SceneObject("Panel");
        var fade = panel.AddComponent<FadeOutAllSR>();
        var early = Sprite("Early", panel.transform);
        fade.target = 0f;
        h.Step(3);
        // Added after the easing began, so the alpha setter must also reach sprites that joined
        // the panel later.
        var late = Sprite("Late", panel.transform);

        fade.alpha = 0.3f;
        h.Step(3);

        Assert.Equal(0.3f, early.color.a);
        Assert.Equal(0.3f, late.color.a);
        Assert.False(fade.updating);

        fade.Revert();
        Assert.Equal(1f, early.color.a);
    }

    /// <summary>
    /// The template turns includeInactive on before the component starts, so the hidden sprite is
    /// in the first list. Once the flag is off and a target is set, the list must have been rebuilt
    /// without it.
    /// </summary>
    [Fact]
    public void FadeOutAllSR_skips_inactive_children_unless_asked()
    {
        var h = new Harness();
        var copy = EngineObject.Instantiate(new Template("Panel", () =>
        {
            var o = new SceneObject("Panel");
            var hidden = Sprite("Hidden", o.transform);
            hidden.sceneObject.SetActive(false);
            o.AddComponent<FadeOutAllSR>().includeInactive = true;
            return o;
        }));
        var fade = copy.GetComponent<FadeOutAllSR>();
        Assert.Single(fade.sr);

        fade.includeInactive = false;
        fade.target = 0f;
        Assert.Empty(fade.sr);
    }

    /// <summary>
    /// Alpha is 0.8 + 0.2 × cos(phase), which spans 0.6 to 1. At 0.1 a frame a full turn takes
    /// about 63 frames, so the 70 in the loop pass both ends.
    /// </summary>
    [Fact]
    public void Titilate_blinks_between_0_6_and_1()
    {
        var h = new Harness();
        var o = new SceneObject("Star");
        o.AddComponent<SpriteRenderer>();
        var blink = o.AddComponent<Twinkle>();
        Assert.Equal(0.8f, blink.origin, 6);

        h.Step();
        Assert.Equal(MathF.Cos(0.1f) * 0.2f + 0.8f, blink.alpha, 5);

        float low = 1f, high = 0f;
        for (int i = 0; i < 70; i++)
        {
            h.Step();
            low = MathF.Min(low, blink.alpha);
            high = MathF.Max(high, blink.alpha);
        }
        Assert.Equal(0.6f, low, 2);
        Assert.Equal(1.0f, high, 2);
    }
}
