/*
 * Holds the English strings that serve as lookup keys for the game's texts, grouped by the screen
 * that shows them, with tables that reach some of them by index or id. A label takes one of these
 * values as its key and StandardTextField.UpdateLabel hands it to TextManager.GetText, so the
 * value, not the constant's name, ties code and translations together. The tables are built from
 * the constants, so a reworded constant carries through to them. All() finds the keys by
 * reflection, so a new public string constant joins its list without being registered anywhere.
 */
using PandaPipes.Game.Services;

namespace PandaPipes.Game.UI;

/// <summary>
/// Every text key the game shows. The key is the English text; each language file translates every one of them
/// (English included, where the shown text may read better than the key).
/// </summary>
public static partial class TextKeys
{
    // Confirmations asked by the screens and menus
    public const string CONFIRM_LEAVE = "Are you sure you want to leave?";
    /// <summary>
    /// Changing even one character of a value makes a new key, so the entry for it in every
    /// language file has to change along with it. The constant's name can be changed freely, since
    /// All() returns values and not names.
    /// </summary>
    public const string CONFIRM_SIGN_OUT = "Are you sure you want to log out of Google Play Services?";
    public const string CONFIRM_LEAVE_LEVEL = "Are you sure you want to leave the level?";
    public const string CONFIRM_LEAVE_PRACTICE = "Are you sure you want to leave the practice?";
    public const string CONFIRM_RESTART = "Are you sure you want to restart?";
    public const string CONFIRM_RESET = "All progress will be lost. Are you sure?";
    public const string YES = "Yes";
    public const string NO = "No";

    // The hint bird's questions
    public const string HINT_VIDEO_OR_STAR = "Would you like to see a video to use this help? If not, using a hint will take away a star";
    /// <summary>
    /// This is also the opening sentence of HINT_VIDEO_OR_STAR, which adds the cost of a star. The
    /// two are separate keys, so a key has to be matched as a whole and never by how it begins.
    /// </summary>
    public const string HINT_VIDEO = "Would you like to see a video to use this help?";

    // Results screen
    public const string YOU_WIN = "You Win!";
    public const string TRY_AGAIN = "Try Again";
    public const string NEXT = "Next";
    public const string RETRY = "Retry";
    public const string LEVELS = "Levels";
    public const string MENU = "Menu";
    public const string TIME = "Time";
    public const string STARS = "Stars";
    public const string COINS = "Coins";

    // Difficulties (the level title is the difficulty's title and the level's number)
    public const string EASY = "Easy";
    public const string MEDIUM = "Medium";
    /// <summary>
    /// The last entry of DIFFICULTY_TITLES, at index 2 after EASY at 0 and MEDIUM at 1. A new
    /// difficulty needs its title both here and at the matching place in that array.
    /// </summary>
    public const string HARD = "Hard";

    // Regions
    public const string REGION_BAMBOO = "Bamboo Grove";
    /// <summary>
    /// REGION_NAMES lists the regions in this same order, so this one is index 1. Reordering the
    /// array would give regions each other's names, while reordering these constants leaves the
    /// indexes as they are.
    /// </summary>
    public const string REGION_LAKE = "Lantern Lake";
    public const string REGION_PEAKS = "Cloud Peaks";
    public const string REGION_DUNES = "Starry Dunes";
    public const string COMING_SOON = "Coming soon";
    /// <summary>
    /// {0} marks the place of the star count: with 20 it reads "Collect 20 stars to open this
    /// region". StandardTextField.UpdateLabel passes just the key and no number, so the caller has
    /// to fill the place itself, for example in a keyMaker or before setting the label's text.
    /// Translations need the same {0}, or the number has nowhere to go.
    /// </summary>
    public const string STARS_TO_OPEN = "Collect {0} stars to open this region";
    public const string NEW_REGION = "New region unlocked!";

    // Title screen and the games profile
    public const string PLAY = "Play";
    public const string PRACTICE = "Practice";
    public const string STORE = "Store";
    public const string SETTINGS = "Settings";
    public const string RATE = "Rate";
    public const string QUIT = "Quit";
    public const string ACHIEVEMENTS = "Achievements";
    public const string SAVED_GAMES = "Saved games";
    public const string SIGN_IN = "Sign in";
    /// <summary>
    /// A state, where SIGN_IN is an action. The two differ by two letters, so take care not to swap
    /// them.
    /// </summary>
    public const string SIGNED_IN = "Signed in";
    public const string SIGN_OUT = "Sign out";
    public const string LOCAL_PROFILE = "Local profile";
    public const string SELECT_SAVED_GAME = "Select saved game";
    public const string NEW_SAVE = "New save";
    /// <summary>
    /// The played time goes in as one piece at {0}, so its format is decided by the code that fills
    /// it and not by the translation.
    /// </summary>
    public const string PLAYED_TIME = "Played: {0}";
    public const string DELETE = "Delete";
    /// <summary>
    /// Ends in the single character "…", not three full stops. The language files have to use the
    /// same character in the key, because the two spellings are different strings.
    /// </summary>
    public const string LOADING = "Loading…";
    public const string SAVE_FAILING = "Your progress cannot be saved: the game cannot write to its profile folder.";

    // Pause menu
    public const string PAUSED = "Paused";
    public const string RESUME = "Resume";
    /// <summary>
    /// Written in capitals, unlike the other values of this menu. The capitals are part of the key,
    /// so "Continue" would be a different string.
    /// </summary>
    public const string CONTINUE = "CONTINUE";
    public const string RESTART = "Restart";
    public const string TIPS = "Tips";
    public const string HOW_TO_PLAY = "How to play";

    // What a wrong step got wrong
    public const string WRONG_LOWER = "{0} instead of {1}: ↓ {2} semitones lower";
    /// <summary>
    /// The form for a distance of exactly one semitone. It has the number written into the text, so
    /// it takes two values where WRONG_LOWER takes three. With C played for E, four semitones
    /// apart, WRONG_LOWER reads "C instead of E: ↓ 4 semitones lower"; with B played for C this one
    /// reads "B instead of C: ↓ 1 semitone lower".
    /// </summary>
    public const string WRONG_LOWER_ONE = "{0} instead of {1}: ↓ 1 semitone lower";
    /// <summary>
    /// Takes its values in the same order as WRONG_LOWER: what was played, what was expected, then
    /// the distance. The arrow and the word both give the direction, so the distance goes in
    /// without a sign.
    /// </summary>
    public const string WRONG_HIGHER = "{0} instead of {1}: ↑ {2} semitones higher";
    public const string WRONG_HIGHER_ONE = "{0} instead of {1}: ↑ 1 semitone higher";
    /// <summary>
    /// Names the two sides without a direction or a distance, so it takes no third value.
    /// </summary>
    public const string WRONG_CHORD = "{0} instead of {1}";
    /// <summary>
    /// The note itself was right and just its length was wrong, so one name is enough: {0} is both
    /// the note played and the note expected.
    /// </summary>
    public const string WRONG_TOO_LONG = "{0} is right, but held too long";
    public const string WRONG_TOO_SHORT = "{0} is right, but held too short";
    /// <summary>
    /// Here {0} is the expected note, since nothing sounded that could be named. In the "instead
    /// of" texts above, {0} is what was played and {1} what was expected, so the values can't be
    /// passed in the same way.
    /// </summary>
    public const string WRONG_SILENT = "A silent box instead of {0}";
    /// <summary>
    /// {0} is the note that was played; there is no expected one to name once the melody is over.
    /// </summary>
    public const string WRONG_AFTER_END = "{0} after the melody's end";
    public const string FIRST_NOTE = "First note: {0}";
    public const string EAR_TRAINING = "Ear training";
    public const string WRONG_STEP_SETTING = "What went wrong";
    public const string FIRST_NOTE_SETTING = "Show the first note";
    public const string AUDIO_OFFSET = "Audio offset";
    /// <summary>
    /// The note in brackets tells the player that a new choice takes effect at the next start. It
    /// is part of the key, so it has to be kept in step with the moment the palette is really
    /// applied.
    /// </summary>
    public const string COLOURS = "Colours (from the next start)";
    public const string PALETTE_STANDARD = "The game's own";
    public const string PALETTE_RED_GREEN = "Red-green safe";
    public const string PALETTE_BLUE_YELLOW = "Blue-yellow safe";
    public const string PALETTE_HIGH_CONTRAST = "High contrast";
    /// <summary>
    /// The unit and the space before it belong to the text, so the value goes in as a bare number:
    /// 40 gives "40 ms".
    /// </summary>
    public const string OFFSET_MS = "{0} ms";
    public const string TAP_ALONG = "Tap along";
    public const string TAP_ALONG_HELP = "Tap along to eight clicks to measure the offset.";
    /// <summary>
    /// Just the count of taps is filled in; the total of 8 is fixed in the text, and TAP_ALONG_HELP
    /// spells it out as "eight". A different number of clicks means changing both keys and their
    /// translations.
    /// </summary>
    public const string TAP_ALONG_NOW = "Tap with each click: {0} of 8";
    public const string TAP_PROPOSED = "Offset set from your taps: {0} ms";
    public const string TAP_TOO_FEW = "Too few taps matched the clicks. Try again.";

    // Settings menu
    public const string VOLUME = "Volume";
    public const string SOUND_EFFECTS = "Sound effects";
    public const string MUSIC = "Music";
    public const string NOTE_NAMES = "Note names";
    public const string NOTES_LATIN = "Do Re Mi";
    /// <summary>
    /// The English names of the notes that NOTES_LATIN calls Do Re Mi: each text shows its naming
    /// style by its first three notes.
    /// </summary>
    public const string NOTES_ENGLISH = "C D E";
    public const string LANGUAGE = "Language";
    public const string LANGUAGE_ENGLISH = "English";
    /// <summary>
    /// The key is the language's own name for itself, accents included. In LANGUAGE_NAMES it sits
    /// at index 1, which stands for GameLanguage 2 because the array starts one lower than that
    /// numbering.
    /// </summary>
    public const string LANGUAGE_SPANISH = "Español";
    public const string LANGUAGE_PORTUGUESE = "Português";
    public const string LANGUAGE_FRENCH = "Français";
    /// <summary>
    /// One key has one translation per language, so every switch that shows this key reads the
    /// same. A switch that needs another wording in some language needs a key of its own.
    /// </summary>
    public const string ON = "On";
    public const string OFF = "Off";
    public const string FULL_SCREEN = "Full screen";
    public const string RESET_GAME = "Reset game";
    public const string CLOSE = "Close";
    public const string PRIVACY_POLICY = "Privacy policy";

    // Consent panel and rating
    public const string CONSENT = "We keep your progress and settings on this computer. Read our privacy policy to learn more.";
    public const string ACCEPT = "Accept";
    /// <summary>
    /// {0} takes the page's address, so that the player can still reach the page by hand when no
    /// browser opens.
    /// </summary>
    public const string LINK_FAILED = "No web browser could open the page. You can read it at {0}";
    public const string RATE_QUESTION = "Do you enjoy Panda Pipes? Tell us with a rating!";
    public const string LATER = "Later";

    // Celebration signs
    public const string CONGRATS_DIFFICULTY_1 = "You have finished every level of {0}!";
    /// <summary>
    /// The second line of the sign has no place to fill, while the first, CONGRATS_DIFFICULTY_1,
    /// takes the title of the difficulty at {0}. The two lines are translated separately, so each
    /// has to read well as a sentence of its own.
    /// </summary>
    public const string CONGRATS_DIFFICULTY_2 = "A new challenge is waiting for you.";
    public const string CONGRATS_ALL_1 = "You have finished the whole game!";
    public const string CONGRATS_ALL_2 = "Thank you for playing, maestro!";
    public const string OK = "OK";
    public const string MORE_GAMES = "More games";

    // Store
    public const string HATS = "Hats";
    public const string MASKS = "Masks";
    public const string BUY = "Buy";
    public const string WEAR = "Wear";
    public const string TAKE_OFF = "Take off";
    public const string AUTOTUNER = "Autotuner";
    public const string LEAF = "Leaf";
    public const string NOT_ENOUGH_COINS = "Not enough coins!";
    public const string CARRY_LIMIT = "You can't carry more of these.";
    /// <summary>
    /// The help texts describe what the items do in play, and TIP_AUTOTUNER and TIP_LEAF describe
    /// the same effects in other words. If an item's effect changes, both its help and its tip need
    /// rewording.
    /// </summary>
    public const string AUTOTUNER_HELP = "Put an autotuner in a slot and the slot fills itself with the right pipes.";
    public const string LEAF_HELP = "Drop a leaf in front of the snail and it stops to eat it.";
    public const string HAT_STRAW = "Straw hat";
    public const string HAT_TOP = "Top hat";
    public const string HAT_PARTY = "Party hat";
    public const string HAT_CROWN = "Crown";
    public const string HAT_BERET = "Beret";
    public const string HAT_SAILOR = "Sailor cap";
    public const string MASK_FOX = "Fox mask";
    public const string MASK_OWL = "Owl mask";
    public const string MASK_STAR_GLASSES = "Star glasses";
    public const string MASK_HERO = "Hero mask";
    public const string MASK_HEART_GLASSES = "Heart glasses";
    public const string MASK_MOUSTACHE = "Moustache";

    // Tips
    public const string TIP_LISTEN = "Listen to the teacher's melody. Tap the teacher to hear it again.";
    public const string TIP_PIPES = "Short pipes play high notes, long pipes play low notes.";
    public const string TIP_STACK = "Stack pipes in one slot: their lengths add up and the note gets lower.";
    public const string TIP_PANDA = "When your machine is ready, tap the panda to play it.";
    /// <summary>
    /// The number of hearts is written out as a word here, so a change to that number has to be
    /// made in this key and in its translations.
    /// </summary>
    public const string TIP_HEARTS = "A wrong note costs a heart. Keep all three hearts to win a star.";
    public const string TIP_SNAIL = "Beat the snail! Finish before it reaches the end of its track to win a star.";
    public const string TIP_BIRD = "Stuck? The hummingbird can show you where a pipe goes.";
    public const string TIP_CHORD = "A chord pipe makes a slot sound together with another one.";
    public const string TIP_LENGTH = "A length pipe makes the note last longer.";
    public const string TIP_REPEAT = "A repeat pipe plays the slot's note once more.";
    public const string TIP_AUTOTUNER = "The autotuner fills a slot with the right pipes by itself.";
    public const string TIP_LEAF = "Give the snail a leaf to keep it busy for a while.";
    public const string TIP_PRACTICE = "In practice mode there is no melody to copy: build your own tunes!";
    /// <summary>
    /// The keys and buttons are named in the text itself, so a change to the controls has to be
    /// carried over here by hand.
    /// </summary>
    public const string TIP_KEYS = "No mouse? Tab, the arrows or the cross pad move the ring; Enter, Space or the lower button take and drop.";
    public const string TIP_COINS = "Pop the balloons to collect coins, then spend them in the store.";
    /// <summary>
    /// Sums up the three ways to a star. TIP_HEARTS and TIP_SNAIL explain two of them one by one,
    /// so a change to the star rules touches all three texts.
    /// </summary>
    public const string TIP_STARS = "Win up to three stars: keep your hearts, beat the snail and solve it without the hummingbird.";
    public const string TIP_THIRD = "The third ring does not change the note: the slot plays just as it did before.";
    public const string TIP_EXTRA = "Not every pipe is needed: some are there to trick you.";
    public const string PRACTICE_HINT = "Build your own melody and tap the panda to hear it.";

    // Tutorials: the in-level signs and the first-run walk-through
    public const string SIGN_LISTEN = "Listen!";
    public const string SIGN_DRAG = "Drag the pipe into the slot";
    public const string SIGN_TAP_PANDA = "Tap the panda!";
    public const string SIGN_TAP_SLOT = "Tap the slot to hear its note";
    public const string TUTORIAL_FOX = "Listen to the fox's song.";
    public const string TUTORIAL_INVENTORY = "Tap each pipe to hear its note.";
    public const string TUTORIAL_LOCATE = "Drag each pipe into a slot of the machine.";
    public const string TUTORIAL_SLOTS = "Tap the slots to hear the notes you built.";
    public const string TUTORIAL_FOX_AGAIN = "Listen to the fox once more.";
    public const string TUTORIAL_PANDA = "Now tap the panda to play the song!";
    public const string SKIP = "Skip";

    // Advertisement cards
    public const string AD_BREAK = "A short break";
    /// <summary>
    /// The seconds go in at {0} as a bare number, since the "s" is part of the text: 5 gives "You
    /// can close this in 5 s". A countdown has to fill the text anew each time the number changes.
    /// </summary>
    public const string AD_CLOSE_IN = "You can close this in {0} s";
    public const string REWARD_WATCH = "Watch to the end to get your hint";
    public const string NO_VIDEO = "No video is available right now.";
    public const string REWARD_IN = "Your hint in {0} s";
    public const string AD_STORE_TITLE = "New looks for the panda!";
    public const string AD_STORE_TEXT = "Hats, masks, autotuners and leaves are waiting in the store.";
    public const string AD_PRACTICE_TITLE = "Play your own tunes!";
    public const string AD_PRACTICE_TEXT = "In practice mode the machine is yours: build any melody you like.";
    public const string AD_REGION_TITLE = "A new region is waiting!";
    public const string AD_REGION_TEXT = "Win stars to open it and meet a new teacher.";

    // Achievements screen
    public const string LOCKED = "Locked";
    public const string UNLOCKED = "Unlocked";
    /// <summary>
    /// Takes the amount reached first and the goal second: 3 and 10 give "Progress: 3/10".
    /// </summary>
    public const string PROGRESS = "Progress: {0}/{1}";
    public const string ACHIEVEMENT_UNLOCKED = "Achievement unlocked!";
    public const string RIGHT_NOTES = "Right notes played: {0}";
    public const string QUESTS = "Quests";
    public const string NO_QUESTS = "There are no quests right now. Come back later!";

    // Achievements: the name and what to do, by achievement
    public const string ACH_GOOD_START = "Good Start";
    /// <summary>
    /// From here on each name is followed by its description, under the same constant name with
    /// _TEXT added. ACHIEVEMENT_TEXTS joins the two under the achievement's id, so a new
    /// achievement needs both constants and an entry there.
    /// </summary>
    public const string ACH_GOOD_START_TEXT = "Win three stars in a level.";
    public const string ACH_BUILDER = "Builder";
    public const string ACH_BUILDER_TEXT = "Pass a level whose solution stacks pipes in one slot.";
    public const string ACH_LUTHIER = "Luthier";
    public const string ACH_LUTHIER_TEXT = "Pass a level with special pipes.";
    public const string ACH_SOLOIST = "Soloist";
    public const string ACH_SOLOIST_TEXT = "Pass many levels.";
    /// <summary>
    /// The text says "many" and gives no number, so the goal can change without touching the key.
    /// </summary>
    public const string ACH_PERFECT_PITCH = "Perfect Pitch";
    public const string ACH_PERFECT_PITCH_TEXT = "Win three stars in many levels.";
    public const string ACH_HIGH_TECH = "High Tech";
    public const string ACH_HIGH_TECH_TEXT = "Put an autotuner in a slot.";
    public const string ACH_SLOTH = "Sloth";
    public const string ACH_SLOTH_TEXT = "Give the snail a leaf.";
    public const string ACH_COMPOSER = "Composer";
    public const string ACH_COMPOSER_TEXT = "Play a ninth chord in practice mode.";
    /// <summary>
    /// The shown name is "Fashionista", while the constant follows the spelling of the id,
    /// achievement_fashionist.
    /// </summary>
    public const string ACH_FASHIONIST = "Fashionista";
    /// <summary>
    /// The number four is written into the text, as are the ten hours of ACH_CREATIVE_TEXT and the
    /// three and ten levels in a row of ACH_BY_A_HAIR_TEXT and ACH_PERFECTIONIST_TEXT. The
    /// conditions that unlock these achievements have to agree with the words.
    /// </summary>
    public const string ACH_FASHIONIST_TEXT = "Dress the panda in four different looks.";
    public const string ACH_BAD_LUCK = "Bad Luck";
    public const string ACH_BAD_LUCK_TEXT = "Fail a level.";
    public const string ACH_TRAVELER = "Traveler";
    public const string ACH_TRAVELER_TEXT = "Play in every region.";
    public const string ACH_DARK_SKIES = "Dark Skies";
    public const string ACH_DARK_SKIES_TEXT = "Pass a level without a single star.";
    public const string ACH_CREATIVE = "Creative";
    public const string ACH_CREATIVE_TEXT = "Spend ten hours in practice mode.";
    public const string ACH_BIRDS_IN_FLIGHT = "Birds in Flight";
    public const string ACH_BIRDS_IN_FLIGHT_TEXT = "Ask the hummingbird for help many times.";
    public const string ACH_COMPULSIVE_BUYER = "Compulsive Buyer";
    public const string ACH_COMPULSIVE_BUYER_TEXT = "Buy everything in the store.";
    public const string ACH_COLLECTOR = "Collector";
    public const string ACH_COLLECTOR_TEXT = "Collect coins from balloons.";
    public const string ACH_BY_A_HAIR = "By a Hair";
    public const string ACH_BY_A_HAIR_TEXT = "Pass three different levels in a row with only one heart left.";
    public const string ACH_PERFECTIONIST = "Perfectionist";
    public const string ACH_PERFECTIONIST_TEXT = "Pass ten different levels in a row without losing a heart.";

    /// <summary>Titles of the difficulties, by difficulty index.</summary>
    public static readonly string[] DIFFICULTY_TITLES = { EASY, MEDIUM, HARD };

    /// <summary>Names of the regions, by region index.</summary>
    public static readonly string[] REGION_NAMES = { REGION_BAMBOO, REGION_LAKE, REGION_PEAKS, REGION_DUNES };

    /// <summary>Names of the languages in the order of the language switch (`GameLanguage` − 1).</summary>
    public static readonly string[] LANGUAGE_NAMES = { LANGUAGE_ENGLISH, LANGUAGE_SPANISH, LANGUAGE_PORTUGUESE, LANGUAGE_FRENCH };

    /// <summary>The name and the description of each achievement, by its id.</summary>
    public static readonly IReadOnlyDictionary<string, (string name, string description)> ACHIEVEMENT_TEXTS = new Dictionary<string, (string, string)>
    {
        // Each entry puts the name first and the description second; both are strings, so the
        // compiler won't notice a swap. Entries are set through the indexer, so if two ids were
        // equal the later entry would replace the earlier one without an error. Reading an id that
        // has no entry by indexer throws, so use TryGetValue where the id may be unknown.
        [GamesServiceID.achievement_good_start] = (ACH_GOOD_START, ACH_GOOD_START_TEXT),
        [GamesServiceID.achievement_builder] = (ACH_BUILDER, ACH_BUILDER_TEXT),
        [GamesServiceID.achievement_luthier] = (ACH_LUTHIER, ACH_LUTHIER_TEXT),
        [GamesServiceID.achievement_soloist] = (ACH_SOLOIST, ACH_SOLOIST_TEXT),
        [GamesServiceID.achievement_perfect_pitch] = (ACH_PERFECT_PITCH, ACH_PERFECT_PITCH_TEXT),
        [GamesServiceID.achievement_high_tech] = (ACH_HIGH_TECH, ACH_HIGH_TECH_TEXT),
        [GamesServiceID.achievement_sloth] = (ACH_SLOTH, ACH_SLOTH_TEXT),
        [GamesServiceID.achievement_composer] = (ACH_COMPOSER, ACH_COMPOSER_TEXT),
        [GamesServiceID.achievement_fashionist] = (ACH_FASHIONIST, ACH_FASHIONIST_TEXT),
        [GamesServiceID.achievement_bad_luck] = (ACH_BAD_LUCK, ACH_BAD_LUCK_TEXT),
        [GamesServiceID.achievement_traveler] = (ACH_TRAVELER, ACH_TRAVELER_TEXT),
        [GamesServiceID.achievement_dark_skies] = (ACH_DARK_SKIES, ACH_DARK_SKIES_TEXT),
        [GamesServiceID.achievement_creative] = (ACH_CREATIVE, ACH_CREATIVE_TEXT),
        [GamesServiceID.achievement_birds_in_flight] = (ACH_BIRDS_IN_FLIGHT, ACH_BIRDS_IN_FLIGHT_TEXT),
        [GamesServiceID.achievement_compulsive_buyer] = (ACH_COMPULSIVE_BUYER, ACH_COMPULSIVE_BUYER_TEXT),
        [GamesServiceID.achievement_collector] = (ACH_COLLECTOR, ACH_COLLECTOR_TEXT),
        [GamesServiceID.achievement_by_a_hair] = (ACH_BY_A_HAIR, ACH_BY_A_HAIR_TEXT),
        [GamesServiceID.achievement_perfectionist] = (ACH_PERFECTIONIST, ACH_PERFECTIONIST_TEXT),
    };

    /// <summary>Every key above, in declaration order.</summary>
    public static IReadOnlyList<string> All()
    {
        // A new list is filled at each call, so a caller that needs the keys often should keep the
        // result rather than repeat the reflection.
        var keys = new List<string>();
        // Constants count as static fields, so both flags are needed to find them. IsLiteral then
        // lets through just the const fields: DIFFICULTY_TITLES and the other tables are static
        // readonly and are left out, as a const of another type would be. Equal values are not
        // merged, so two constants with the same text would put it in the list twice.
        foreach (var field in typeof(TextKeys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (field.IsLiteral && field.FieldType == typeof(string)) keys.Add((string)field.GetRawConstantValue());
        return keys;
    }
}
