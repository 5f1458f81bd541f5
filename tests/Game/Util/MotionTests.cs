/*
 * Checks the components that move, turn, scale or remove objects over time, along with the Chronos
 * frame factor. Tests attach one component to a fresh object, step the harness by frames or
 * seconds, and compare the transform with worked values. Frame counts matter: several expected
 * numbers are powers of a per-frame factor, so another frame time or an extra step would change
 * them. Components that remove their object are made through a Template, except where no setting
 * is needed, and are checked just before and just after the expected moment.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Util;

public class MotionTests
{
    /// <summary>
    /// The factor is the scaled frame time in sixtieths of a second: a frame of 1/30 s gives 2, and
    /// a time scale of 0 gives 0.
    /// </summary>
    [Fact]
    public void Chronos_is_one_at_60_frames_per_second_and_follows_the_time_scale()
    {
        var h = new Harness();
        h.Step();
        Assert.Equal(1f, Chronos.chiTime, 5);

        h.frameTime = 1f / 30f;
        h.Step();
        Assert.Equal(2f, Chronos.chiTime, 5);

        Time.timeScale = 0f;
        h.Step();
        Assert.Equal(0f, Chronos.chiTime);
    }

    /// <summary>
    /// The offset flips sign and shrinks by 4 percent a frame: 3 becomes -2.88, then 2.7648. At
    /// frame 140 it is 3 × 0.96^140 ≈ 0.0099, the first value under 0.01, and the shake ends there
    /// with rotation 0 and one callback.
    /// </summary>
    [Fact]
    public void Tremble_alternates_sign_every_frame_and_stops_after_140_frames()
    {
        var h = new Harness();
        var tremble = new SceneObject("Pipe").AddComponent<Tremble>();
        int calls = 0;
        tremble.Shake(3f, () => calls++);

        h.Step();
        Assert.Equal(-2.88f, tremble.transform.localRotation, 4);
        h.Step();
        Assert.Equal(2.7648f, tremble.transform.localRotation, 4);

        int frames = 2;
        float previous = tremble.transform.localRotation;
        // The limit of 1000 keeps a shake that never settles from hanging the run.
        while (tremble.updating && frames < 1000)
        {
            h.Step();
            frames++;
            float now = tremble.transform.localRotation;
            // On the last frame the rotation is 0 and has no sign to compare, so the check applies
            // only while the shake goes on.
            if (tremble.updating) Assert.True(MathF.Sign(now) == -MathF.Sign(previous));
            previous = now;
        }
        Assert.Equal(140, frames);
        Assert.Equal(0f, tremble.transform.localRotation);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Stop takes effect in the next frame, which resets the rotation and still calls back. An
    /// offset set while the component is disabled starts a new shake on enabling: 2 × -0.96 =
    /// -1.92.
    /// </summary>
    [Fact]
    public void Tremble_stop_ends_the_shake_on_the_next_frame_and_enabling_restarts_it()
    {
        var h = new Harness();
        var tremble = new SceneObject("Pipe").AddComponent<Tremble>();
        int calls = 0;
        tremble.Shake(3f, () => calls++);
        h.Step(5);

        tremble.Stop();
        h.Step();
        Assert.False(tremble.updating);
        Assert.Equal(0f, tremble.transform.localRotation);
        Assert.Equal(1, calls);

        tremble.enabled = false;
        tremble.offset = 2f;
        tremble.enabled = true;
        h.Step();
        Assert.Equal(-1.92f, tremble.transform.localRotation, 4);
    }

    /// <summary>
    /// The phase grows by 0.015 a frame, so 100 frames give 1.5. The parent's 30 must not show in
    /// the result, which is about 1.995; a wobble applied to the local rotation would read about
    /// 32.
    /// </summary>
    [Fact]
    public void Wobbler_rocks_the_world_rotation_by_chi_time()
    {
        var h = new Harness();
        var parent = new SceneObject("Sign");
        parent.transform.localRotation = 30f;
        var wobble = new SceneObject("Board", parent.transform).AddComponent<Wobbler>();

        h.Step(100);

        Assert.Equal(1.5f, wobble.phase, 3);
        Assert.Equal(MathF.Sin(1.5f) * 2f, wobble.transform.rotation, 2);
    }

    /// <summary>
    /// The sine is 1 at a quarter turn, which stretches X to 1.5 and squashes Y to 1 / 1.5 ≈
    /// 0.6667, so their product stays 1.
    /// </summary>
    [Fact]
    public void SquashAndStretch_at_a_quarter_turn_keeps_the_area()
    {
        var h = new Harness();
        var squash = new SceneObject("Panda").AddComponent<SquashAndStretch>();

        squash.ApplyPhase(MathF.PI / 2f);

        Assert.Equal(1.5f, squash.transform.localScale.X, 4);
        Assert.Equal(0.6667f, squash.transform.localScale.Y, 4);
        Assert.Equal(1f, squash.transform.localScale.Z);
    }

    /// <summary>
    /// The phase moves by π/10 a frame. The master scale starts at 1 and closes a fifth of the gap
    /// to 2 each frame, so five frames give 2 - 0.8^5 ≈ 1.672. Squash and stretch cancel out in X ×
    /// Y, which leaves the master scale squared.
    /// </summary>
    [Fact]
    public void SquashAndStretch_eases_its_master_scale_and_resets_when_disabled()
    {
        var h = new Harness();
        var squash = new SceneObject("Panda").AddComponent<SquashAndStretch>();
        squash.targetMasterScale = 2f;

        h.Step(5);
        Assert.Equal(5 * 0.31415927f, squash.phase, 4);
        Assert.Equal(2f - MathF.Pow(0.8f, 5), squash.masterScale, 4);
        var s = squash.transform.localScale;
        Assert.Equal(squash.masterScale * squash.masterScale, s.X * s.Y, 4);

        squash.enabled = false;
        Assert.Equal(Vector3.One, squash.transform.localScale);
        Assert.Equal(1f, squash.masterScale);
    }

    /// <summary>
    /// Arrival and callback fall in separate frames: the tenth puts the mover exactly on its target
    /// while it is still updating, and the eleventh calls back and stops it. TargetX leaves Y and Z
    /// alone and TargetXY leaves Z alone. The callback stays attached, so the second move brings
    /// the count to 2.
    /// </summary>
    [Fact]
    public void BasicMover_covers_30_percent_per_frame_snaps_then_calls_back_the_frame_after()
    {
        var h = new Harness();
        var mover = new SceneObject("Pipe").AddComponent<BasicMover>();
        mover.transform.localPosition = new Vector3(0, 0.5f, 3f);
        int calls = 0;
        mover.callback = () => calls++;
        Assert.False(mover.updating);

        mover.TargetX = 1f;
        h.Step();
        Assert.Equal(0.3f, mover.transform.localPosition.X, 4);
        h.Step();
        Assert.Equal(0.51f, mover.transform.localPosition.X, 4);

        // 0.7^n drops under √0.001 ≈ 0.0316 at n = 10.
        h.Step(7);
        Assert.NotEqual(1f, mover.transform.localPosition.X);
        h.Step();
        Assert.Equal(new Vector3(1f, 0.5f, 3f), mover.transform.localPosition);
        Assert.Equal(0, calls);
        Assert.True(mover.updating);

        h.Step();
        Assert.Equal(1, calls);
        Assert.False(mover.updating);

        mover.TargetXY = new Vector2(0f, 0f);
        h.RunUntil(() => !mover.updating, 2f);
        Assert.Equal(2, calls);
        Assert.Equal(new Vector3(0f, 0f, 3f), mover.transform.localPosition);
    }

    [Fact]
    public void WaitAndDestroy_destroys_its_object_after_its_seconds()
    {
        var h = new Harness();
        var copy = EngineObject.Instantiate(new Template("Puff", () =>
        {
            var o = new SceneObject("Puff");
            o.AddComponent<WaitAndDestroy>().seconds = 1f;
            return o;
        }));

        h.RunSeconds(0.95f);
        Assert.True(copy != null);
        h.RunSeconds(0.1f);
        Assert.True(copy == null);
    }

    /// <summary>
    /// A system lasts for its delay, duration and longest lifetime: 0.2 + 0.5 + 0.5 = 1.2 s for
    /// Short and 0 + 2 + 0.5 = 2.5 s for Long. The checks at 2.45 s and 2.55 s enclose the longer
    /// one; counting Long's shortest lifetime, 0.3, would destroy the object at 2.3 s.
    /// </summary>
    [Fact]
    public void ParticleDestroyer_waits_for_the_longest_particle_system()
    {
        var h = new Harness();
        var copy = EngineObject.Instantiate(new Template("Confetti", () =>
        {
            var o = new SceneObject("Confetti");
            var a = new SceneObject("Short", o.transform).AddComponent<ParticleSystem>();
            a.startDelay = 0.2f; a.duration = 0.5f; a.startLifetime = 0.5f;
            var b = new SceneObject("Long", o.transform).AddComponent<ParticleSystem>();
            b.startDelay = 0f; b.duration = 2f; b.startLifetime = new FloatRange(0.3f, 0.5f);
            o.AddComponent<ParticleDestroyer>();
            return o;
        }));

        h.RunSeconds(2.45f);
        Assert.True(copy != null);
        h.RunSeconds(0.1f);
        Assert.True(copy == null);
    }

    [Fact]
    public void ParticleDestroyer_without_particle_systems_destroys_at_once()
    {
        var h = new Harness();
        var o = new SceneObject("Empty");
        o.AddComponent<ParticleDestroyer>();

        h.Step();

        Assert.True(o == null);
    }

    /// <summary>
    /// The effect is over after about 0.1 + 0.3 = 0.4 s, so 2 s leave ample time for a wrong
    /// destruction. The pool must instead hold the copy inactive and hand the same object out
    /// again. With no steady emission, the burst alone accounts for the 3 particles, which proves
    /// that the system restarted.
    /// </summary>
    [Fact]
    public void ParticleDestroyer_leaves_a_pool_s_copy_to_be_played_again()
    {
        var h = new Harness();
        var owner = new SceneObject("Box");
        var pool = new ParticlePool(new Template("Sparks", () =>
        {
            var o = new SceneObject("Sparks");
            var ps = o.AddComponent<ParticleSystem>();
            ps.loop = false; ps.duration = 0.1f; ps.rateOverTime = 0f; ps.startLifetime = 0.3f;
            ps.bursts.Add(new ParticleBurst(0f, 3));
            o.AddComponent<ParticleDestroyer>();
            return o;
        }), owner.transform, 1);

        var copy = pool.Play(Vector3.Zero);
        h.RunSeconds(2f);

        Assert.True(copy != null);
        Assert.False(copy.activeSelf);
        Assert.Same(copy, pool.Play(Vector3.One));
        h.Step();
        Assert.Equal(3, copy.GetComponent<ParticleSystem>().particleCount);
    }
}
