using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Screens;

/// <summary>
/// Shows the world background of one region at a time; its children are the regions' backgrounds, in order. The
/// regions not shown keep their backdrops off the GPU until their region is chosen.
/// </summary>
public class BackgroundSwitcher : Component
{
    public static BackgroundSwitcher Instance { get => ScreenFlow.current.backgroundSwitcher; set => ScreenFlow.current.backgroundSwitcher = value; }

    protected override void Awake()
    {
        Instance = this;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.SetActive(false);
        updating = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void LoadRegionBackground(int index)
    {
        Region.currentIndex = index;
        WorldBackground shown = null;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).sceneObject;
            child.SetActive(i == index);
            if (i != index) continue;
            shown = child.GetComponentInChildren<WorldBackground>();
            // A region's backdrops go up as the player heads for it, a slice a frame, before a level shows them.
            World.Current.UploadSoon(child);
        }
        var sound = SoundMaker.current;
        if (sound != null && sound.dynamicSet != null && sound.machineSets != null) sound.dynamicSet.UpdateSet();
        if (shown != null) WorldBackground.current = shown;
    }
}
