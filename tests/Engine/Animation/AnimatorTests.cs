/*
 * Exercises the animator's state machine: time and poses, transitions with exit times and
 * conditions, triggers, behaviours, and the handling of wrong names. Tests build a controller in
 * code, attach it to an object through Make, and advance a Harness whose default step is a
 * sixtieth of a second. Clip can record the time handed to each pose, and Recorder logs the calls
 * a state's behaviours receive. Parameters are set between steps and take effect on transitions in
 * the next one, so the order of sets and steps matters.
 */
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Animation;

public class AnimatorTests
{
    sealed class Recorder : AnimatorStateBehaviour
    {
        /// <summary>
        /// Shared by all recorders so that the order of calls across states can be seen. A test
        /// that uses Recorder must assign a new list before it makes an animator, or entering a
        /// state would meet a null list.
        /// </summary>
        public static List<string> calls;
        public string label = "";
        /// <summary>
        /// Counted per instance, unlike the calls, so one behaviour's updates can be read on their
        /// own.
        /// </summary>
        public int updates;
        public override void OnStateEnter(Animator animator) => calls.Add($"enter {label}");
        public override void OnStateUpdate(Animator animator) => updates++;
        public override void OnStateExit(Animator animator) => calls.Add($"exit {label}");
    }

    static Animator Make(AnimatorController controller, string name = "Panda")
    {
        var a = new SceneObject(name).AddComponent<Animator>();
        a.controller = controller;
        return a;
    }

    /// <summary>
    /// The pose does nothing but note its time, which is a fraction of the clip and not seconds: a
    /// clip of 0.5 s ends at 1.
    /// </summary>
    static AnimationClip Clip(string name, float length, bool loop, List<float> poses = null) =>
        new(name, length, loop, (root, t) => poses?.Add(t));

    [Fact]
    public void Normalised_time_grows_past_one_and_the_pose_holds_the_last_frame_when_not_looping()
    {
        var h = new Harness();
        var poses = new List<float>();
        var c = new AnimatorController("Sign");
        c.AddState("Drop", Clip("drop", 0.5f, false, poses));
        var a = Make(c);
        // The first state added is current as soon as the controller is set, before any step.
        Assert.True(a.IsInState("Drop"));

        h.RunSeconds(0.75f);

        var info = a.GetCurrentAnimatorStateInfo();
        // 0.75 s of a 0.5 s clip is 1.5 lengths. The state's time goes on growing while the pose
        // stays at 1.
        Assert.Equal(1.5f, info.normalizedTime, 2);
        Assert.True(info.IsName("Drop"));
        Assert.Equal(1f, poses[^1]);
        // 0.75 s is 45 steps with one pose each, so posing does not stop when the clip ends.
        Assert.Equal(45, poses.Count);
    }

    [Fact]
    public void A_looping_state_poses_within_one_cycle_at_the_animator_speed()
    {
        var h = new Harness();
        var poses = new List<float>();
        var c = new AnimatorController("Idle");
        c.AddState("Breathe", Clip("breathe", 1f, true, poses));
        var a = Make(c);
        a.speed = 2f;

        h.RunSeconds(0.75f);

        Assert.Equal(1.5f, a.GetCurrentAnimatorStateInfo().normalizedTime, 2);
        // At double speed 0.75 s plays 1.5 cycles, and a looping clip is posed with the fraction
        // left over, 0.5.
        Assert.Equal(0.5f, poses[^1], 2);
        Assert.All(poses, t => Assert.InRange(t, 0f, 1f));
    }

    [Fact]
    public void A_transition_with_exit_time_waits_for_it_and_for_its_conditions()
    {
        var h = new Harness();
        var c = new AnimatorController("Star");
        c.AddParameter("Ready", AnimatorControllerParameterType.Bool);
        var show = c.AddState("Show", Clip("show", 1f, false));
        var idle = c.AddState("Idle", Clip("idle", 1f, true));
        show.AddTransition(idle).ExitTime(1f).AddCondition(AnimatorConditionMode.If, "Ready");
        var a = Make(c);
        a.SetBool("Ready", true);

        // The condition already holds, so the exit time alone keeps the state at 0.95. The next
        // 0.1 s passes 1.
        h.RunSeconds(0.95f);
        Assert.True(a.IsInState("Show"));
        h.RunSeconds(0.1f);
        Assert.True(a.IsInState("Idle"));
        // The new state starts its own time near zero and does not inherit the 1.05 of the old
        // one.
        Assert.True(a.GetCurrentAnimatorStateInfo().normalizedTime < 0.1f);

        a.Play("Show");
        a.SetBool("Ready", false);
        // Now the reverse: the exit time is long past and the condition fails. In a state that
        // does not loop the exit time stays met, so one step after the condition turns true is
        // enough.
        h.RunSeconds(1.5f);
        Assert.True(a.IsInState("Show"));
        a.SetBool("Ready", true);
        h.Step();
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void An_exit_time_under_one_in_a_looping_state_comes_back_every_cycle()
    {
        var h = new Harness();
        var c = new AnimatorController("Bird");
        c.AddParameter("Leave", AnimatorControllerParameterType.Bool);
        var fly = c.AddState("Fly", Clip("fly", 1f, true));
        var away = c.AddState("Away", Clip("away", 1f, false));
        fly.AddTransition(away).ExitTime(0.5f).AddCondition(AnimatorConditionMode.If, "Leave");
        var a = Make(c);

        // The first exit point, 0.5, passes without the condition, and setting it at 0.7 is too
        // late for that cycle.
        h.RunSeconds(0.7f);
        a.SetBool("Leave", true);
        // Time is now about 1.45, just short of the next exit point at 1.5, so the state must
        // still hold. The following 0.1 s crosses it.
        h.RunSeconds(0.75f);
        Assert.True(a.IsInState("Fly"));

        h.RunSeconds(0.1f);
        Assert.True(a.IsInState("Away"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_that_tests_it_fires()
    {
        var h = new Harness();
        var c = new AnimatorController("Panda");
        c.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Wave", AnimatorControllerParameterType.Trigger);
        var idle = c.AddState("Idle", Clip("idle", 1f, true));
        var jump = c.AddState("Jump", Clip("jump", 0.5f, false));
        idle.AddTransition(jump).AddCondition(AnimatorConditionMode.If, "Jump");
        jump.AddTransition(idle).ExitTime(1f);
        var a = Make(c);

        // No transition tests this trigger, so it must remain set while the other one is used up.
        a.SetTrigger("Wave");
        a.SetTrigger("Jump");
        h.Step();

        Assert.True(a.IsInState("Jump"));
        Assert.False(a.IsTriggerSet("Jump"));
        Assert.True(a.IsTriggerSet("Wave"));

        // The jump lasts 0.5 s and leads back to idle. The steps after that show that the spent
        // trigger does not start a second jump.
        h.RunSeconds(0.55f);
        Assert.True(a.IsInState("Idle"));
        h.Step(5);
        Assert.True(a.IsInState("Idle"));

        a.SetTrigger("Jump");
        // Set and reset before a step, the trigger is never seen by a transition.
        a.ResetTrigger("Jump");
        h.Step();
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void Any_state_transitions_fire_from_every_state_before_the_state_own()
    {
        var h = new Harness();
        var c = new AnimatorController("Snail");
        c.AddParameter("Hit", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Sad", AnimatorControllerParameterType.Bool);
        var walk = c.AddState("Walk", Clip("walk", 1f, true));
        var rest = c.AddState("Rest", Clip("rest", 1f, true));
        var hit = c.AddState("Hit", Clip("hit", 0.25f, false));
        var sad = c.AddState("Sad", Clip("sad", 1f, true));
        // Competes for the same trigger as the any-state transition below and is added first, so
        // ending in Hit shows that precedence does not come from the order of adding.
        walk.AddTransition(rest).AddCondition(AnimatorConditionMode.If, "Hit");
        hit.AddTransition(walk).ExitTime(1f);
        c.AddAnyStateTransition(hit).AddCondition(AnimatorConditionMode.If, "Hit");
        // The condition is a bool that stays true, so without this setting the transition could
        // fire again from Sad into itself.
        c.AddAnyStateTransition(sad).AddCondition(AnimatorConditionMode.If, "Sad").canTransitionToSelf = false;
        var a = Make(c);

        a.SetTrigger("Hit");
        h.Step();
        Assert.True(a.IsInState("Hit"));

        // Rest has no transition of its own, so only the any-state one can lead to Hit from here.
        a.Play("Rest");
        a.SetTrigger("Hit");
        h.Step();
        Assert.True(a.IsInState("Hit"));

        a.SetBool("Sad", true);
        h.Step();
        Assert.True(a.IsInState("Sad"));
        // Thirty steps are half a second. A time above 0.45 shows that Sad was entered once and
        // not restarted at each step.
        h.Step(30);
        Assert.True(a.IsInState("Sad"));
        Assert.True(a.GetCurrentAnimatorStateInfo().normalizedTime > 0.45f);
    }

    [Fact]
    public void Behaviours_hear_the_old_state_exit_before_the_new_state_enters()
    {
        var h = new Harness();
        Recorder.calls = new List<string>();
        var c = new AnimatorController("Bird");
        c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var perch = c.AddState("Perch");
        var fly = c.AddState("Fly");
        // Behaviours are given as factories, so an animator can create its own instances.
        perch.AddBehaviour(() => new Recorder { label = "perch 1" });
        perch.AddBehaviour(() => new Recorder { label = "perch 2" });
        fly.AddBehaviour(() => new Recorder { label = "fly" });
        perch.AddTransition(fly).AddCondition(AnimatorConditionMode.If, "Go");
        var a = Make(c);

        h.Step(3);
        a.SetTrigger("Go");
        h.Step();

        Assert.Equal(new[] { "enter perch 1", "enter perch 2", "exit perch 1", "exit perch 2", "enter fly" }, Recorder.calls);
        // Four steps have run, yet the perch recorder found here counts three updates.
        Assert.Equal(3, a.GetBehaviour<Recorder>().updates);
    }

    [Fact]
    public void Copies_share_the_controller_but_keep_their_own_values_states_and_behaviours()
    {
        var h = new Harness();
        Recorder.calls = new List<string>();
        var c = new AnimatorController("Pipe");
        // The default of true keeps both animators in On, since the only way out requires the
        // value to be false.
        c.AddParameter("Lit", AnimatorControllerParameterType.Bool, defaultBool: true);
        var on = c.AddState("On");
        var off = c.AddState("Off");
        on.AddBehaviour<Recorder>();
        on.AddTransition(off).AddCondition(AnimatorConditionMode.IfNot, "Lit");
        var first = Make(c, "First");
        var second = Make(c, "Second");

        // Only the first animator's value changes. If values lived in the shared controller, the
        // second would leave On too.
        first.SetBool("Lit", false);
        h.Step();

        Assert.True(first.IsInState("Off"));
        Assert.True(second.IsInState("On"));
        Assert.True(second.GetBool("Lit"));
        Assert.NotSame(first.GetBehaviour<Recorder>(), second.GetBehaviour<Recorder>());
    }

    /// <summary>
    /// Each row pairs a name, which only labels the case, with a call that uses an unknown
    /// parameter or one of the other type. Reading an unknown bool gives false.
    /// </summary>
    public static TheoryData<string, Action<Animator>> Misnamed => new()
    {
        { "SetBool unknown", a => a.SetBool("Nope", true) },
        { "GetBool unknown", a => Assert.False(a.GetBool("Nope")) },
        { "SetTrigger unknown", a => a.SetTrigger("Nope") },
        { "ResetTrigger unknown", a => a.ResetTrigger("Nope") },
        { "SetTrigger on a bool", a => a.SetTrigger("Open") },
        { "SetBool on a trigger", a => a.SetBool("Knock", true) },
    };

    [Theory]
    [MemberData(nameof(Misnamed))]
    public void A_parameter_that_does_not_exist_or_has_another_type_writes_one_warning_and_is_ignored(string _, Action<Animator> call)
    {
        var h = new Harness();
        var c = new AnimatorController("Door");
        c.AddParameter("Open", AnimatorControllerParameterType.Bool);
        c.AddParameter("Knock", AnimatorControllerParameterType.Trigger);
        var shut = c.AddState("Shut");
        var open = c.AddState("Open");
        // Both parameters lead out of Shut, so a call that wrongly took effect would show as a
        // change of state.
        shut.AddTransition(open).AddCondition(AnimatorConditionMode.If, "Open");
        shut.AddTransition(open).AddCondition(AnimatorConditionMode.If, "Knock");
        var a = Make(c);
        // Cleared after the setup, so the single line expected below can come only from the call
        // or the step after it.
        Log.Clear();

        call(a);
        h.Step();

        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Warning, line.level);
        Assert.True(a.IsInState("Shut"));
        Assert.False(a.GetBool("Open"));
    }

    [Fact]
    public void Play_of_an_unknown_state_warns_and_stays()
    {
        var h = new Harness();
        var c = new AnimatorController("Door");
        c.AddState("Shut");
        var a = Make(c);

        a.Play("Ajar");

        Assert.True(a.IsInState("Shut"));
        // The warning must quote the unknown name, so a mistyped state can be found from the log.
        Assert.Contains(Log.Lines, l => l.level == LogLevel.Warning && l.text.Contains("'Ajar'"));
    }
}
