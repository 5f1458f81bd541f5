using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The hint bird on the teacher's anchor. Its flights and the hint join here with the hint bird.</summary>
public class Hummingbird : Component
{
    public BoxCollider2D coll;

    protected override void Awake() => coll = GetComponent<BoxCollider2D>();

    public void StartLevel() { }

    /// <summary>The panda started playing: a bird waiting over the panda goes home.</summary>
    public void GoBack() { }
}
