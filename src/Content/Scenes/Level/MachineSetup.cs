using System.Numerics;
using PandaPipes.Content.Art;

namespace PandaPipes.Content;

/// <summary>
/// The machine's authored values and where its parts sit, in world units and seconds. The boxes follow the
/// painted machine: a box's origin is its slot's origin and its picture's pivot.
/// </summary>
public static class MachineSetup
{
    public const int BOX_NUMBER = MachineLayout.BoxCount;
    /// <summary>From one box's origin to the next.</summary>
    public const float BOX_DISTANCE = MachineLayout.BoxSpacing;
    /// <summary>The machine's time unit: a step of length 0 lasts this long.</summary>
    public const float SECONDS_BETWEEN_NOTES = 1f;
    public const float STARTING_DELAY = 1f;
    public const float RAINBOW_OFFSET = 1.5f;

    /// <summary>Height of one semitone of pipe; the hint bird points with the same figure.</summary>
    public const float Y_BY_DEMITONE = PipeLayout.SemitoneHeight;
    /// <summary>Width of a pipe's collider (its height follows its length).</summary>
    public const float PIPE_COLLIDER_WIDTH = PipeLayout.PlainWidth;

    public static readonly Vector2 gearCentre = new(MachineLayout.GearX, MachineLayout.GearY);
    public static readonly Vector2 bulbBase = new(MachineLayout.BulbX, MachineLayout.BulbY);
    public static readonly Vector2 crankCentre = new(MachineLayout.CrankX, MachineLayout.CrankY);
    /// <summary>A box answers the pointer over its body and the whole column above it, 19 semitones high.</summary>
    public static readonly Vector2 boxColliderSize = new(MachineLayout.BoxRight - MachineLayout.BoxLeft, 5f);
    public static readonly Vector2 boxColliderOffset = new(0, MachineLayout.BoxSpriteBottom + 2.5f);

    /// <summary>The scratch box of the level builder stands left of the machine.</summary>
    public static readonly Vector2 extraBoxPosition = new(-3.6f, 0);
    /// <summary>The machine's two running lights, at its ends.</summary>
    public static readonly Vector2[] lamps = { new(MachineLayout.CrankX, 0.45f), new(MachineLayout.BoxX(BOX_NUMBER - 1) + 0.62f, 0.2f) };

    /// <summary>How long the outline shows before it fades.</summary>
    public const float OUTLINE_SECONDS = 0.6f;

    public static float BoxX(int i) => MachineLayout.BoxX(i);
}
