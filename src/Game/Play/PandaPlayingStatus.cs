using PandaPipes.Engine.Animation;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Play;

/// <summary>On the panda's playing state: the machine's running noise starts on the beat of the cranking.</summary>
public class PandaPlayingStatus : AnimatorStateBehaviour
{
    public override void OnStateUpdate(Animator animator)
    {
        if (LevelManager.isTutorial) return;
        float p = animator.GetCurrentAnimatorStateInfo().normalizedTime % 1f;
        if (p > 0.1f && p < 0.2f && Level.game != null) Level.game.machine.PlayGear();
    }
}
