/*
 * Checks the engine's scene lifecycle: when components are created, enabled, updated and
 * destroyed, how coroutines and physics steps follow game time, and who receives pointer events.
 * Small private components record the calls they get, and the tests step a harness world and
 * compare the record. A Harness must be made first, since the scene objects of a test live in its
 * world. Much of what is checked is timing: which calls happen at once and which wait for the next
 * step.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Tests.Scene;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> calls = new();
        public int value;
        /// <summary>
        /// Records the value as Awake sees it, which tells whether a field was set before or after
        /// creation.
        /// </summary>
        protected override void Awake() => calls.Add($"Awake:{value}");
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start() => calls.Add("Start");
        protected override void Update() => calls.Add("Update");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");
    }

    [Fact]
    public void Entry_points_run_in_lifecycle_order_and_enable_fires_only_on_change()
    {
        var h = new Harness();
        var o = new SceneObject("A");
        // Outside a template, Awake and OnEnable run inside AddComponent, so the value is still 0
        // here.
        var r = o.AddComponent<Recorder>();
        h.Step();
        r.enabled = true; // no change
        o.SetActive(false);
        o.SetActive(false);
        o.SetActive(true);
        h.Step();
        // Destruction waits for the next step, and that frame still updates the object. Hence the
        // two Updates in a row at the end of the list, one from the step above and one from the
        // step below, before OnDisable and OnDestroy. Start is not repeated after the object is
        // switched on again.
        EngineObject.Destroy(o);
        Assert.Contains("Update", r.calls);
        h.Step();
        Assert.Equal(new[] { "Awake:0", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "Update", "OnDisable", "OnDestroy" }, r.calls);
    }

    sealed class MakesACopyWhenCreated : Component
    {
        public Template inner;
        public SceneObject made;
        /// <summary>
        /// Runs a second Instantiate while the outer one is still creating its components; the
        /// inner field must already be set by then.
        /// </summary>
        protected override void Awake() => made = EngineObject.Instantiate(inner, transform);
    }

    [Fact]
    public void A_component_created_by_a_template_may_copy_another_template_when_created()
    {
        var h = new Harness();
        var inner = new Template("Inner", () =>
        {
            var o = new SceneObject("Inner");
            o.AddComponent<Recorder>().value = 3;
            return o;
        });
        var outer = new Template("Outer", () =>
        {
            var o = new SceneObject("Outer");
            o.AddComponent<MakesACopyWhenCreated>().inner = inner;
            // Added after the component that copies, so its Awake may still be pending when the
            // inner copy is made. The nested copy must not disturb it: it still has to see 5.
            new SceneObject("Sibling", o.transform).AddComponent<Recorder>().value = 5;
            return o;
        });
        var copy = EngineObject.Instantiate(outer);
        var maker = copy.GetComponent<MakesACopyWhenCreated>();
        Assert.Equal("Awake:3", maker.made.GetComponent<Recorder>().calls[0]);
        Assert.Equal("Awake:5", copy.transform.Find("Sibling").sceneObject.GetComponent<Recorder>().calls[0]);
    }

    [Fact]
    public void Template_sets_authored_values_before_creation()
    {
        var h = new Harness();
        var t = new Template("T", () =>
        {
            var o = new SceneObject("T");
            // The value is assigned after AddComponent returns, yet Awake sees 7, so creation is
            // held back until the template's function has finished.
            o.AddComponent<Recorder>().value = 7;
            return o;
        });
        var copy = EngineObject.Instantiate(t);
        Assert.Equal("Awake:7", copy.GetComponent<Recorder>().calls[0]);
    }

    [Fact]
    public void Destroyed_object_compares_equal_to_null_after_the_frame()
    {
        var h = new Harness();
        var o = new SceneObject("A");
        var c = o.AddComponent<Recorder>();
        EngineObject.Destroy(o);
        // Destroy only marks the object; it stays usable until the frame has run.
        Assert.False(o == null);
        h.Step();
        // The variable still holds a reference: the engine's own == operator reports a destroyed
        // object as null. Checks such as "is null" or "?." bypass that operator.
        Assert.True(o == null);
        Assert.True(c == null);
        Assert.False(o != null);
    }

    [Fact]
    public void Updating_off_stops_per_frame_work_without_disabling()
    {
        var h = new Harness();
        var r = new SceneObject("A").AddComponent<Recorder>();
        h.Step();
        r.updating = false;
        // Drops the calls made so far, so the empty list below also proves that switching updating
        // off calls no OnDisable.
        r.calls.Clear();
        h.Step(3);
        Assert.Empty(r.calls);
        Assert.True(r.isActiveAndEnabled);
    }

    [Fact]
    public void Inactive_child_is_created_on_first_activation_of_its_parent_chain()
    {
        var h = new Harness();
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C", parent.transform);
        var r = child.AddComponent<Recorder>();
        Assert.Empty(r.calls);
        // Activating the parent creates the child's component at once, without waiting for a step.
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake:0", "OnEnable" }, r.calls);
    }

    [Fact]
    public void Reparenting_keeps_or_resets_world_placement()
    {
        var h = new Harness();
        var a = new SceneObject("A");
        a.transform.localPosition = new Vector3(2, 1, 0);
        a.transform.localScale = new Vector3(2, 2, 1);
        var b = new SceneObject("B");
        b.transform.localPosition = new Vector3(5, 5, 0);
        // Keeping the world placement recomputes the local one: (5 - 2) / 2 = 1.5 for the position
        // and 1 / 2 = 0.5 for the scale.
        b.transform.SetParent(a.transform, true);
        Assert.Equal(5f, b.transform.position.X, 4);
        Assert.Equal(1.5f, b.transform.localPosition.X, 4);
        Assert.Equal(0.5f, b.transform.localScale.X, 4);

        var c = new SceneObject("C");
        c.transform.localPosition = new Vector3(1, 0, 0);
        // Here the local placement is kept and the world one changes: 2 + 1 × 2 = 4.
        c.transform.SetParent(a.transform, false);
        Assert.Equal(new Vector3(1, 0, 0), c.transform.localPosition);
        Assert.Equal(4f, c.transform.position.X, 4);
    }

    sealed class Waiter : Component
    {
        /// <summary>
        /// Stays at -1 until the wait ends, so a sequence that never resumes fails the first
        /// assertion of the test.
        /// </summary>
        public double resumedAt = -1;
        public double startedAt;
        public double previousFrameTime;
        public int steps;
        public IEnumerator WaitHalf()
        {
            startedAt = Time.timeAsDouble;
            yield return Wait.Seconds(0.5f);
            resumedAt = Time.timeAsDouble;
        }
        public IEnumerator Forever()
        {
            while (true) { steps++; yield return null; }
        }
        protected override void Update()
        {
            if (resumedAt < 0) previousFrameTime = Time.timeAsDouble;
        }
    }

    /// <summary>
    /// With frames of 0.07 the seventh ends at 0.49, too early, so the sequence resumes on the
    /// eighth, at 0.56.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.07f)]
    public void Wait_seconds_resumes_on_first_frame_at_or_after_the_delay(float frame)
    {
        var h = new Harness(frame);
        var w = new SceneObject("W").AddComponent<Waiter>();
        h.Step();
        w.StartCoroutine(w.WaitHalf());
        h.RunSeconds(1f);
        Assert.True(w.resumedAt >= w.startedAt + 0.5 - 1e-6, $"resumed at {w.resumedAt}");
        // One frame before resuming, the delay must not have passed yet. The small margin keeps
        // rounding from shifting the result by a frame.
        Assert.True(w.resumedAt - frame < w.startedAt + 0.5 - 1e-6, $"resumed at {w.resumedAt}, a frame late");
    }

    [Fact]
    public void Sequence_waits_one_frame_per_null_and_stops_when_its_object_is_deactivated()
    {
        var h = new Harness();
        var w = new SceneObject("W").AddComponent<Waiter>();
        h.Step();
        w.StartCoroutine(w.Forever());
        // StartCoroutine runs the sequence up to its first yield at once; the three steps then
        // bring the count to 4.
        Assert.Equal(1, w.steps);
        h.Step(3);
        Assert.Equal(4, w.steps);
        w.sceneObject.SetActive(false);
        // Switching the object on again does not revive the sequence; it has to be started anew.
        w.sceneObject.SetActive(true);
        h.Step(3);
        Assert.Equal(4, w.steps);
    }

    [Fact]
    public void Sequence_stops_when_its_component_is_disabled_or_destroyed()
    {
        var h = new Harness();
        var w1 = new SceneObject("W1").AddComponent<Waiter>();
        var w2 = new SceneObject("W2").AddComponent<Waiter>();
        w1.StartCoroutine(w1.Forever());
        w2.StartCoroutine(w2.Forever());
        w1.enabled = false;
        // Destroys the component only, not its object, and takes effect in the next step, while
        // disabling w1 stops its sequence at once.
        EngineObject.Destroy(w2);
        h.Step(3);
        Assert.Equal(1, w1.steps);
        Assert.Equal(2, w2.steps); // the frame that destroys it still runs its sequence once
    }

    sealed class Stepper : Component
    {
        public readonly List<double> stepTimes = new();
        protected override void FixedUpdate() => stepTimes.Add(Time.fixedTimeAsDouble);
    }

    /// <summary>
    /// The number of steps does not depend on the frame length: a frame of 0.1 has to run five
    /// steps of 0.02, while at 60 frames a second some frames run none.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 50)]
    [InlineData(1f / 30f, 50)]
    [InlineData(0.1f, 50)]
    public void Physics_step_runs_every_two_hundredths_of_game_time(float frame, int stepsInOneSecond)
    {
        var h = new Harness(frame);
        var s = new SceneObject("S").AddComponent<Stepper>();
        h.RunSeconds(1f);
        Assert.Equal(stepsInOneSecond, s.stepTimes.Count);
        for (int i = 1; i < s.stepTimes.Count; i++) Assert.Equal(0.02, s.stepTimes[i] - s.stepTimes[i - 1], 6);
    }

    sealed class PointerLog : Component
    {
        /// <summary>
        /// Static, so events of different objects land in one list in the order they happen. It
        /// outlives a test and must be cleared before use.
        /// </summary>
        public static readonly List<string> events = new();
        protected override void OnPointerPressed() => events.Add($"press {name}");
        protected override void OnPointerReleased() => events.Add($"release {name}");
        protected override void OnPointerClick() => events.Add($"click {name}");
    }

    /// <summary>
    /// Makes a 1×1 collider centred on the given point. The layer and order are set on the collider
    /// itself, as there is no sprite to take them from.
    /// </summary>
    static SceneObject Box(string name, Vector2 at, string layer, int order)
    {
        var o = new SceneObject(name);
        o.transform.localPosition = new Vector3(at, 0);
        var c = o.AddComponent<BoxCollider2D>();
        c.size = new Vector2(1, 1);
        c.sortingLayerName = layer;
        c.sortingOrder = order;
        o.AddComponent<PointerLog>();
        return o;
    }

    [Fact]
    public void Press_goes_to_topmost_collider_and_release_to_the_pressed_object_wherever_the_pointer_is()
    {
        var h = new Harness();
        PointerLog.events.Clear();
        // "back" has the higher order, 5 against 0, but still loses to "front", because the layer
        // is compared before the order.
        Box("back", Vector2.Zero, "Background", 5);
        Box("front", Vector2.Zero, "GUI", 0);
        Box("far", new Vector2(3, 0), "GUI", 9);
        h.PointerDown(Vector2.Zero);
        h.PointerMove(new Vector2(3, 0));
        h.PointerUp(new Vector2(3, 0));
        // The release goes to the object that was pressed, although the pointer is now over "far".
        // "front" gets no click because the pointer left it, and "far" gets nothing because the
        // press did not begin there.
        Assert.Equal(new[] { "press front", "release front" }, PointerLog.events);

        PointerLog.events.Clear();
        h.Tap(new Vector2(3, 0));
        Assert.Equal(new[] { "press far", "release far", "click far" }, PointerLog.events);
    }
}
