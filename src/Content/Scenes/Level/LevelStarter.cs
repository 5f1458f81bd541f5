using System.Collections;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content;

/// <summary>
/// Plays one chosen level without the menus (for the benchmarks, the frame tests and a smoke run of a given
/// level): once the saved record is read, every screen is put away and the game screen opens at the level, as
/// the levels screen would open it. What follows is the game's own flow: the results screen waits for the player.
/// </summary>
public sealed class LevelStarter : Component
{
    protected override void Start()
    {
        updating = false;
        StartCoroutine(Starting());
    }

    // The saved record answers a frame or more after start-up; the level waits for it, so the level's
    // statuses, the settings and the language are the player's own.
    IEnumerator Starting()
    {
        while (!GamePrefs.recordRead) yield return null;
        if (ScreenManager.current != null)
            foreach (var screen in ScreenManager.current.screens) screen.sceneObject.SetActive(false);
        yield return null;
        Difficulty.current = AllRegions.current.difficulties[LevelScene.difficulty];
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.LoadRegionBackground(LevelScene.region);
        else Region.currentIndex = LevelScene.region;
        if (LevelScene.level < 0) LevelManager.SelectLevel(LevelScene.region);
        else LevelManager.SelectLevel(LevelScene.difficulty, LevelScene.region, LevelScene.level);
        Log.Info($"Playing {LevelManager.levelTitle}");
        ScreenManager.GoToGame();
        Destroy(sceneObject);
    }
}
