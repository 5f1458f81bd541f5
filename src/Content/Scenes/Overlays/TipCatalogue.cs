using PandaPipes.Game.UI;


namespace PandaPipes.Content;

/// <summary>
/// Every tip of the game, in catalogue order. The id is what a level file's "tips" list names and what the
/// progress record's tip flags are kept by (position in this list), so ids and order stay as they are: a new tip
/// goes at the end. Where each tip is first met (the level generator, tools/LevelGen, puts each pipe kind's tip on
/// the first level in play order that holds the kind, and on no other):
///   listen, panda     — always in help
///   plainPipes, hearts — the first easy level (level_0_0_00)
///   stars              — the second easy level (level_0_0_01)
///   store, autoTune, leaf — the fourth easy level (level_0_0_03), when the first coins can buy something
///   thirdPipe          — easy region 3, level 13 (level_0_2_12): a ring that leaves the note as it is
///   extraPipes         — easy region 4, level 7 (level_0_3_06): the first pipe the melody does not need
///   stackPipes         — the first medium level (level_1_0_00)
///   quantityPipe       — medium region 2, level 1 (level_1_1_00)
///   lengthPipes        — medium region 3, level 1 (level_1_2_00)
///   dualSlotPipes      — medium region 4, level 1 (level_1_3_00)
///   snail              — unlocked when the snail passes its last mark
///   bird               — unlocked when the first heart of an attempt is lost
///   practice           — the practice's help
/// </summary>
public static class TipCatalogue
{
    public sealed record Entry(string id, string textKey, bool byDefault = false, bool inPractice = false);

    public const string BIRD = "bird", SNAIL = "snail";

    public static readonly Entry[] All =
    {
        new("listen", TextKeys.TIP_LISTEN, byDefault: true),
        new("panda", TextKeys.TIP_PANDA, byDefault: true, inPractice: true),
        new("plainPipes", TextKeys.TIP_PIPES, inPractice: true),
        new("hearts", TextKeys.TIP_HEARTS),
        new("stars", TextKeys.TIP_STARS),
        new("stackPipes", TextKeys.TIP_STACK, inPractice: true),
        new(SNAIL, TextKeys.TIP_SNAIL),
        new(BIRD, TextKeys.TIP_BIRD),
        new("dualSlotPipes", TextKeys.TIP_CHORD, inPractice: true),
        new("lengthPipes", TextKeys.TIP_LENGTH, inPractice: true),
        new("quantityPipe", TextKeys.TIP_REPEAT, inPractice: true),
        new("thirdPipe", TextKeys.TIP_THIRD, inPractice: true),
        new("extraPipes", TextKeys.TIP_EXTRA),
        new("store", TextKeys.TIP_COINS),
        new("autoTune", TextKeys.TIP_AUTOTUNER),
        new("leaf", TextKeys.TIP_LEAF),
        new("practice", TextKeys.TIP_PRACTICE, inPractice: true),
    };

    public static string PictureName(string id) => "tip_" + id;
}
