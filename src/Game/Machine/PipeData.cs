using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// One entry of the pipe catalogue. Pipes are of the same kind when they point at the same entry object.
/// </summary>
public class PipeData : Component
{
    public PipeEffect effect;
    /// <summary>Main picture, in a slot and while dragged.</summary>
    public Sprite sprite;
    /// <summary>Second picture of a special pipe, drawn behind the main one.</summary>
    public Sprite sprite2;
    /// <summary>Picture of the landing preview.</summary>
    public Sprite ghostSprite;
    public Sprite inventoryIcon;
    /// <summary>Outline of a plain pipe, for the slot outline.</summary>
    public Sprite linesSprite;

    public bool isSpecial => effect.type != pipeEffectType.demitones;
    public bool isDualType => effect.type == pipeEffectType.dualSlot;
    public bool isLengthType => effect.type == pipeEffectType.length;
    public bool isQuantityType => effect.type == pipeEffectType.quantity;
    public bool isAutotuneType => effect.type == pipeEffectType.autoTune;
    public bool isThirdType => effect.type == pipeEffectType.third;
    public bool isLeaf => effect.type == pipeEffectType.leaf;

    public override string ToString() => $"PipeData({name}: {effect})";
}
