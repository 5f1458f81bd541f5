using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content.Tests;

/// <summary>Pictures for the builders' tests: every sprite is one transparent pixel, named for the part it stands for.</summary>
public static class BlankArt
{
    static readonly Texture2D _texture = new("t", 1, 1, new byte[4]);

    public static Sprite Blank(string name) => new(name, _texture, new Vector2(0.5f, 0.5f), 100);

    /// <summary>The heads-up display's pictures.</summary>
    public static HudSprites Hud() => new()
    {
        heartFull = Blank("heart full"), heartEmpty = Blank("heart empty"), pause = Blank("pause"), help = Blank("help"),
        coin = Blank("coin"), signNo = Blank("no"), signReplace = Blank("replace"), signSwitch = Blank("switch"),
        birdGhostPipe = Blank("bird ghost"), counts = Enumerable.Range(2, 8).Select(n => Blank($"count {n}")).ToArray(),
        sparkle = Blank("sparkle"), star = Blank("star"), note = Blank("note"),
    };
}
