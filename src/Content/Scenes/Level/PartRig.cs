using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// A character made of painted parts: each part is a child sprite placed at its layout offset (its pivot), so the
/// procedural clips can turn and move parts about their joints. Parts can hang under another part.
/// </summary>
public static class PartRig
{
    public readonly record struct Part(string name, Sprite sprite, float x, float y, int order, string parent = null);

    /// <summary>Builds the parts under a "Rig" child of <paramref name="root"/> and returns the rig.</summary>
    public static Transform Build(Transform root, IEnumerable<Part> parts, string layer, int baseOrder)
    {
        var rig = new SceneObject("Rig", root).transform;
        var made = new Dictionary<string, (Transform t, Vector2 at)>();
        var pending = parts.ToList();
        // Parents first: a part whose parent is not built yet waits for the next round.
        while (pending.Count > 0)
        {
            int before = pending.Count;
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                Transform parent = rig;
                var origin = Vector2.Zero;
                if (p.parent != null)
                {
                    if (!made.TryGetValue(p.parent, out var pp)) continue;
                    parent = pp.t;
                    origin = pp.at;
                }
                var o = new SceneObject(p.name, parent);
                o.transform.localPosition = new Vector3(p.x - origin.X, p.y - origin.Y, 0);
                var r = o.AddComponent<SpriteRenderer>();
                r.sprite = p.sprite;
                r.sortingLayerName = layer;
                r.sortingOrder = baseOrder + p.order;
                made[p.name] = (o.transform, new Vector2(p.x, p.y));
                pending.RemoveAt(i--);
            }
            if (pending.Count == before) throw new InvalidOperationException($"Rig parts with unknown parents: {string.Join(", ", pending.Select(p => p.name))}");
        }
        return rig;
    }

    /// <summary>Finds a part anywhere under a rig (depth first).</summary>
    public static Transform Find(Transform rig, string name)
    {
        if (rig == null) return null;
        foreach (var child in rig.children)
        {
            if (child.name == name) return child;
            var below = Find(child, name);
            if (below != null) return below;
        }
        return null;
    }
}
