using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The world part of the level: the machine, the panda and the player's hand.</summary>
public class Game : Component
{
    public PipeDragHandler dragHandler;
    public MusicMachine machine;
    public Panda panda;

    protected override void Awake()
    {
        dragHandler = GetComponentInChildren<PipeDragHandler>(true);
        machine = GetComponentInChildren<MusicMachine>(true);
        panda = GetComponentInChildren<Panda>(true);
    }

    public bool collidersEnabled
    {
        set
        {
            if (panda != null) panda.colliderEnabled = value;
            if (machine != null) machine.collidersEnabled = value;
        }
    }
}
