/*
 * Exercises Pool against a small Script component built from a template: handing out, releasing,
 * placing, scene ownership and clearing. Each test makes its own Harness before creating objects
 * or loading scenes, then draws copies with Get and compares them with the pool's cache. The
 * template is shared by the tests; the pools are not.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Util;

public class PoolTests
{
    sealed class Puff : Script { }

    static readonly Template _puff = new("Puff", () =>
    {
        var o = new SceneObject("Puff");
        o.AddComponent<Puff>();
        return o;
    });

    [Fact]
    public void Get_hands_out_idle_copies_in_cache_order_and_reuses_a_released_one()
    {
        var h = new Harness();
        var pool = new Pool<Puff>(_puff, Pool<Puff>.DEFAULT_START_SIZE);
        // Copied because the cache grows on the fifth Get; the live list would then contain the
        // extra copy too.
        var made = new List<Puff>(pool.cache);
        Assert.Equal(4, made.Count);
        Assert.All(made, p => Assert.False(p.IsSceneObjectActive()));

        var got = new List<Puff>();
        for (int i = 0; i < 5; i++) got.Add(pool.Get());

        Assert.Equal(made, got.GetRange(0, 4));
        Assert.DoesNotContain(got[4], made);
        Assert.Equal(5, pool.cache.Count);
        Assert.All(got, p => Assert.True(p.IsSceneObjectActive()));

        pool.Release(got[1]);
        Assert.False(got[1].IsSceneObjectActive());
        // The other four are still active, so the released copy is the one idle candidate and no
        // sixth is needed.
        Assert.Same(got[1], pool.Get());
    }

    [Fact]
    public void Copies_go_under_the_parent_at_the_pool_placement()
    {
        var h = new Harness();
        var parent = new SceneObject("Effects");
        // Moved off the origin so local and world placement differ: local (1, 2, 0) is world (6,
        // 2, 0) here.
        parent.transform.localPosition = new Vector3(5, 0, 0);
        var pool = new Pool<Puff>(_puff, 1, parent.transform, new Vector3(1, 2, 0), 90f);

        var puff = pool.Get();

        Assert.Same(parent.transform, puff.transform.parent);
        Assert.Equal(new Vector3(1, 2, 0), puff.transform.localPosition);
        Assert.Equal(90f, puff.transform.localRotation);
    }

    [Fact]
    public void Copies_move_into_a_loaded_scene_and_go_with_it()
    {
        var h = new Harness();
        SceneManager.Register("PoolScene", () => new SceneObject("Anchor"));
        SceneManager.LoadScene("PoolScene");
        var pool = new Pool<Puff>(_puff, 2, "PoolScene");

        var puff = pool.Get();
        Assert.Equal("PoolScene", puff.sceneObject.scene);

        SceneManager.UnloadScene("PoolScene");
        h.Step();
        // The variable still holds a reference, so this relies on the engine's own equality
        // treating a destroyed object as null.
        Assert.True(puff == null);
    }

    [Fact]
    public void Clear_forgets_the_copies_without_destroying_them()
    {
        var h = new Harness();
        var pool = new Pool<Puff>(_puff, 2);
        var old = pool.Get();

        pool.Clear();
        var fresh = pool.Get();
        // A frame passes so that a destruction requested by Clear would show in the check on the
        // old copy.
        h.Step();

        Assert.NotSame(old, fresh);
        Assert.True(old != null);
        Assert.Single(pool.cache);
    }
}
