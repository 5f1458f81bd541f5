using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Play;

/// <summary>The panda the player taps to play the machine. It listens while the teacher plays.</summary>
public class Panda : Component
{
    /// <summary>Seconds between two invitations to play once every pipe is in the machine.</summary>
    public const float COMPLETED_INTERVAL = 10f;

    public MusicMachine machine;
    public BoxCollider2D bCollider;
    public Animator animator;
    /// <summary>World position at creation.</summary>
    public Vector3 defaultPosition;

    bool _playing;

    protected override void Awake()
    {
        bCollider = GetComponent<BoxCollider2D>();
        animator = GetComponentInChildren<Animator>(true);
        defaultPosition = transform.position;
    }

    protected override void Start() => StartCoroutine(HintLoop());

    public bool playing
    {
        get => _playing;
        set
        {
            _playing = value;
            if (animator != null) animator.SetBool("playing", value);
            if (Level.gui != null) Level.gui.buttonsFrozen = value;
            if (value && Level.game != null && Level.game.bird != null) Level.game.bird.GoBack();
        }
    }

    public bool listening
    {
        set { if (animator != null) animator.SetBool("listening", value); }
    }

    public void Win() { if (animator != null) animator.SetTrigger("win"); }
    public void Lose() { if (animator != null) animator.SetTrigger("lose"); }

    public bool colliderEnabled
    {
        set { if (bCollider != null) bCollider.enabled = value; }
    }

    // A tap while the machine plays does nothing: one playing at a time.
    protected override void OnPointerClick()
    {
        if (machine != null && !machine.playing) machine.Play();
    }

    /// <summary>The machine moves along with the panda to its place, then both go back under the game.</summary>
    public void GoToDefaultPosition()
    {
        var game = Level.game;
        var gameTransform = game == null ? transform.parent : game.transform;
        if (machine != null) machine.transform.SetParent(transform, true);
        transform.position = defaultPosition;
        transform.rotation = 0f;
        transform.SetParent(gameTransform, true);
        if (machine != null) machine.transform.SetParent(gameTransform, true);
    }

    // When every pipe has been placed, the panda invites the player to tap it.
    IEnumerator HintLoop()
    {
        while (true)
        {
            if (EverythingPlaced())
            {
                if (animator != null) animator.SetTrigger("completed");
                yield return Wait.Seconds(COMPLETED_INTERVAL);
            }
            else yield return null;
        }
    }

    bool EverythingPlaced()
    {
        var inventory = Level.gui == null ? null : Level.gui.inventory;
        if (inventory == null || machine == null) return false;
        if (inventory.visibleItems.Count > 0) return false;
        foreach (var box in machine.boxes)
            if (box.available && box.slot.pipes.Count == 0) return false;
        return true;
    }
}
