using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>The game screen: the level with its field, panda, machine, snail and display, and the field's mover.</summary>
public static class GameScreenBuilder
{
    /// <summary>Share of the way the field covers per sixtieth of a second when it leaves.</summary>
    public const float FIELD_MOVER_DIV = 0.08f;

    public static GameScreen Build(AllPipesData catalogue, DynamicPipesAudio buttonSound)
    {
        var o = UiKit.ScreenObject(ScreenManager.GAME, ScreenGrid.GAME);
        var screen = o.AddComponent<GameScreen>();
        screen.cameraPosition = ScreenGrid.GAME;
        var level = LevelScene.BuildLevel(o.transform, catalogue, buttonSound);
        var game = level.GetComponentInChildren<PandaPipes.Game.Play.Game>(true);
        var mover = game.sceneObject.AddComponent<BasicMover>();
        mover.div = FIELD_MOVER_DIV;
        game.mover = mover;
        return screen;
    }
}
