using PandaPipes.Content.Art;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Tutorials;
using static PandaPipes.Game.Tutorials.TSubstepTypes;
using Sign = PandaPipes.Content.Art.TutorialSignArt.Sign;
using Step = PandaPipes.Content.TutorialScript.Step;

namespace PandaPipes.Content;

/// <summary>
/// The levels that teach, and what they teach. The first three easy levels have scripts of their own; every other
/// script belongs to the tip a level file's "tips" list names, so it follows its tip wherever the levels put it.
/// A level teaches only until it is passed.
///
/// Every step is closed by something the player does; a step that waits for the player loops its demonstration,
/// and the demonstrations that could be shown at a bad moment (the player ahead of the guide) run a few times and
/// end on their own. No script locks the player's input.
/// </summary>
public static class LevelTutorials
{
    static TutorialScript.Line L(TSubstepTypes type, float seconds) => new(type, seconds);

    // ---- pieces every script uses ----

    static Step Listen() => new(GameEvent.teacherPlayed, GameEvent.teacherFinished, Sign.Listen,
        new[] { L(pointAtTeacher, 1.0f), L(circle, 1.6f), L(release, 0.5f) }, loop: true);

    static TutorialScript.Line[] Carry(TSubstepTypes item, TSubstepTypes slot, int times)
    {
        var one = new[] { L(item, 0.9f), L(press, 0.4f), L(dragPipe, 0f), L(slot, 1.2f), L(release, 0.7f) };
        var lines = new List<TutorialScript.Line>();
        for (int i = 0; i < times; i++) lines.AddRange(one);
        return lines.ToArray();
    }

    // Once every slot holds a pipe, it is the panda's turn, whichever step was still open.
    static Step CrankThePanda() => new(GameEvent.allSlotsFilled, GameEvent.pandaPlayed, Sign.Panda,
        new[] { L(pointAtPanda, 0.9f), L(press, 0.35f), L(release, 0.3f), L(press, 0.35f), L(release, 0.9f) },
        loop: true, breakPrevious: true);

    // A new ring: the hand circles it in the inventory until a pipe is picked up; then the sign alone says where
    // the ring goes until one sits on a pipe.
    static TutorialScript Ring(string tip, Sign sign) => new(tip,
        new Step(GameEvent.teacherFinished, GameEvent.itemTouched, sign,
            new[] { L(pointAtLastItem, 0.9f), L(circle, 1.8f), L(release, 0.6f) }, loop: true),
        new Step(GameEvent.itemTouched, GameEvent.highItemPlaced, sign, new[] { L(wait, 6f) }, useHand: false));

    // Something to read, not to do: the sign stays on the stage a while after the player starts.
    static TutorialScript Notice(string tip, Sign sign) => new(tip,
        new Step(GameEvent.teacherFinished, GameEvent.itemTouched, sign,
            new[] { L(addSignToStage, 0.2f), L(wait, 5f) }, useHand: false));

    // ---- the scripts ----

    /// <summary>Level 1: listen, carry one pipe and then the other into the machine, crank the panda.</summary>
    public static readonly TutorialScript FirstLevel = new("level_0_0_00",
        Listen(),
        new Step(GameEvent.teacherFinished, GameEvent.itemPlaced, Sign.Drag, Carry(pointAtFirstItem, pointAtFirstSlot, 3)),
        new Step(GameEvent.itemPlaced, GameEvent.itemPlaced, Sign.Drag, Carry(pointAtLastItem, pointAtSecondSlot, 3)),
        CrankThePanda());

    /// <summary>
    /// Level 2: the snail races the player for a star. Shown once the first pipe is in, when the player is under
    /// way and the level's tip card has had its time, since the snail's track runs just above the card.
    /// </summary>
    public static readonly TutorialScript Snail = new("level_0_0_01",
        new Step(GameEvent.itemPlaced, GameEvent.itemTouched, Sign.Snail,
            new[] { L(hide, 1.5f), L(pointAtSnail, 1.0f), L(circle, 1.8f), L(release, 0.6f) }, loop: true),
        CrankThePanda());

    /// <summary>Level 3: the bird helps the player who is stuck.</summary>
    public static readonly TutorialScript Bird = new("level_0_0_02",
        new Step(GameEvent.teacherFinished, GameEvent.itemTouched, Sign.Bird,
            new[] { L(pointAtBird, 1.0f), L(press, 0.35f), L(release, 0.3f), L(press, 0.35f), L(release, 1.0f) }, loop: true),
        // Tapped, the bird flies along the slots: the player watches it without the hand in the way.
        new Step(GameEvent.birdTapped, GameEvent.birdLeft, Sign.Bird, new[] { L(wait, 4f) }, useHand: false, breakPrevious: true));

    /// <summary>Stacking: one pipe carried onto another, until the player has stacked one.</summary>
    public static readonly TutorialScript Stack = new("stackPipes",
        // Opens once a pipe is in a slot, so there is a pipe to show the stacking on.
        new Step(GameEvent.itemPlaced, GameEvent.highItemPlaced, Sign.Stack,
            new[] { L(pointAtFirstItem, 0.9f), L(press, 0.4f), L(dragPipe, 0f), L(pointAtFirstSlotWithItem, 1.2f), L(release, 1.2f) },
            loop: true),
        CrankThePanda());

    static readonly Dictionary<string, TutorialScript> _byLevel = new(StringComparer.Ordinal)
    {
        [FirstLevel.name] = FirstLevel,
        [Snail.name] = Snail,
        [Bird.name] = Bird,
    };

    /// <summary>The scripts of the tips that introduce something, by tip id.</summary>
    public static readonly IReadOnlyDictionary<string, TutorialScript> ByTip = new Dictionary<string, TutorialScript>(StringComparer.Ordinal)
    {
        ["stackPipes"] = Stack,
        ["quantityPipe"] = Ring("quantityPipe", Sign.Repeat),
        ["lengthPipes"] = Ring("lengthPipes", Sign.Length),
        ["dualSlotPipes"] = Ring("dualSlotPipes", Sign.Chord),
        ["thirdPipe"] = Ring("thirdPipe", Sign.Third),
        ["extraPipes"] = Notice("extraPipes", Sign.Decoys),
        ["store"] = Notice("store", Sign.Consumables),
        ["autoTune"] = Notice("autoTune", Sign.Consumables),
        ["leaf"] = Notice("leaf", Sign.Consumables),
    };

    public static IReadOnlyDictionary<string, TutorialScript> ByLevel => _byLevel;

    /// <summary>Every script, each once.</summary>
    public static IEnumerable<TutorialScript> All => _byLevel.Values.Concat(ByTip.Values).Distinct();

    /// <summary>The level's own script, else the script of the first tip it lists that has one; none for the others.</summary>
    public static TutorialScript For(string levelName, IEnumerable<string> tips)
    {
        if (levelName != null && _byLevel.TryGetValue(levelName, out var own)) return own;
        if (tips != null)
            foreach (var tip in tips)
                if (tip != null && ByTip.TryGetValue(tip, out var script)) return script;
        return null;
    }

    /// <summary>The guide of a level at its start, as the level asks for it.</summary>
    public static Engine.Scene.Template GuideFor(LevelBase level)
    {
        // A level the player made, or a workout, has no place in the catalogue and shows none of its guides.
        if (level is null or PandaPipes.Game.Editor.PlayerLevel or PandaPipes.Game.Statistics.WorkoutLevel) return null;
        // A level placed in the catalogue knows its region; a level read alone carries its indexes.
        int difficulty = level.region == null ? level.difficultyIndex : level.region.difficulty.index;
        int region = level.region == null ? level.regionIndex : level.region.index;
        string name = $"level_{difficulty}_{region}_{level.index:D2}";
        var tips = level is PandaPipes.Game.Progress.Builder.Level asset ? asset.tipNames : level.tips?.Where(t => t != null).Select(t => t.name);
        return For(name, tips)?.template;
    }
}
