/*
 * Tests particle systems through their whole life: timed and steady emission, expiry, stopping,
 * capacity, drawing, motion, repeatable randomness and steady-state allocation. Make builds each
 * system from a template with emission switched off, and the test's callback turns on only what it
 * needs. Tests then advance a Harness, which must be created before the system, and read the
 * particle count, bounds or state flags. Systems with playOnAwake off get their particles from
 * explicit Emit calls, which keeps the counts exact.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Particles;

public class ParticleSystemTests
{
    static Sprite Dot()
    {
        // Four bytes for each of the 4 × 4 pixels, 64 in all, filled with 255 for solid white.
        var px = new byte[4 * 4 * 4];
        Array.Fill(px, (byte)255);
        return new Sprite("dot", new Texture2D("dot", 4, 4, px), new Vector2(0.5f, 0.5f), 40f);
    }

    /// <summary>A system made the way content makes one: fields set in a template builder, then created.</summary>
    static ParticleSystem Make(Action<ParticleSystem> author, string name = "Sparks")
    {
        var copy = EngineObject.Instantiate(new Template(name, () =>
        {
            var o = new SceneObject(name);
            var ps = o.AddComponent<ParticleSystem>();
            ps.rateOverTime = 0f;
            ps.sprite = Dot();
            // Runs after the defaults above, so a test can override them, and inside the builder,
            // so its settings are in place before the copy starts playing.
            author(ps);
            return o;
        }));
        return copy.GetComponent<ParticleSystem>();
    }

    [Fact]
    public void Bursts_emit_their_count_at_their_time()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.loop = false;
            p.duration = 1f;
            p.startLifetime = 3f;
            // Added out of time order on purpose of the check below: the burst at 0 must still
            // fire first, giving 10 and then 15.
            p.bursts.Add(new ParticleBurst(0.5f, 5));
            p.bursts.Add(new ParticleBurst(0f, 10));
        });

        h.Step();
        Assert.Equal(10, ps.particleCount);
        h.RunSeconds(0.45f);
        Assert.Equal(10, ps.particleCount);
        h.RunSeconds(0.1f);
        Assert.Equal(15, ps.particleCount);
        h.RunSeconds(1f);
        // By now the 1 s run is over, but the particles live 3 s, so the count holds while
        // emission has ended.
        Assert.Equal(15, ps.particleCount);
        Assert.False(ps.isEmitting);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle_after_its_delay()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.duration = 0.5f;
            p.startDelay = 0.25f;
            p.startLifetime = 10f;
            p.bursts.Add(new ParticleBurst(0f, 3));
        });

        h.RunSeconds(0.2f);
        Assert.Equal(0, ps.particleCount);
        h.RunSeconds(0.1f);
        Assert.Equal(3, ps.particleCount);
        h.RunSeconds(1f);
        // Looping is the default here. After the 0.25 s delay, cycles of 0.5 s start at 0.25, 0.75
        // and 1.25 s, so 1.3 s has seen three bursts of 3. None has expired, as particles live 10
        // s.
        Assert.Equal(9, ps.particleCount);
    }

    [Fact]
    public void Rate_over_time_emits_that_many_per_second()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.rateOverTime = 30f;
            p.startLifetime = 10f;
        });

        h.RunSeconds(1f);

        // One particle either way is allowed, since emission is counted in whole particles at
        // frame steps.
        Assert.InRange(ps.particleCount, 29, 31);
    }

    [Fact]
    public void Particles_expire_at_the_end_of_their_lifetime()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.playOnAwake = false;
            p.startLifetime = new FloatRange(0.5f, 1f);
        });
        ps.Emit(40);

        h.RunSeconds(0.45f);
        Assert.Equal(40, ps.particleCount);
        h.RunSeconds(0.3f);
        // At about 0.75 s, midway through the 0.5 to 1 s range of lifetimes, some of the 40 must
        // be gone and some left. At 1.05 s even the longest has ended.
        Assert.InRange(ps.particleCount, 1, 39);
        h.RunSeconds(0.3f);
        Assert.Equal(0, ps.particleCount);
        // An empty system that is not playing drops out of updating, so idle ones cost no frame
        // work.
        Assert.False(ps.updating);
    }

    [Fact]
    public void Stop_ends_emission_while_particles_live_on_and_Clear_removes_them()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.rateOverTime = 60f;
            p.startLifetime = 1f;
        });
        h.RunSeconds(0.5f);
        // Half a second in, no particle has reached its 1 s lifetime, so the count can change in
        // the next step only through new emission, which Stop must prevent.
        int alive = ps.particleCount;

        ps.Stop();
        h.Step();

        Assert.False(ps.isPlaying);
        Assert.False(ps.isEmitting);
        Assert.Equal(alive, ps.particleCount);
        Assert.True(ps.IsAlive());

        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        h.Step();
        Assert.False(ps.IsAlive());

        ps.Play();
        h.RunSeconds(0.2f);
        Assert.True(ps.isPlaying);
        Assert.True(ps.particleCount > 0);
    }

    [Fact]
    public void A_run_that_does_not_loop_plays_until_its_last_particle_is_gone()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.loop = false;
            p.duration = 0.5f;
            p.startLifetime = 1f;
            // Fired at 0.4 s and living 1 s, these last until about 1.4 s. At 1 s emission is over
            // but the system still plays, and by 1.5 s both have ended.
            p.bursts.Add(new ParticleBurst(0.4f, 4));
        });

        h.RunSeconds(1f);
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        h.RunSeconds(0.5f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Emission_beyond_the_capacity_is_dropped()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.playOnAwake = false;
            p.maxParticles = 16;
        });

        ps.Emit(20);

        // Emit neither throws nor grows the store: of 20 requested, the 16 that fit are kept.
        Assert.Equal(16, ps.particleCount);
    }

    [Fact]
    public void Each_particle_is_drawn_as_a_sprite_quad()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.playOnAwake = false;
            p.startLifetime = 5f;
            p.sortingLayerName = "GUI";
        });
        ps.Emit(7);

        h.Step();

        Assert.Equal(7, h.backend.graphics.quadsLastFrame);
    }

    [Fact]
    public void World_space_particles_stay_behind_while_local_ones_follow_the_object()
    {
        var h = new Harness();
        ParticleSystem Still(ParticleSimulationSpace space, string name) => Make(p =>
        {
            p.playOnAwake = false;
            p.startSpeed = 0f;
            p.simulationSpace = space;
        }, name);
        var world = Still(ParticleSimulationSpace.World, "World");
        var local = Still(ParticleSimulationSpace.Local, "Local");
        // Both emit at the origin before their objects move, so the simulation space alone decides
        // where the particles end up.
        world.Emit(1);
        local.Emit(1);

        world.transform.localPosition = new Vector3(3, 0, 0);
        local.transform.localPosition = new Vector3(3, 0, 0);
        h.Step();

        // Bounds give a corner and a size, so half the width is added to reach the centre, which
        // for a single still particle is its position.
        Assert.Equal(0f, world.bounds.x + world.bounds.width / 2f, 4);
        Assert.Equal(3f, local.bounds.x + local.bounds.width / 2f, 4);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_a_cone_aims_them()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.playOnAwake = false;
            p.startSpeed = 2f;
            p.startLifetime = 5f;
            // With no size the bounds shrink to the particle's own point, so b.x and b.y below
            // read its position directly.
            p.startSize = 0f;
            p.gravityModifier = 1f;
            p.shape = ParticleShape.Cone(0f, 90f);
        });
        ps.Emit(1);

        h.RunSeconds(0.5f);

        // Up at 2 u/s against 9.81 u/s²: y = 2t − 4.9t² ≈ −0.23 at half a second.
        var b = ps.bounds;
        Assert.Equal(0f, b.x, 3);
        // The range around −0.23 leaves room for the error of moving in frame steps.
        Assert.InRange(b.y, -0.30f, -0.15f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        RectF Run()
        {
            var h = new Harness();
            // Seeded before the system is made, and again in each run, so both draw the same
            // sequence. One differing outer particle would change the bounds being compared.
            Rand.Seed(7);
            var ps = Make(p =>
            {
                p.rateOverTime = 20f;
                p.startSpeed = new FloatRange(1f, 3f);
                p.startLifetime = new FloatRange(1f, 2f);
                p.shape = ParticleShape.Circle(0.5f);
            });
            h.RunSeconds(1f);
            return ps.bounds;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_steady_system_allocates_nothing_per_frame()
    {
        var h = new Harness();
        var ps = Make(p =>
        {
            p.rateOverTime = 100f;
            p.startLifetime = 0.5f;
            p.colorOverLifetime = true;
            p.gravityModifier = 0.5f;
            p.bursts.Add(new ParticleBurst(0.1f, 20));
            p.duration = 1f;
        });
        // Warms up past two 1 s cycles and many 0.5 s lifetimes, so emission, bursts and expiry
        // have all run. About 50 particles then stay alive from the rate alone, plus 20 after each
        // burst.
        h.RunSeconds(2f);
        Assert.True(ps.particleCount > 0);
        // The runtime recompiles busy methods in the background a little after their first calls, and
        // installing them allocates on the calling thread: let that happen before counting.
        Thread.Sleep(300);
        h.RunSeconds(2f);

        Assert.Equal(0, h.LeastBytesAllocated(100));
    }
}
