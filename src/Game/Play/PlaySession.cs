using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Play;

/// <summary>
/// What one world keeps of the level being played: the level and its attempt, the play rules' tallies, the level
/// manager's current level and modes, the pipe factory.
/// </summary>
public sealed class PlaySession : WorldState<PlaySession>
{
    // PipeFactory
    internal PipeFactory pipeFactory;

    // Level
    internal Level level;
    internal float time;

    // PlayData
    internal int continueWinsCount;
    internal bool hummingBird;
    internal bool snailReachedEnd;
    internal bool snailStar;
    internal bool heartStar;
    internal bool birdStar;
    internal bool levelFailed;

    // LevelManager
    internal LevelBase currentLevel;
    internal LevelManager levelManager;
    internal int tutorialLevels = 1;
    internal bool isPracticeModeOn;
    internal bool isBuilderOn;
    internal bool isTutorial;
    internal bool isEditing;

    // PracticeLevel
    internal PracticeLevel practiceLevel;
}
