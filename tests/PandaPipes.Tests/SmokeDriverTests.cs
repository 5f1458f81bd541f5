/*
 * Runs a two-step smoke script on the headless harness and checks that a picture which never
 * reaches the folder ends the run with exit code 1 and a logged error.
 */
using System.Collections;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Smoke;

namespace PandaPipes.Tests;

[Collection(StartupProcesses.NAME)]
public class SmokeDriverTests
{
    static IEnumerator OneShot(SmokeDriver d)
    {
        // The expected file, 01-title.png, joins a two-digit number for the run's first picture to
        // this name.
        yield return d.Screenshot("title");
        yield return d.Frames(3);
    }

    [Fact]
    public void A_screenshot_that_is_not_written_fails_the_run_at_once()
    {
        var h = new Harness();
        var folder = Directory.CreateTempSubdirectory("pp-smoke-").FullName;
        try
        {
            // The headless backend draws nothing, so no picture reaches the folder.
            var d = new SceneObject("Smoke").AddComponent<SmokeDriver>();
            d.folder = folder;
            d.script = OneShot;
            h.Step(4);

            Assert.True(d.finished);
            Assert.Equal(1, d.exitCode);
            Assert.Contains(Log.Lines, l => l.level == LogLevel.Error && l.text.StartsWith("Smoke run failed: screenshot ") && l.text.EndsWith("01-title.png was not written"));
        }
        finally
        {
            // Runs even when an assertion throws; the world is shut down before its folder goes.
            h.world.Shutdown();
            Directory.Delete(folder, true);
        }
    }
}
