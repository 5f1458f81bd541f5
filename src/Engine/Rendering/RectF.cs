namespace PandaPipes.Engine.Rendering;

/// <summary>A rectangle of floats: x, y of one corner, width, height.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public bool Contains(float px, float py) => px >= x && px <= x + width && py >= y && py <= y + height;
}

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct RectI(int x, int y, int width, int height);
