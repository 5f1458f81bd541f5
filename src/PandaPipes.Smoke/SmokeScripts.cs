/*
 * Picks a coroutine by the start scene's name and gives it to a SmokeDriver whose object outlives
 * scene loads, so a script can go on after the scene changes. A script drives the game through the
 * driver's clicks, waits and screenshots, and reports through Check, Fail and Pass. A failed Check
 * ends the sandbox script at once, so Pass is reached only when all its checks held.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Smoke;

/// <summary>The scripted runs of the smoke mode, one per start scene.</summary>
public static class SmokeScripts
{
    /// <summary>Makes the sandbox loadable and puts a driver beside the scene just loaded, playing its script.</summary>
    public static SmokeDriver Attach(string folder, string scene)
    {
        SceneManager.Register("Sandbox", SandboxScene.Build);
        var driverObject = new SceneObject("Smoke Driver");
        Component.DontDestroyOnLoad(driverObject);
        var driver = driverObject.AddComponent<SmokeDriver>();
        driver.folder = folder;
        driver.script = ForScene(scene);
        return driver;
    }

    /// <summary>
    /// An unmatched name still yields a script: the lambda captures the scene so that the failure
    /// can name it, and the run ends in Fail instead of an exception here.
    /// </summary>
    public static Func<SmokeDriver, IEnumerator> ForScene(string scene) => scene switch
    {
        "Sandbox" => Sandbox,
        LevelScene.NAME => LevelSmoke.FirstLevel,
        ScreensScene.NAME => GameSmoke.WholeWay,
        _ => d => Unknown(d, scene),
    };

    static IEnumerator Unknown(SmokeDriver d, string scene)
    {
        d.Fail($"no smoke script for scene {scene}");
        yield break;
    }

    static IEnumerator Sandbox(SmokeDriver d)
    {
        yield return d.Frames(10);
        yield return d.Screenshot("sandbox");
        var buttonObject = World.Current.Find(SandboxScene.BUTTON);
        if (!d.Check(buttonObject != null, "the sandbox button is missing")) yield break;
        var button = buttonObject.GetComponent<SandboxButton>();
        int soundsBefore = World.Current.mixer.started.Count;
        var at = buttonObject.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
        yield return d.Frames(4);
        yield return d.Screenshot("sandbox-clicked");
        if (!d.Check(button.presses == 1, $"the button's action ran {button.presses} times, not once")) yield break;
        bool clicked = false;
        var started = World.Current.mixer.started;
        // Only sounds started since the count was taken are looked at: with 3 entries before the
        // click, the search begins at index 3, so an earlier click sound cannot satisfy the check.
        for (int i = soundsBefore; i < started.Count; i++) if (started[i].clip == "click") clicked = true;
        if (!d.Check(clicked, "the click sound was not started")) yield break;
        yield return d.Frames(40);
        yield return d.Screenshot("sandbox-after");
        d.Pass();
    }
}
