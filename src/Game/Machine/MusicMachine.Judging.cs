using PandaPipes.Game.Play;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Machine;

// The play rules hear each step when the player does: with an audio offset, a step sounded now is judged (and
// its box lights) that much later, while the next steps are already on their way.
public partial class MusicMachine
{
    struct PendingStep
    {
        public MusicStep step;
        public int box;
        public double at;
    }

    // Steps sounded but not yet heard, oldest first. An offset of at most 0.2 s holds only a few steps, and
    // a playing sounds at most five boxes a few times each: this never fills.
    const int PENDING = 32;
    readonly PendingStep[] _pending = new PendingStep[PENDING];
    int _pendingFirst, _pendingCount;

    /// <summary>The box whose step the play rules are judging now (the one a lost heart rises over).</summary>
    public int judgedIndex { get; private set; }

    void ClearJudging()
    {
        _pendingFirst = 0;
        _pendingCount = 0;
    }

    void Judge(MusicStep step, int box, double at)
    {
        if (at <= Engine.Timing.Time.timeAsDouble && _pendingCount == 0)
        {
            JudgeNow(step, box);
            return;
        }
        if (_pendingCount == PENDING) JudgeNext();
        ref var p = ref _pending[(_pendingFirst + _pendingCount) % PENDING];
        p.step = step;
        p.box = box;
        p.at = at;
        _pendingCount++;
        updating = true;
    }

    // While a step is judged the machine stands at its box: a lost heart and the wrong step's words rise
    // over the box that was heard, though a later one may be sounding already.
    void JudgeNow(MusicStep step, int box)
    {
        judgedIndex = box;
        int sounding = slotIndex;
        slotIndex = box;
        Level.playData.EnterPlayerNote(step);
        Level.RaiseTutorialEvent(GameEvent.itemPlayed);
        slotIndex = sounding;
    }

    void JudgeNext()
    {
        var p = _pending[_pendingFirst];
        _pendingFirst = (_pendingFirst + 1) % PENDING;
        _pendingCount--;
        JudgeNow(p.step, p.box);
    }

    /// <summary>Judges every step that has been heard by now; true while some are still to be heard.</summary>
    bool JudgeDue()
    {
        double now = Engine.Timing.Time.timeAsDouble;
        while (_pendingCount > 0 && _pending[_pendingFirst].at <= now) JudgeNext();
        return _pendingCount > 0;
    }

    protected override void Update()
    {
        if (!JudgeDue()) updating = false;
    }
}
