using PandaPipes.Content.Art;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Content;

/// <summary>
/// One level's tutorial written as data: its steps in order, each with the events that open and close it, its sign
/// and the hand's script. <see cref="template"/> builds the guide's objects, a step per child with a child per line.
/// </summary>
public sealed record TutorialScript(string name, params TutorialScript.Step[] steps)
{
    /// <summary>A line of a step's script: what the hand does, then how many seconds it waits.</summary>
    public readonly record struct Line(TSubstepTypes type, float length);

    public sealed record Step(GameEvent start, GameEvent end, TutorialSignArt.Sign sign, Line[] script,
        bool loop = false, bool useHand = true, bool breakPrevious = false, bool triggerNext = false, bool lockGameInput = false);

    public Template template => new("Tutorial " + name, Build);

    SceneObject Build()
    {
        var o = new SceneObject("Tutorial " + name);
        for (int i = 0; i < steps.Length; i++)
        {
            var data = steps[i];
            var stepObject = new SceneObject($"Step {i}", o.transform);
            // The lines are made first: a step takes its script from the children it has when it is made.
            foreach (var line in data.script)
            {
                var sub = new SceneObject(line.type.ToString(), stepObject.transform).AddComponent<TutorialSubstep>();
                sub.type = line.type;
                sub.length = line.length;
            }
            var step = stepObject.AddComponent<TutorialStep>();
            step.start = data.start;
            step.end = data.end;
            step.sign = ArtLibrary.Get(TutorialArt.SignName(data.sign));
            step.signY = TutorialLayerBuilder.SIGN_Y;
            step.loop = data.loop;
            step.useHand = data.useHand;
            step.breakPrevious = data.breakPrevious;
            step.triggerNext = data.triggerNext;
            step.lockGameInput = data.lockGameInput;
        }
        o.AddComponent<TutorialGuide>();
        return o;
    }
}
