/*
 * Lists one catalogue entry per hand pose and per sign, pairing a name and size with a painter
 * that runs only when it is given a ppu.
 */
namespace PandaPipes.Content.Art;

/// <summary>The catalogue entries of the in-level tutorial's art (family "tutorial"): the hand's four pictures and the signs.</summary>
public static class TutorialArt
{
    /// <summary>
    /// The name comes from the enum member in lower case, so DragPipe gives tutorial_hand_dragpipe,
    /// and renaming a member also renames its entry.
    /// </summary>
    public static string HandName(TutorialHandArt.Pose pose) => "tutorial_hand_" + pose.ToString().ToLowerInvariant();
    public static string SignName(TutorialSignArt.Sign sign) => "tutorial_sign_" + sign.ToString().ToLowerInvariant();

    public static IEnumerable<ArtEntry> Entries()
    {
        const string family = "tutorial";
        foreach (var pose in Enum.GetValues<TutorialHandArt.Pose>())
        {
            var p = pose;
            yield return new ArtEntry(family, HandName(p), TutorialHandArt.Width, TutorialHandArt.Height, ppu => TutorialHandArt.Paint(p, ppu));
        }
        foreach (var sign in Enum.GetValues<TutorialSignArt.Sign>())
        {
            var s = sign;
            yield return new ArtEntry(family, SignName(s), TutorialSignArt.Width, TutorialSignArt.Height, ppu => TutorialSignArt.Paint(s, ppu));
        }
    }
}
