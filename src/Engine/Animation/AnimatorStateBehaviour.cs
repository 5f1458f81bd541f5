namespace PandaPipes.Engine.Animation;

/// <summary>
/// Code attached to a state of a controller. Each animator makes its own instances, so fields are per animator.
/// On a change of state the old state's behaviours get <see cref="OnStateExit"/> before the new state's get
/// <see cref="OnStateEnter"/>; <see cref="OnStateUpdate"/> runs every frame the state is current, after its motion.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }
    public virtual void OnStateUpdate(Animator animator) { }
    public virtual void OnStateExit(Animator animator) { }
}
