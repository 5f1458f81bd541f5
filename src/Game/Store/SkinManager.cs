using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Store;

/// <summary>
/// Dresses one panda in the record's hat and mask. <see cref="skins"/> holds one object per skin id (hats and masks
/// share the numbering), each hanging under the panda's head so that it follows the head's motion; every panda has
/// the same list, so an id means the same skin on all of them.
/// </summary>
public class SkinManager : Component
{
    public static List<SkinManager> allManagers => StoreState.current.allManagers;

    /// <summary>Authored: the skin objects, indexed by skin id.</summary>
    public SceneObject[] skins = Array.Empty<SceneObject>();
    /// <summary>The ids this panda shows now; −1 is none.</summary>
    public int maskId = -1, hatId = -1;

    protected override void Awake()
    {
        allManagers.Add(this);
        Open();
    }

    protected override void OnDestroy() => allManagers.Remove(this);

    /// <summary>Every panda puts on the record's mask, then its hat.</summary>
    public static void Open()
    {
        UpdateMask();
        UpdateHat();
    }

    public static void UpdateMask()
    {
        for (int i = 0; i < allManagers.Count; i++) allManagers[i].UpdateMask2();
    }

    public static void UpdateHat()
    {
        for (int i = 0; i < allManagers.Count; i++) allManagers[i].UpdateHat2();
    }

    public void UpdateMask2()
    {
        Show(maskId, false);
        Show(GamePrefs.MaskID, true);
        maskId = GamePrefs.MaskID;
    }

    public void UpdateHat2()
    {
        Show(hatId, false);
        Show(GamePrefs.HatID, true);
        hatId = GamePrefs.HatID;
    }

    // During the first-run tutorial the panda keeps its looks; the ids are still remembered, so the next change
    // hides the right object.
    void Show(int id, bool visible)
    {
        if (id < 0 || id >= skins.Length || LevelManager.isTutorial) return;
        var skin = skins[id];
        if (skin != null) skin.SetActive(visible);
    }
}
