using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Machine;

/// <summary>The builder's scratch box: shown only in builder mode, never played or covered by the machine.</summary>
public class ExtraSlotBox : SlotBox
{
    public void UpdateActiveStatus() => sceneObject.SetActive(LevelManager.isBuilderOn);

    public override bool available
    {
        get => true;
        set { }
    }

    public override bool colliderEnabled
    {
        get => m_colliderEnabled;
        set
        {
            m_colliderEnabled = value;
            bCollider.enabled = value;
        }
    }
}
