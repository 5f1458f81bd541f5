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

    int _index;
    TutorialStep[] _steps = Array.Empty<TutorialStep>();
    TutorialStep _currentStep;

    public TutorialStep openStep => _currentStep;
    public int nextIndex => _index;

    protected override void Awake()
    {
        _steps = GetComponentsInChildren<TutorialStep>(true);
        updating = false;
    }

    public void OnGameEvent(GameEvent evt)
    {
        if (_currentStep != null && (evt == _currentStep.end || Breaks(evt))) CloseCurrent(evt);
        else if (_currentStep == null && Opens(evt, _index)) OpenCurrent();
        if (_currentStep == null)
        {
            var layer = TutorialLayer.current;
            if (layer != null) layer.ClearSign();
            if (hand != null) hand.Hide();
        }
    }

    bool Breaks(GameEvent evt) => _index + 1 < _steps.Length && _steps[_index + 1].breakPrevious && _steps[_index + 1].start == evt;

    bool Opens(GameEvent evt, int i) => i < _steps.Length && _steps[i].start == evt;

    void CloseCurrent(GameEvent evt)
    {
        bool next = _currentStep.triggerNext;
        _currentStep.isCurrent = false;
        _currentStep = null;
        _index++;
        // The last step cannot open a step after it, whatever its data says.
        if (_index < _steps.Length && (next || Opens(evt, _index))) OpenCurrent();
    }

    void OpenCurrent()
    {
        var step = _currentStep = _steps[_index];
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
