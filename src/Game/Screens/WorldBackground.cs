using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The background of one region: its scenery, the carved sign shown over it on some screens, where its teacher
/// stands and where the panda plays during a level.
/// </summary>
public class WorldBackground : Component
{
    public static WorldBackground current { get => ScreenFlow.current.worldBackground; set => ScreenFlow.current.worldBackground = value; }

    /// <summary>The carved sign; hidden unless a screen shows it.</summary>
    public SpriteRenderer carving;
    public Transform teacherSpot;
    public Template teacherTemplate;
    /// <summary>Where the panda and the machine go during a level; may be absent.</summary>
    public Transform pandaAnchor;
    /// <summary>The teacher made for the current level, or none.</summary>
    public Teacher teacher;

    protected override void OnEnable()
    {
        current = this;
        updating = false;
        if (carving != null) carving.enabled = false;
    }

    /// <summary>Shows the current background's carving fully opaque, or hides it at once.</summary>
    public static bool carvingIsVisible
    {
        set
        {
            var b = current;
            if (b == null || b.carving == null) return;
            if (value)
            {
                b.carving.enabled = true;
                b.carving.color = Color.white;
            }
            else b.carving.enabled = false;
        }
    }

    /// <summary>The panda goes back to its own place by the machine when the game screen leaves.</summary>
    public void DetachPanda()
    {
        var game = Level.game;
        if (game == null || game.panda == null) return;
        game.panda.GoToDefaultPosition();
    }

    /// <summary>A level is loaded: the teacher comes on, and the panda with its machine goes to the anchor.</summary>
    public void EnterGame()
    {
        AddTeacher();
        if (pandaAnchor != null) AttachPanda();
    }

    void AddTeacher()
    {
        if (teacherTemplate == null || teacherSpot == null) return;
        var o = Instantiate(teacherTemplate, teacherSpot);
        o.transform.localPosition = Vector3.Zero;
        o.transform.localScale = Vector3.One;
        teacher = o.GetComponent<Teacher>();
    }

    void AttachPanda()
    {
        var game = Level.game;
        if (game == null || game.panda == null) return;
        var panda = game.panda.transform;
        var machine = game.machine.transform;
        machine.SetParent(panda, true);
        panda.SetParent(pandaAnchor, false);
        panda.localPosition = Vector3.Zero;
        panda.localRotation = 0f;
        machine.SetParent(pandaAnchor, true);
    }

    public void RemoveTeacher()
    {
        if (teacher != null) Destroy(teacher.sceneObject);
        teacher = null;
    }
}
