using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Machine;

/// <summary>
/// One entry of the pipe catalogue. Pipes are of the same kind when they point at the same entry object.
/// </summary>
public class PipeData : Component, IHasEffect
{
    public PipeEffect effect;
    PipeEffect IHasEffect.effect => effect;
    /// <summary>Main picture, in a slot and while dragged.</summary>
    public Sprite sprite;
    /// <summary>Second picture of a special pipe, drawn behind the main one.</summary>
    public Sprite sprite2;
    /// <summary>Picture of the landing preview.</summary>
    public Sprite ghostSprite;
    public Sprite inventoryIcon;
    /// <summary>Outline of a plain pipe, for the slot outline.</summary>
    public Sprite linesSprite;

    public bool isSpecial => effect.type != PipeEffectType.demitones;
    public bool isDualType => effect.type == PipeEffectType.dualSlot;
    public bool isLengthType => effect.type == PipeEffectType.length;
    public bool isQuantityType => effect.type == PipeEffectType.quantity;
    public bool isAutotuneType => effect.type == PipeEffectType.autoTune;
    public bool isThirdType => effect.type == PipeEffectType.third;
    public bool isLeaf => effect.type == PipeEffectType.leaf;

    public override string ToString() => $"PipeData({name}: {effect})";
}
