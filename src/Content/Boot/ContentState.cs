using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content;

/// <summary>
/// What one world keeps of the content: the settings, the loading screen, the pictures and animator controllers
/// made once, the level scene's place. The world makes it on first use, so every new world (and every test) starts
/// from these values; the classes that use a field keep their own static name for it as a forward.
/// </summary>
public sealed class ContentState
{
    static readonly PerWorld<ContentState> _cell = new(() => new ContentState());

    /// <summary>The current world's.</summary>
    public static ContentState current => _cell.Value;

    /// <summary>A given world's.</summary>
    public static ContentState In(World world) => _cell.In(world);

    // ContentLibrary
    internal ContentLibrary.Run run = ContentLibrary.TakeEarlyRun();

    // GameContent
    internal GameSettings settings = new GameSettings();
    internal LoadingScreen loading = null;

    // SpriteBaker
    internal Sprite white;

    // BalloonBuilder
    internal AnimatorController balloonBuilderController;

    // BirdBuilder
    internal AnimatorController birdBuilderController;

    // LevelScene
    internal int difficulty;
    internal int region;
    internal int level = -1;

    // PandaBuilder
    internal AnimatorController storeController;
    internal AnimatorController figureController;
    internal AnimatorController pandaBuilderController;

    // SnailBuilder
    internal Sprite track;
    internal AnimatorController snailBuilderController;

    // TeacherBuilder
    internal AnimatorController teacherBuilderController;

    // WorldScene
    internal AllPipesData catalogue;
    internal DynamicPipesAudio buttonSound;
}
