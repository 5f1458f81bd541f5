using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The panda that plays the machine when tapped.</summary>
public class Panda : Component
{
    public MusicMachine machine;
    public BoxCollider2D bCollider;
    public Animator animator;

    bool m_playing;

    protected override void Awake()
    {
        bCollider = GetComponent<BoxCollider2D>();
        animator = GetComponentInChildren<Animator>(true);
    }

    public bool playing
    {
        get => m_playing;
        set
        {
            m_playing = value;
            if (animator != null) animator.SetBool("playing", value);
        }
    }

    public bool colliderEnabled
    {
        set { if (bCollider != null) bCollider.enabled = value; }
    }

    // A tap while the machine plays does nothing: one playing at a time.
    protected override void OnPointerClick()
    {
        if (machine != null && !machine.playing) machine.Play();
    }
}
