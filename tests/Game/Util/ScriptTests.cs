/*
 * Pins down the helpers Script offers its subclasses: searching descendants by name, finding a
 * component below the object, and moving, turning and scaling in a chosen space. Each test builds
 * a small tree by passing parent transforms to SceneObject, adds an empty Script to a node and
 * calls the helper on it. The order in which children are created matters, because the searches
 * are expected to follow it.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Util;

public class ScriptTests
{
    sealed class Plain : Script { }

    sealed class Marker : Component { }

    [Fact]
    public void FindContain_lists_matches_depth_first_in_child_order()
    {
        var h = new Harness();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.transform);
        new SceneObject("PipeX", a.transform);
        var b = new SceneObject("B", a.transform);
        new SceneObject("PipeY", b.transform);
        new SceneObject("PipeZ", root.transform);
        var script = root.AddComponent<Plain>();

        // The tree is Root over A and PipeZ, with PipeX and B under A, and PipeY under B. A
        // level-by-level search would give PipeZ first; going down each branch before the next
        // gives X, Y, Z.
        var found = script.FindContain("Pipe");

        Assert.Equal(new[] { "PipeX", "PipeY", "PipeZ" }, found.ConvertAll(t => t.name));
    }

    [Fact]
    public void FindContain_of_several_texts_lists_a_node_once_per_text_it_matches()
    {
        var h = new Harness();
        var root = new SceneObject("Root");
        new SceneObject("PipeX", root.transform);
        new SceneObject("BigPipe", root.transform);
        new SceneObject("Big", root.transform);
        var script = root.AddComponent<Plain>();

        var found = script.FindContain(new[] { "Pipe", "Big" });

        // Three children give four entries because BigPipe contains both texts. Searching text by
        // text or node by node yields this same list, so the repeat is what is pinned here.
        Assert.Equal(new[] { "PipeX", "BigPipe", "BigPipe", "Big" }, found.ConvertAll(t => t.name));
    }

    [Fact]
    public void GetComponentOnlyChildren_ignores_the_object_itself()
    {
        var h = new Harness();
        var root = new SceneObject("Root");
        root.AddComponent<Marker>();
        new SceneObject("Child", root.transform);
        var script = root.AddComponent<Plain>();

        Assert.Null(script.GetComponentOnlyChildren<Marker>());
    }

    [Fact]
    public void GetComponentOnlyChildren_finds_the_first_child_subtree_in_order()
    {
        var h = new Harness();
        var root = new SceneObject("Root");
        var first = new SceneObject("First", root.transform);
        var deep = new SceneObject("Deep", first.transform).AddComponent<Marker>();
        new SceneObject("Second", root.transform).AddComponent<Marker>();
        var script = root.AddComponent<Plain>();

        // The marker in First's subtree is two levels down and Second's just one, so depth does
        // not decide: First's whole branch is searched before Second.
        Assert.Same(deep, script.GetComponentOnlyChildren<Marker>());
    }

    [Fact]
    public void Position_and_rotation_follow_the_space_asked()
    {
        var h = new Harness();
        var parent = new SceneObject("Parent");
        parent.transform.localPosition = new Vector3(1, 2, 0);
        var script = new SceneObject("Child", parent.transform).AddComponent<Plain>();

        script.SetPosition(new Vector3(3, 3, 0), Space.World);
        script.SetRotation(0f, 0f, 45f, Space.Self);

        // The parent sits at (1, 2, 0) without turn or scale, so world (3, 3, 0) less the parent's
        // position is local (2, 1, 0).
        Assert.Equal(new Vector3(2, 1, 0), script.Position(Space.Self));
        Assert.Equal(new Vector3(3, 3, 0), script.Position(Space.World));
        Assert.Equal(45f, script.Rotation(Space.Self));

        // Scale is changed too, so that the reset has position, rotation and scale to undo. It
        // works in local space: the child lands on its parent, not on the world's origin.
        script.SetScale(2, 2, 1);
        script.ResetToOrigin();
        Assert.Equal(Vector3.Zero, script.Position(Space.Self));
        Assert.Equal(0f, script.Rotation(Space.Self));
        Assert.Equal(Vector3.One, script.Scale());
    }
}
