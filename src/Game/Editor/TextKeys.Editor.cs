namespace PandaPipes.Game.UI;

// The level editor's and the player's own levels' texts.
public static partial class TextKeys
{
    public const string MY_LEVELS = "My levels";
    public const string MY_LEVELS_NONE = "No level of your own yet: make one with New.";
    public const string EDITOR_NEW = "New";
    public const string EDITOR_TITLE = "Level editor";
    public const string EDITOR_HELP = "Stack pipes in the slots, tap the panda to hear your tune, then save.";
    public const string EDITOR_SAVE = "Save";
    public const string EDITOR_LISTEN = "Listen";
    /// <summary>{0}: the snail's seconds.</summary>
    public const string EDITOR_SNAIL = "Snail: {0} s";
    /// <summary>{0}: how many extra pipes the player is offered.</summary>
    public const string EDITOR_EXTRAS = "Extra pipes: {0}";
    /// <summary>The name a new level takes, followed by its number.</summary>
    public const string EDITOR_NAME_PREFIX = "My level";
    /// <summary>{0}: the level's name.</summary>
    public const string EDITOR_SAVED = "Saved: {0}";
    public const string EDITOR_EMPTY = "Put pipes in the first slot: the machine plays nothing yet.";
    /// <summary>{0}: the slot's number, from 1.</summary>
    public const string EDITOR_GAP = "Slot {0} is empty: the used slots must come one after another from the first.";
    /// <summary>{0}: the slot's number, from 1.</summary>
    public const string EDITOR_NOTE_OUT = "Slot {0} plays a note the machine does not have: take a pipe off or change it.";
    /// <summary>{0}: the allowed range of seconds.</summary>
    public const string EDITOR_SNAIL_TIME = "The snail's time must be {0} seconds.";
    /// <summary>{0}: what is wrong, in the checker's words.</summary>
    public const string EDITOR_NOT_WINNABLE = "This level cannot be won: {0}";
    public const string EDITOR_BAD_NAME = "The level has no usable name.";
    /// <summary>{0}: the most levels kept.</summary>
    public const string EDITOR_TOO_MANY = "You already keep {0} levels.";
    public const string EDITOR_SAVE_FAILED = "The level could not be saved.";
    /// <summary>{0}: where the file was written.</summary>
    public const string MY_LEVELS_EXPORTED = "Exported to {0}";
    /// <summary>{0}: the level's name.</summary>
    public const string MY_LEVELS_IMPORTED = "Imported: {0}";
    public const string MY_LEVELS_IMPORT = "Import";
    /// <summary>{0}: the level's name.</summary>
    public const string MY_LEVELS_WON = "You won {0}!";
    /// <summary>{0}: the level's name.</summary>
    public const string MY_LEVELS_LOST = "{0} was not won this time.";
    /// <summary>{0}: the folder whose files are offered.</summary>
    public const string MY_LEVELS_CHOOSE = "Levels in {0}:";
    /// <summary>{0}: the file's name.</summary>
    public const string IMPORT_MISSING = "There is no file {0}.";
    /// <summary>{0}: the largest size a level file may have.</summary>
    public const string IMPORT_TOO_BIG = "The file is larger than {0}: it is not a level.";
    /// <summary>{0}: why it could not be read.</summary>
    public const string IMPORT_UNREADABLE = "The file could not be read: {0}";
    /// <summary>{0}: where the file stops being a level.</summary>
    public const string IMPORT_NOT_JSON = "The file is damaged ({0}).";
    /// <summary>{0}: the version the file says.</summary>
    public const string IMPORT_WRONG_VERSION = "The file is of version {0}, which this game does not read.";
    /// <summary>{0}: the name, sanitised.</summary>
    public const string IMPORT_BAD_NAME = "The level's name is not a plain name (it holds a path or signs): {0}";
}
