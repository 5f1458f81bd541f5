using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// The level's clock as the level scene builds it (the track anchored to the screen's top row, under the game's
/// camera), crawling with big fixed steps: on every shipped level the snail reaches its flag at the level's time,
/// also when the camera zooms out for the level's tallest stack halfway through.
/// </summary>
public class SnailClockTests
{
    // Big steps keep 216 crawls quick; the arrival is then known to within one step.
    const float STEP = 0.1f;

    public static IEnumerable<object[]> AllLevels()
    {
        for (int d = 0; d < 3; d++)
            for (int r = 0; r < 4; r++)
                for (int l = 0; l < 18; l++)
                    yield return new object[] { d, r, l };
    }

    static MainCamera GameCamera()
    {
        var o = new SceneObject("Main Camera");
        o.transform.localPosition = new Vector3(0, 0, -10);
        o.AddComponent<Camera>().orthographicSize = MainCamera.REFERENCE_SIZE;
        var main = o.AddComponent<MainCamera>();
        main.moveFactor = CameraSetup.MOVE_FACTOR;
        main.moveFactorInGame = CameraSetup.MOVE_FACTOR_IN_GAME;
        main.inGameZoomScale = CameraSetup.IN_GAME_ZOOM_SCALE;
        return main;
    }

    /// <summary>The lowest note the level's solution sounds: what the machine zooms the camera for.</summary>
    static int LowestNote(LevelBase level)
    {
        int lowest = 20;
        foreach (var step in level.getMelody())
            foreach (int n in new[] { step.a, step.b })
                if (n != 0 && n < lowest) lowest = n;
        return lowest;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_snail_reaches_its_flag_at_the_level_s_time_zoomed_or_not(int d, int r, int l)
    {
        var h = new Harness(STEP, withCamera: false);
        // This world has no level: one an earlier test left alive (playing, or paused) must not hold the snail.
        Level.current = null;
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        var catalogue = PipeCatalogue.Create(null, e => new PipeArt(null, null, null, null, null));
        var level = LevelAsset.Load(LevelManager.LevelFilename(d, r, l), catalogue);
        Assert.NotNull(level);
        var camera = GameCamera();
        var snail = SnailBuilder.Build(new SceneObject("Game").transform);
        h.Step();
        LevelManager.m_current = level;
        PlayData.snailReachedEnd = false;
        float time = level.snailArrivalTime;

        snail.StartLevel();
        double start = Time.timeAsDouble;
        h.RunSeconds(time / 2f);
        Assert.False(PlayData.snailReachedEnd, $"the snail arrived before half of the level's {time} s");
        // The player's solution goes in: the camera widens its view for the tallest stack.
        var (rise, widen) = MusicMachine.CameraOffsetFor(LowestNote(level));
        camera.SetTargetOffset(rise, widen);
        Assert.True(h.RunUntil(() => PlayData.snailReachedEnd, time), $"the snail had not arrived {1.5f * time} s into a {time} s level");
        double arrival = Time.timeAsDouble - start;

        Assert.InRange(arrival, time - 1e-3, time + STEP + 1e-3);
        Assert.Equal(MainCamera.REFERENCE_SIZE + widen * CameraSetup.IN_GAME_ZOOM_SCALE, camera.GetComponent<Camera>().orthographicSize, 2);
        Assert.True(snail.transform.localPosition.X < snail.limit);
    }
}
