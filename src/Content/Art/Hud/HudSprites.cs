using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content.Art;

/// <summary>The pictures of the heads-up display.</summary>
public sealed class HudSprites
{
    public Sprite heartFull, heartEmpty;
    public Sprite pause, help;
    public Sprite coin;
    /// <summary>The error sign's pictures: refused, pushing out, exchanging.</summary>
    public Sprite signNo, signReplace, signSwitch;
    public Sprite birdGhostPipe;
    /// <summary>The inventory's count sprites, count 2 first, up to 9.</summary>
    public Sprite[] counts = Array.Empty<Sprite>();
    /// <summary>The particles of the coin sparkle, the help button's call and the win.</summary>
    public Sprite sparkle, star, note;

    /// <summary>The painted pictures from the art library.</summary>
    public static HudSprites FromLibrary() => new()
    {
        heartFull = ArtLibrary.Get("heart_full"),
        heartEmpty = ArtLibrary.Get("heart_empty"),
        pause = ArtLibrary.Get("button_pause"),
        help = ArtLibrary.Get("button_help"),
        coin = ArtLibrary.Get("coin"),
        signNo = ArtLibrary.Get("sign_no"),
        signReplace = ArtLibrary.Get("sign_replace"),
        signSwitch = ArtLibrary.Get("sign_switch"),
        birdGhostPipe = ArtLibrary.Get("bird_ghost_pipe"),
        counts = Enumerable.Range(2, 8).Select(n => ArtLibrary.Get($"badge_{n}")).ToArray(),
        sparkle = ArtLibrary.Get("sparkle"),
        star = ArtLibrary.Get("star"),
        note = ArtLibrary.Get("note"),
    };
}
