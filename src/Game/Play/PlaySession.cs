using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Play;

/// <summary>
/// What one world keeps of the level being played: the level and its attempt, the play rules' tallies, the level
/// manager's current level and modes, the pipe factory. The world makes it on first use, so every new world (and
/// every test) starts from these values; the classes that use a field keep their own static name for it as a
/// forward.
/// </summary>
public sealed class PlaySession
{
    static readonly PerWorld<PlaySession> _cell = new(() => new PlaySession());

    /// <summary>The current world's.</summary>
    public static PlaySession current => _cell.Value;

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

    // PracticeLevel
    internal PracticeLevel practiceLevel;
}
