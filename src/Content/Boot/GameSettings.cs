namespace PandaPipes.Content;

/// <summary>
/// What the command line and the settings file set for this run that the content reads. The language and the
/// offline start are handed straight to the progress holder and the games service by the executable.
/// </summary>
public sealed class GameSettings
{
    /// <summary>No advertisement card is made available (read by the ads provider when it exists).</summary>
    public bool noAds;
    /// <summary>The privacy-policy page the consent panel links to.</summary>
    public string privacyPolicyUrl = "";
    /// <summary>The game's page in the application store (the rating button's target).</summary>
    public string storePage = "";
    /// <summary>The application store's list of the maker's other games (the congratulations sign's second button).</summary>
    public string moreGamesPage = "";
}
