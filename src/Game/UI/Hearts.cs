using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>The row of hearts: as many full, from the first, as the value says.</summary>
public class Hearts : Component
{
    public Heart[] items = Array.Empty<Heart>();
    int _currentValue;

    protected override void Awake() => items = GetComponentsInChildren<Heart>(true);

    public int currentValue
    {
        get => _currentValue;
        set
        {
            _currentValue = value;
            for (int i = 0; i < items.Length; i++) items[i].Full = i < value;
        }
    }
}
