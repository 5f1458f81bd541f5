/*
 * Plays the tutorial from a fresh profile with injected clicks and drags, using the tutorial's own
 * step value as proof that each action was accepted. PlayThrough is one coroutine whose stages
 * must run in order, because each starts from the step the one before has reached. At turns
 * objects into pointer targets, and Until waits for changes the tutorial makes by itself. After a
 * failed check the driver has already ended the run, so the coroutine just breaks off.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Smoke;

/// <summary>
/// A new player's first start: the tutorial played through with the pointer, step by step (the fox's song, the
/// three pipes tapped, dragged into their boxes, the boxes tapped, the fox tapped, the panda tapped), then the levels
/// screen it hands over to.
/// </summary>
public static class TutorialSmoke
{
    public static IEnumerator PlayThrough(SmokeDriver d)
    {
        UITutorial tutorial = null;
        // The screen is looked up again on each poll, because it may not exist yet; the assignment
        // inside the condition leaves the last one found in tutorial for the rest of the method.
        yield return Until(() => (tutorial = ScreenManager.FindScreen(ScreenManager.TUTORIAL) as UITutorial) != null
            && ScreenManager.currentScreen == ScreenManager.TUTORIAL && !ScreenManager.inTransition && tutorial.step == TutorialSteps.PlayFox, 20f);
        if (!d.Check(tutorial != null && tutorial.step == TutorialSteps.PlayFox, "a new profile's first start did not open the tutorial with the fox's song")) yield break;
        yield return d.WaitSeconds(0.9f);
        yield return d.Screenshot("tutorial-1");

        // No input is given here: the step has to change by itself when the song ends.
        yield return Until(() => tutorial.step == TutorialSteps.PlayInventory, 10f);
        if (!d.Check(tutorial.step == TutorialSteps.PlayInventory, "the fox's song did not end in the pipes step")) yield break;
        foreach (var slot in tutorial.inventorySlots) yield return d.Click(At(slot.sceneObject));
        yield return d.Frames(6);
        if (!d.Check(tutorial.step == TutorialSteps.LocatePipes, "tapping the three pipes did not move on to placing them")) yield break;
        yield return d.Screenshot("tutorial-2");

        bool first = true;
        foreach (var slot in tutorial.inventorySlots)
        {
            // The target comes from the pipe's own machine slot, so each pipe goes to its matching
            // box whatever order the boxes are in.
            var target = slot.m_pipe.machineSlot.pipeAnchor;
            // Only the first drag takes a picture. With 30 frames, Drag calls midway at frame 20,
            // where the easing has covered about 74% of the way and the pipe is still held.
            Func<IEnumerator> midway = first ? () => d.Screenshot("tutorial-3") : null;
            first = false;
            yield return d.Drag(At(slot.sceneObject), new Vector2(target.X, target.Y), 30, midway);
            yield return d.Frames(20);
        }
        if (!d.Check(tutorial.step == TutorialSteps.PlayPipes, "the three pipes dragged to their boxes did not fill the machine")) yield break;

        foreach (var box in tutorial.machineSlots) yield return d.Click(At(box.sceneObject));
        yield return d.Frames(4);
        yield return d.Screenshot("tutorial-4");
        if (!d.Check(tutorial.step == TutorialSteps.PlayFoxCompletedGame, "tapping the full boxes did not lead to the fox")) yield break;

        yield return d.Frames(2);
        yield return d.Click(At(tutorial.foxAnimator.sceneObject, 0.7f));
        yield return d.WaitSeconds(0.5f);
        // The panda's listening flag serves as the sign that the song is playing.
        if (!d.Check(tutorial.pandaAnimator.GetBool(UITutorial.PANDA_LISTENING), "tapping the fox did not play its song again")) yield break;
        yield return d.Screenshot("tutorial-5");

        yield return Until(() => tutorial.step == TutorialSteps.PlayPanda, 6f);
        if (!d.Check(tutorial.step == TutorialSteps.PlayPanda, "the fox's step did not hand over to the panda")) yield break;
        yield return d.Frames(2);
        yield return d.Click(At(tutorial.pandaAnimator.sceneObject, 0.7f));
        yield return d.WaitSeconds(0.8f);
        if (!d.Check(tutorial.machine.enabled && tutorial.pandaAnimator.GetBool(UITutorial.PANDA_PLAYING), "tapping the panda did not play the machine")) yield break;
        yield return d.Screenshot("tutorial-6");

        yield return GameSmoke.ArriveAt(d, ScreenManager.LEVEL_SELECT);
        if (d.finished) yield break;
        // Arriving at the levels screen is not enough; the flag must be cleared too.
        if (!d.Check(!LevelManager.isTutorial, "the tutorial flag stayed on after the tutorial")) yield break;
        Log.Info("Smoke run: the tutorial was played through to the levels screen");
        yield return d.WaitSeconds(0.4f);
        yield return d.Screenshot("levels-after-tutorial");
        // The title is one step further back: the rest of the run starts there.
        yield return GameSmoke.PressEscape(d);
        yield return GameSmoke.ArriveAt(d, ScreenManager.REGIONS);
        if (d.finished) yield break;
        // Returns without waiting for the title, so whatever runs next has to wait for it.
        yield return GameSmoke.PressEscape(d);
    }

    /// <summary>
    /// The optional lift moves the point up in world units; the fox and panda are clicked 0.7 above
    /// their positions.
    /// </summary>
    static Vector2 At(SceneObject o, float up = 0f)
    {
        var p = o.transform.position;
        return new Vector2(p.X, p.Y + up);
    }

    /// <summary>
    /// Gives up silently after the given real seconds, which is why a check on the step follows
    /// each call.
    /// </summary>
    static IEnumerator Until(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
