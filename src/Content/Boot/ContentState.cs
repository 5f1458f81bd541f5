using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content;

/// <summary>
/// What one world keeps of the content: the settings, the loading screen, the pictures and animator controllers
/// made once, the level scene's place.
/// </summary>
public sealed class ContentState : WorldState<ContentState>
{
    // ContentLibrary
    internal ContentLibrary.Run run = ContentLibrary.TakeEarlyRun();

    // GameContent
    internal GameSettings settings = new GameSettings();
    internal LoadingScreen loading;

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
