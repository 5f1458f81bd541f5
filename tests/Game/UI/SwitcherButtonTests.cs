/*
 * Checks that a tap on a button with several states moves it one state on, wraps round after the
 * last, redraws it and calls back, while setting the index from code redraws without the callback.
 * Rig builds the scene: sound, notes, then a button made from a template with its states already
 * filled in. It hooks the callback up last and runs one frame, so the tests start from a settled
 * button. They then tap or set the index, and read the outcome from the button's members and the
 * harness's sound list.
 */
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.UI;

public class SwitcherButtonTests
{
    /// <summary>
    /// The 64 bytes cover 4 × 4 pixels at four bytes each.
    /// </summary>
    static readonly Sprite _blank = new("blank", new Texture2D("blank", 4, 4, new byte[64]), new Vector2(0.5f, 0.5f), 4);

    sealed class Rig
    {
        public readonly Harness h = new();
        public readonly SwitcherButton button;
        public readonly Sprite[] sprites;
        public int calls;

        public Rig(int states, int index)
        {
            new SceneObject("Sound").AddComponent<SoundMaker>();
            var set = new SceneObject("Button set").AddComponent<PipesAudio>();
            set.samples = Enumerable.Range(0, 20).Select(n => new AudioClip($"note {n}", new float[441], 44100)).ToArray();
            // The states share one texture but are separate Sprite objects, so Assert.Same can
            // tell which one is showing.
            var list = Enumerable.Range(0, states).Select(i => new Sprite($"state {i}", _blank.texture, _blank.pivot, 4)).ToArray();
            sprites = list;
            button = EngineObject.Instantiate<SwitcherButton>(new Template("Switcher", () =>
            {
                var o = new SceneObject("Switcher");
                o.AddComponent<SpriteRenderer>();
                o.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
                o.AddComponent<Tremble>();
                var label = new SceneObject("Label", o.transform);
                label.AddComponent<TextMesh>();
                var b = o.AddComponent<SwitcherButton>();
                b.tf = label.AddComponent<StandardTextField>();
                b.pipesAudio = set;
                b.index = index;
                // Red marks the state: state 0 gives 0 and state 1 gives 0.25, so the label's
                // colour alone shows which state was applied.
                b.status = list.Select((s, i) => new SwitcherState { sprite = s, key = $"key {i}", color = new Color(i * 0.25f, 0, 0, 1) }).ToArray();
                return o;
            }));
            button.cb = () => calls++;
            h.Step();
        }
    }

    [Fact]
    public void A_tap_on_the_last_of_two_states_goes_back_to_the_first_and_calls_back_once()
    {
        var r = new Rig(2, 1);
        Assert.Same(r.sprites[1], r.button.sr.sprite);
        r.h.Tap(Vector2.Zero);
        Assert.Equal(0, r.button.currentIndex);
        Assert.Equal(1, r.calls);
        Assert.Same(r.sprites[0], r.button.sr.sprite);
        Assert.Equal("key 0", r.button.tf.key);
        Assert.Equal(0f, r.button.tf.color.r);
        Assert.Single(r.h.sounds, s => s.clip.StartsWith("note "));
        Assert.NotEqual(0f, r.button.tremble.offset);
    }

    [Fact]
    public void Each_tap_moves_one_state_on_showing_its_picture_label_and_colour()
    {
        var r = new Rig(3, 0);
        r.h.Tap(Vector2.Zero);
        Assert.Equal(1, r.button.index);
        Assert.Same(r.sprites[1], r.button.sr.sprite);
        Assert.Equal("key 1", r.button.tf.key);
        Assert.Equal(0.25f, r.button.tf.color.r);
        r.h.Tap(Vector2.Zero);
        Assert.Equal("key 2", r.button.tf.key);
        Assert.Equal(2, r.calls);
    }

    /// <summary>
    /// The cases are the first index past the end, one far past it and a negative one. The rig
    /// starts at state 1, so arriving at 0 proves that the setter changed the state rather than
    /// ignoring the value.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-1, 2)]
    public void An_index_out_of_the_states_becomes_the_first_and_is_set_without_a_callback(int value, int states)
    {
        var r = new Rig(states, 1);
        r.button.indexWithoutCB = value;
        Assert.Equal(0, r.button.index);
        Assert.Same(r.sprites[0], r.button.sr.sprite);
        Assert.Equal(0, r.calls);
    }
}
