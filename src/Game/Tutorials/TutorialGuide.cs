using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// A level's tutorial: its steps (its children, in order) open strictly one after another, each on its own event,
/// and close on their end event or on the next step's start when that step breaks the one before. There is no way
/// back.
/// </summary>
public class TutorialGuide : Component
{
    public TutorialHand hand;

    int index;
    TutorialStep[] steps = Array.Empty<TutorialStep>();
    TutorialStep currentStep;

    public TutorialStep openStep => currentStep;
    public int nextIndex => index;

    protected override void Awake()
    {
        steps = GetComponentsInChildren<TutorialStep>(true);
        updating = false;
    }

    public void OnGameEvent(GameEvent evt)
    {
        if (currentStep != null && (evt == currentStep.end || Breaks(evt))) CloseCurrent(evt);
        else if (currentStep == null && Opens(evt, index)) OpenCurrent();
        if (currentStep == null)
        {
            var layer = TutorialLayer.current;
            if (layer != null) layer.ClearSign();
            if (hand != null) hand.Hide();
        }
    }

    bool Breaks(GameEvent evt) => index + 1 < steps.Length && steps[index + 1].breakPrevious && steps[index + 1].start == evt;

    bool Opens(GameEvent evt, int i) => i < steps.Length && steps[i].start == evt;

    void CloseCurrent(GameEvent evt)
    {
        bool next = currentStep.triggerNext;
        currentStep.isCurrent = false;
        currentStep = null;
        index++;
        // The last step cannot open a step after it, whatever its data says.
        if (index < steps.Length && (next || Opens(evt, index))) OpenCurrent();
    }

    void OpenCurrent()
    {
        var step = currentStep = steps[index];
        step.isCurrent = true;
        step.target = hand;
        if (hand != null)
        {
            if (step.useHand) hand.Release();
            else hand.Hide();
        }
        step.StartAction();
        var layer = TutorialLayer.current;
        if (layer != null) layer.ShowSign(step.sign, step.signY);
    }
}
