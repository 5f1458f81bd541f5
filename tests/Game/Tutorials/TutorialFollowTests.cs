/*
 * Starts a one-step tutorial guide that points at the snail, shifts the snail while the hand is
 * under way, and measures where the hand ends up. The guide is opened by an event, and stepped
 * frames do the rest.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Tests.Tutorials;

/// <summary>The hand showing something that moves while it is shown.</summary>
public class TutorialFollowTests
{
    [Fact]
    public void The_hand_keeps_to_the_snail_as_it_crawls_rather_than_to_where_it_was()
    {
        var f = new PlayFixture();
        try
        {
            var hand = new SceneObject("Hand").AddComponent<TutorialHand>();
            var o = new SceneObject("Guide");
            var stepObject = new SceneObject("Step", o.transform);
            var sub = new SceneObject("Snail", stepObject.transform).AddComponent<TutorialSubstep>();
            sub.type = TSubstepTypes.pointAtSnail;
            // Long enough for the pointing to be still the current line when the hand is measured.
            sub.length = 30f;
            var step = stepObject.AddComponent<TutorialStep>();
            step.start = GameEvent.teacherFinished;
            step.end = GameEvent.pandaPlayed;
            var guide = o.AddComponent<TutorialGuide>();
            guide.hand = hand;

            guide.OnGameEvent(GameEvent.teacherFinished);
            // However it crawls by itself meanwhile, it is well away from where it was when the hand set off.
            f.snail.transform.position += new Vector3(-1.5f, 0f, 0f);
            f.h.Step(120);

            // Read after the frames, since the snail also moves by itself. A hand aimed at the old
            // place would miss by roughly the 1.5 shift, far beyond the 0.05 allowed.
            var expected = f.snail.transform.position + TutorialStep.ABOVE;
            Assert.True(Vector2.Distance(new(hand.transform.position.X, hand.transform.position.Y), new(expected.X, expected.Y)) < 0.05f,
                $"the hand is at {hand.transform.position}, the snail's point at {expected}");
        }
        finally
        {
            // Runs even when the assertion fails, so the world does not outlive the test.
            f.h.world.Shutdown();
        }
    }
}
