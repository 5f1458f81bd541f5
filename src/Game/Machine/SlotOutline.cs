using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Machine;

/// <summary>The short-lived outline drawn around a slot's plain pipes after one has landed.</summary>
public class SlotOutline : Component
{
    public SpriteRenderer topSprite;
    public SpriteRenderer bottomSprite;
    public Template srTemplate;
    public float topOffset = -0.135f;
    public float bottomOffset;

    Pipe[] _pipes;

    protected override void Awake() => updating = false;

    public void Show(Pipe[] pipes)
    {
        this._pipes = pipes;
        if (pipes == null || pipes.Length == 0) return;
        foreach (var p in pipes)
        {
            var line = Instantiate<SpriteRenderer>(srTemplate, transform);
            line.sprite = p.data.linesSprite;
            line.sortingLayerName = "GUI";
            line.transform.position = p.transform.position;
        }
        PlaceCaps();
        var fade = GetComponent<FadeAndDestroy>();
        if (fade != null) fade.GetSrFromChildren();
    }

    /// <summary>Caps at the top of the last pipe and the bottom of the first; hidden until the first pipe's box is valid.</summary>
    void PlaceCaps()
    {
        var first = _pipes[0];
        var last = _pipes[^1];
        var top = last.col.bounds;
        var bottom = first.col.bounds;
        float x = last.transform.position.X;
        topSprite.transform.position = new Vector3(x, top.y + top.height + topOffset, topSprite.transform.position.Z);
        bottomSprite.transform.position = new Vector3(x, bottom.y + bottomOffset, bottomSprite.transform.position.Z);

        bool valid = bottom.height != 0f;
        topSprite.enabled = valid;
        bottomSprite.enabled = valid;
        updating = !valid;
    }

    protected override void Update() => PlaceCaps();
}
