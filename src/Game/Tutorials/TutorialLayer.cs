using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tutorials;

/// <summary>The level's layer of the in-level tutorial: the pointing hand, the step's sign and the signs left on stage.</summary>
public class TutorialLayer : Component
{
    public static TutorialLayer current { get => TutorialState.current.tutorialLayer; set => TutorialState.current.tutorialLayer = value; }

    public TutorialHand hand;
    /// <summary>The open step's sign.</summary>
    public SpriteRenderer sr;
    /// <summary>Template of a sign left on stage; it fades and goes after its step's <see cref="TutorialStep.signTime"/>.</summary>
    public Template sRContainer;
    /// <summary>Where on the panda and on the teacher the hand points, from their positions.</summary>
    public Vector3 pandaOffset, teacherOffset;

    protected override void Awake()
    {
        current = this;
        updating = false;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>Every level start begins with a clear layer.</summary>
    public void StartLevel()
    {
        ClearSign();
        if (hand != null) hand.Hide();
    }

    public void ClearSign()
    {
        if (sr != null) sr.sprite = null;
    }

    public void ShowSign(Sprite sign, float y)
    {
        if (sr == null) return;
        sr.sprite = sign;
        var p = sr.transform.localPosition;
        sr.transform.localPosition = new Vector3(p.X, y, p.Z);
    }

    public void AddSign(TutorialStep step)
    {
        if (sRContainer == null) return;
        var copy = Instantiate(sRContainer, transform);
        copy.transform.localPosition = new Vector3(0f, step.signY, 0f);
        var r = copy.GetComponentInChildren<SpriteRenderer>();
        if (r != null) r.sprite = step.sign;
        var fade = copy.GetComponent<FadeAndDestroy>();
        if (fade != null) fade.delay = step.signTime;
    }
}
