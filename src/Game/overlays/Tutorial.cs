using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The tips slide show overlay.</summary>
public class Tutorial : Component
{
    /// <summary>When the overlay is destroyed, the teacher plays the melody.</summary>
    public bool teacherPlayOnExit;

    protected override void OnDestroy()
    {
        if (teacherPlayOnExit && Game.teacher != null) Game.teacher.Play();
    }
}
