/*
 * Shows how a Singleton component behaves when its scene is built and unloaded, depending on
 * whether it sits on a root object or under a parent. Scenes are registered as builder functions
 * that fill captured variables, so the objects can be used after LoadScene has run the builder.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Util;

public class SingletonTests
{
    sealed class AdsLike : Singleton<AdsLike>
    {
        /// <summary>
        /// Counted per instance, so a value of 1 on the survivor means the hook ran once for that
        /// very object.
        /// </summary>
        public int initialised;
        protected override void OnSingleInstance() => initialised++;
    }

    sealed class Nested : Singleton<Nested> { }

    [Fact]
    public void A_kind_placed_twice_at_the_root_keeps_the_first_across_scene_loads()
    {
        var h = new Harness();
        SceneObject first = null, second = null;
        SceneManager.Register("SingletonLevel", () =>
        {
            first = new SceneObject("Ads");
            first.AddComponent<AdsLike>();
            second = new SceneObject("Ads copy");
            second.AddComponent<AdsLike>();
        });
        SceneManager.LoadScene("SingletonLevel");
        var survivor = first.GetComponent<AdsLike>();
        h.Step();

        Assert.Same(survivor, AdsLike.Instance);
        Assert.Equal(1, survivor.initialised);
        Assert.Null(second.GetComponent<AdsLike>());

        SceneManager.UnloadScene("SingletonLevel");
        h.Step();

        Assert.True(first != null);
        // The copy goes while the first root object stays, although the same scene built both.
        Assert.True(second == null);
        Assert.True(AdsLike.Instance != null);
        Assert.Equal(1, survivor.initialised);
    }

    [Fact]
    public void A_copy_under_a_parent_becomes_the_instance_without_surviving_scene_loads()
    {
        var h = new Harness();
        SceneObject holder = null;
        SceneManager.Register("SingletonNested", () =>
        {
            holder = new SceneObject("Holder");
            // Being under a holder is what sets this case apart: the instance is found as usual,
            // but it goes when the holder's scene unloads.
            new SceneObject("Nested", holder.transform).AddComponent<Nested>();
        });
        SceneManager.LoadScene("SingletonNested");
        var nested = holder.GetComponentInChildren<Nested>();
        Assert.Same(nested, Nested.Instance);

        SceneManager.UnloadScene("SingletonNested");
        h.Step();

        Assert.True(Nested.Instance == null);
    }
}
