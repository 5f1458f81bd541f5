using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// The background of one region: where its teacher stands and where the panda plays during a level. The
/// carving, the parallax and the region switching join here with the screens.
/// </summary>
public class WorldBackground : Component
{
    public static WorldBackground current { get => currentCell.Value; set => currentCell.Value = value; }
    static readonly PerWorld<WorldBackground> currentCell = new();

    public Transform teacherSpot;
    public Template teacherTemplate;
    /// <summary>Where the panda and the machine go during a level; may be absent.</summary>
    public Transform pandaAnchor;
    /// <summary>The teacher made for the current level, or none.</summary>
    public Teacher teacher;

    protected override void OnEnable() => current = this;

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
