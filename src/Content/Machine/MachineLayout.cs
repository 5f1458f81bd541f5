using System.Numerics;

namespace PandaPipes.Content;

/// <summary>Where the machine's parts sit and the machine's authored values, in world units and seconds.</summary>
public static class MachineLayout
{
    public const int BOX_NUMBER = 5;
    /// <summary>From one box's centre to the next.</summary>
    public const float BOX_DISTANCE = 1.2f;
    /// <summary>The machine's time unit: a step of length 0 lasts this long.</summary>
    public const float SECONDS_BETWEEN_NOTES = 1f;
    public const float STARTING_DELAY = 1f;
    public const float RAINBOW_OFFSET = 1.5f;

    /// <summary>Height of one semitone of pipe; the hint bird points with the same figure.</summary>
    public const float Y_BY_DEMITONE = 0.215f;
    /// <summary>Width of a pipe's collider (its height follows its length).</summary>
    public const float PIPE_COLLIDER_WIDTH = 0.46f;

    /// <summary>The housing sits below the slot's mouth, which is the box's origin.</summary>
    public static readonly Vector2 housingCentre = new(0, -0.55f);
    public static readonly Vector2 gearCentre = new(0, -0.62f);
    public static readonly Vector2 bulbCentre = new(0.32f, -0.22f);
    /// <summary>A box answers the pointer over its housing and the whole column above it.</summary>
    public static readonly Vector2 boxColliderSize = new(1.1f, 4.4f);
    public static readonly Vector2 boxColliderOffset = new(0, 1.1f);

    /// <summary>The scratch box of the level builder stands left of the machine.</summary>
    public static readonly Vector2 extraBoxPosition = new(-3.7f, 0);
    /// <summary>Left limit and height of a leaf dropped in front of the snail.</summary>
    public static readonly Vector2 leafLeftLimit = new(-3.2f, -1.35f);
    /// <summary>The machine's two running lights, at its ends.</summary>
    public static readonly Vector2[] lamps = { new(-3.0f, -0.3f), new(3.0f, -0.3f) };

    /// <summary>How long the outline shows before it fades.</summary>
    public const float OUTLINE_SECONDS = 0.6f;

    public static float BoxX(int i) => (i - (BOX_NUMBER - 1) / 2f) * BOX_DISTANCE;
}
