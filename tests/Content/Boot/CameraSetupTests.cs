/*
 * Builds the authored head-up display in a bare level, puts the authored camera settings on the
 * harness's camera, and asks for the offset that a stack of a given height calls for. Once the
 * camera has stopped updating, the bottom of the display's top row is worked out from the settled
 * scale and positions and compared with the top of the stack. The order matters: the camera must
 * carry its factors before the offset is requested, and nothing may be measured while it still
 * moves.
 */
using PandaPipes.Content.Art;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using static PandaPipes.Content.Tests.BlankArt;

namespace PandaPipes.Content.Tests.Boot;

/// <summary>The authored camera against the authored machine and display: every stack the machine can hold stays under the display's top row.</summary>
public class CameraSetupTests
{
    /// <summary>
    /// The heights give d = 0, 3, 5 and 8 below, so both the untouched camera and rising offsets
    /// are covered.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(16)]
    [InlineData(19)]
    public void A_stack_of_every_height_the_machine_allows_fits_under_the_top_row(int semitones)
    {
        var h = new Harness();
        LevelManager.isTutorial = false;
        var camera = h.camera.sceneObject.AddComponent<MainCamera>();
        camera.moveFactor = CameraSetup.MOVE_FACTOR;
        camera.moveFactorInGame = CameraSetup.MOVE_FACTOR_IN_GAME;
        camera.inGameZoomScale = CameraSetup.IN_GAME_ZOOM_SCALE;
        var catalogue = PipeCatalogue.Create(null, e => new PipeArt(Blank(e.name), null, Blank("ghost"), Blank("icon " + e.name), null));
        var level = EngineObject.Instantiate(new Template("Level", () =>
        {
            var o = new SceneObject("Level");
            o.AddComponent<Level>();
            HudBuilder.Build(o.transform, BlankArt.Hud(), catalogue, new AudioClip("pick up", new float[441], 44100), null);
            return o;
        }));
        // Level.gui is read only after the template has been instantiated, since the display is
        // built inside it.
        var gui = Level.gui;

        // The machine's request for its lowest note (20 − the stack), as it makes it.
        int d = Math.Max(0, 9 - (20 - semitones));
        // A stack of 16 gives d = 9 - (20 - 16) = 5, hence an offset of 0.75 and 0.175.
        camera.SetTargetOffset(0.15f * d, 0.035f * d);
        h.Step(3);
        Assert.True(h.RunUntil(() => !camera.updating, 20f));

        // Layout sizes are unscaled, so each half height is multiplied by the display's world
        // scale before it is subtracted from a centre.
        float s = gui.transform.lossyScale.Y;
        float rowBottom = new[]
        {
            gui.pauseButton.transform.position.Y - s * HudLayout.BUTTON_SIZE / 2f,
            gui.helpButton.transform.position.Y - s * HudLayout.BUTTON_SIZE / 2f,
            gui.hearts.transform.position.Y - s * HudArt.HeartSize / 2f,
            gui.levelTitle.transform.position.Y - s * HudLayout.TITLE_HEIGHT / 2f,
            gui.coins.transform.position.Y - s * HudLayout.COINS_HEIGHT / 2f,
        }.Min();
        float stackTop = LevelScene.MACHINE_AT.Y + Slot.Y0 + semitones * MachineSetup.Y_BY_DEMITONE + PipeLayout.CollarHeight;
        Assert.True(stackTop < rowBottom, $"the stack tops out at {stackTop}, the row starts at {rowBottom}");
        // The view's bottom edge has not moved, so the machine and the panda keep their footing.
        Assert.Equal(-2.4f, camera.transform.position.Y - h.camera.orthographicSize, 3);
        // With an offset the display hangs from the camera; without one it stays a child of the
        // level.
        Assert.Same(d > 0 ? camera.transform : level.transform, gui.transform.parent);
    }
}
