using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Play;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Smoke;

/// <summary>
/// Level 1's tutorial as a new player meets it: the listen sign while the teacher plays, the hand showing the first
/// pipe once the melody is over, and the guide moving on with every pipe the run places and with the panda's tap.
/// </summary>
public static class LevelTutorialSmoke
{
    static TutorialGuide guide => Level.current == null ? null : Level.current.guide;
    static TutorialLayer layer => Level.tutorial;

    /// <summary>While the teacher plays: the listen step is open, its sign is up and the hand shows the teacher.</summary>
    public static IEnumerator Sign(SmokeDriver d)
    {
        if (!d.Check(guide != null, "level 1 on an empty profile has no tutorial guide")) yield break;
        bool Listening() => guide.nextIndex == 0 && guide.openStep != null && layer.sr.sprite == guide.openStep.sign && layer.hand.picture != null;
        yield return LevelSmoke.WaitUntil(Listening, 3f);
        if (!d.Check(Listening(), $"the tutorial's first sign did not come up while the teacher played (step {guide.nextIndex})")) yield break;
        yield return d.Screenshot("level-tutorial-sign");
    }

    /// <summary>Once the melody is over: the hand glides to the first pipe of the inventory and is photographed there.</summary>
    public static IEnumerator Hand(SmokeDriver d)
    {
        var items = Level.gui.inventory.visibleItems;
        var hand = layer.hand;
        // The glide ends within about 0.055 of its point.
        bool AtThePipe() => guide.nextIndex == 1 && hand.picture != null && items.Count > 0
            && Vector2.Distance(Flat(hand.transform.position), Flat(items[0].transform.position)) < 0.08f;
        yield return LevelSmoke.WaitUntil(AtThePipe, 5f);
        if (!d.Check(AtThePipe(),
                $"the hand did not come to the first pipe (step {guide.nextIndex}, hand at {hand.transform.position})")) yield break;
        yield return d.Screenshot("level-tutorial-hand");
        Log.Info("Smoke run: the tutorial's hand shows the first pipe");
    }

    /// <summary>After the run has placed <paramref name="placed"/> pipes of level 1's two: the guide's step has followed.</summary>
    public static bool Followed(SmokeDriver d, int placed)
    {
        // Step 1 shows the first pipe, step 2 the second, step 3 the panda.
        int expected = 1 + placed;
        return d.Check(guide != null && guide.nextIndex == expected && guide.openStep != null,
            $"after {placed} pipes the tutorial is at step {guide?.nextIndex}, not {expected}");
    }

    /// <summary>The panda was tapped: the last step is closed and nothing is left on the layer.</summary>
    public static bool Finished(SmokeDriver d)
    {
        bool done = d.Check(guide != null && guide.openStep == null && guide.nextIndex == LevelTutorials.FirstLevel.steps.Length
                && layer.hand.picture == null && layer.sr.sprite == null,
            $"the panda's tap did not close the tutorial (step {guide?.nextIndex}, open {guide?.openStep})");
        if (done) Log.Info("Smoke run: the tutorial followed every pipe and closed on the panda's tap");
        return done;
    }

    /// <summary>Level 2 after its first pipe: the hand shows the snail on its track, turned over so the top edge does not cut it.</summary>
    public static IEnumerator Snail(SmokeDriver d)
    {
        var snail = Level.game.snail;
        var hand = layer.hand;
        bool AtTheSnail() => guide != null && guide.openStep != null && hand.picture != null
            && Vector2.Distance(Flat(hand.transform.position), Flat(snail.transform.position) + new Vector2(0, TutorialStep.ABOVE.Y)) < 0.08f;
        // The hand keeps out of the way of the level's tip card, which may still be up.
        yield return LevelSmoke.WaitUntil(AtTheSnail, 20f);
        if (!d.Check(AtTheSnail() && hand.sr.flipY, $"the hand did not show the snail from below (hand at {hand.transform.position}, snail at {snail.transform.position})")) yield break;
        yield return d.Screenshot("level-tutorial-snail");
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
