using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Tutorials;

/// <summary>A small tab: a click brings its page to the front and swaps which objects are shown.</summary>
public class UITabSwitch : Component
{
    public Transform referenceObject;
    public SceneObject[] enableObjects = Array.Empty<SceneObject>();
    public SceneObject[] disableObjects = Array.Empty<SceneObject>();

    protected override void OnPointerClick()
    {
        if (referenceObject != null) referenceObject.SetAsLastSibling();
        foreach (var o in enableObjects) if (o != null) o.SetActive(true);
        foreach (var o in disableObjects) if (o != null) o.SetActive(false);
    }
}
