using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Game.Play;

/// <summary>On idle states of the panda: leaving one picks the next variation at random.</summary>
public class PandaIdleAnimation : AnimatorStateBehaviour
{
    public PandaIdleAnimation[] others = Array.Empty<PandaIdleAnimation>();

    public override void OnStateExit(Animator animator) => animator.SetBool("next", Rand.value > 0.5f);
}
