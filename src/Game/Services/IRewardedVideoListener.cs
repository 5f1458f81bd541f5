namespace PandaPipes.Game.Services;

/// <summary>What a provider tells about its rewarded videos. It may tell it from any thread.</summary>
public interface IRewardedVideoListener
{
    void OnRewardedVideoLoaded(bool precache);
    void OnRewardedVideoFailedToLoad();
    void OnRewardedVideoShown();
    void OnRewardedVideoFinished(double amount, string name);
    /// <summary>The video went away; <paramref name="finished"/> says whether it was watched to the end.</summary>
    void OnRewardedVideoClosed(bool finished);
    void OnRewardedVideoExpired();
}
