using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>The one pipe template of a level scene: what every pipe is made of before it learns its kind.</summary>
public static class PipeTemplate
{
    public static Template Create() => new("Pipe", () =>
    {
        var o = new SceneObject("Pipe");
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<BoxCollider2D>().size = new Vector2(MachineSetup.PIPE_COLLIDER_WIDTH, 1f);
        o.AddComponent<PipeAnimation>();
        var wobble = o.AddComponent<SquashAndStretch>();
        wobble.amplitude = 0.15f;
        wobble.enabled = false;
        o.AddComponent<FadeAndDestroy>().alpha = 1f;
        var pipe = o.AddComponent<Pipe>();
        pipe.yByDemitone = MachineSetup.Y_BY_DEMITONE;
        pipe.spriteTemplate = new Template("Pipe back", () =>
        {
            var back = new SceneObject("Pipe back");
            back.AddComponent<SpriteRenderer>();
            return back;
        });
        return o;
    });

    /// <summary>The scene's pipe factory, making pipes from this template.</summary>
    public static PipeFactory CreateFactory(Transform parent)
    {
        var factory = new SceneObject("Pipe factory", parent).AddComponent<PipeFactory>();
        factory.pipeTemplate = Create();
        return factory;
    }
}
