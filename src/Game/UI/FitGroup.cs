using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// Labels that are read side by side (the names of a row of cards) fit their boxes together: each finds its own
/// largest size, and all take the smallest of them, so the row reads at one size. The group is every fitted
/// label under this object.
/// </summary>
public class FitGroup : Component
{
    FitBox[] _members = Array.Empty<FitBox>();
    string[] _fitted = Array.Empty<string>();

    public IReadOnlyList<FitBox> members => _members;

    protected override void Start()
    {
        _members = GetComponentsInChildren<FitBox>(true);
        foreach (var m in _members) m.grouped = true;
        _fitted = new string[_members.Length];
    }

    protected override void LateUpdate()
    {
        bool changed = false;
        for (int i = 0; i < _members.Length; i++)
        {
            var tm = _members[i] != null ? _members[i].tm : null;
            if (tm == null || ReferenceEquals(tm.text, _fitted[i])) continue;
            _fitted[i] = tm.text;
            changed = true;
        }
        if (changed) Fit();
    }

    /// <summary>Fits every member, then brings all of them down to the smallest size one of them needed.</summary>
    public void Fit()
    {
        float smallest = float.MaxValue;
        foreach (var m in _members)
        {
            if (m == null || m.tm == null) continue;
            m.Fit();
            smallest = MathF.Min(smallest, m.tm.characterSize);
        }
        foreach (var m in _members)
            if (m != null && m.tm != null) m.tm.characterSize = smallest;
    }
}
