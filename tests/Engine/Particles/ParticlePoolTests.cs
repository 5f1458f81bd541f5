/*
 * Plays pooled one-shot effects in a harness world and checks when copies are made, hidden, reused
 * and destroyed. Burst describes the effect and counts in _built each time the pool has a copy
 * made; Systems lists a copy's particle systems, the burst first and its trail second. A copy is
 * busy from Play until the particles of both systems are gone, so the tests step the harness past
 * that time before they expect it back.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Particles;

public class ParticlePoolTests
{
    /// <summary>
    /// Shared by the tests of this class, which xUnit runs one after another; a test that reads it
    /// sets it to 0 before making its pool.
    /// </summary>
    static int _built;

    /// <summary>A one-shot as content makes one: a burst of 5 that lives half a second, plus a trail on a child.</summary>
    static Template Burst() => new("Burst", () =>
    {
        _built++;
        var o = new SceneObject("Burst");
        var ps = o.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, 5));
        ps.startLifetime = 0.5f;
        ps.startSpeed = 0f;
        // The trail emits for 0.3 s and its particles live 0.2 s, so it ends at about 0.5 s, much
        // like the burst. The copy can be hidden only when both are done.
        var trail = new SceneObject("Trail", o.transform).AddComponent<ParticleSystem>();
        trail.loop = false;
        trail.duration = 0.3f;
        trail.rateOverTime = 20f;
        trail.startLifetime = 0.2f;
        return o;
    });

    /// <summary>
    /// The argument true takes in inactive objects; without it a hidden copy would yield no systems
    /// and the checks over them would pass on an empty list.
    /// </summary>
    static ParticleSystem[] Systems(SceneObject o) => o.GetComponentsInChildren<ParticleSystem>(true);

    [Fact]
    public void Prewarmed_copies_wait_hidden_under_the_parent_without_a_particle()
    {
        var h = new Harness();
        var owner = new SceneObject("Box");
        _built = 0;
        var pool = new ParticlePool(Burst(), owner.transform, 3);
        h.Step(5);

        Assert.Equal(3, _built);
        Assert.Equal(3, pool.count);
        Assert.Equal(3, owner.transform.childCount);
        foreach (var child in owner.transform.children)
        {
            Assert.False(child.sceneObject.activeSelf);
            Assert.All(Systems(child.sceneObject), ps => Assert.Equal(0, ps.particleCount));
        }
    }

    [Fact]
    public void A_copy_bursts_where_it_is_played_hides_when_its_particles_are_gone_and_is_played_again()
    {
        var h = new Harness();
        var owner = new SceneObject("Box");
        // The parent stands off the origin so that world and local positions differ: (2, -1, 0)
        // taken as local would end up at (3, 0, 0).
        owner.transform.localPosition = new Vector3(1f, 1f, 0f);
        var pool = new ParticlePool(Burst(), owner.transform, 1);

        var first = pool.Play(new Vector3(2f, -1f, 0f));
        h.Step();
        Assert.True(first.activeSelf);
        Assert.Equal(new Vector3(2f, -1f, 0f), first.transform.position);
        Assert.Equal(5, Systems(first)[0].particleCount);

        Assert.True(h.RunUntil(() => !first.activeSelf, 1f), "the copy never hid");
        Assert.All(Systems(first), ps => Assert.False(ps.IsAlive()));

        var again = pool.Play(new Vector3(-3f, 0.5f, 0f));
        h.Step();
        Assert.Same(first, again);
        Assert.Equal(1, pool.count);
        Assert.Equal(new Vector3(-3f, 0.5f, 0f), again.transform.position);
        // Exactly 5 again: the replay starts from the beginning and carries no particles over. The
        // trail on the child has to restart along with it.
        Assert.Equal(5, Systems(again)[0].particleCount);
        Assert.True(Systems(again)[1].isEmitting);
    }

    [Fact]
    public void Only_while_every_copy_is_busy_is_a_new_one_made_and_it_is_kept()
    {
        var h = new Harness();
        var owner = new SceneObject("Box");
        _built = 0;
        var pool = new ParticlePool(Burst(), owner.transform, 2);

        var a = pool.Play(Vector3.Zero);
        var b = pool.Play(Vector3.Zero);
        var c = pool.Play(Vector3.Zero);
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.Equal(3, pool.count);

        // One second outlasts the half second a copy lives, so all three are idle and the next
        // three plays need no new one.
        h.RunSeconds(1f);
        for (int i = 0; i < 3; i++) pool.Play(Vector3.Zero);
        Assert.Equal(3, pool.count);
        Assert.Equal(3, _built);
    }

    [Fact]
    public void Copies_stay_for_the_next_play_and_go_with_their_parent()
    {
        var h = new Harness();
        var owner = new SceneObject("Box");
        var pool = new ParticlePool(Burst(), owner.transform, 1);
        var copy = pool.Play(Vector3.Zero);
        h.RunSeconds(3f);
        Assert.False(copy.activeSelf);
        Assert.Same(copy, pool.Play(Vector3.Zero));
        Destroy(owner, h);
        // The variable still holds its reference, so this relies on the engine's own == treating a
        // destroyed object as null; Assert.Null would look at the reference.
        Assert.True(copy == null, "the copies go with their parent");
    }

    static void Destroy(SceneObject o, Harness h)
    {
        // Destruction is checked only after a further frame has run.
        EngineObject.Destroy(o);
        h.Step();
    }
}
