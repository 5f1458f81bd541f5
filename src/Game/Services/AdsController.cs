using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Services;

/// <summary>
/// The advertising wrapper. No ad provider is there yet, so no interstitial is ever loaded and no rewarded video
/// is ever available, unless one is plugged in through <see cref="rewardedVideos"/>.
/// </summary>
public class AdsController : Component
{
    /// <summary>Where rewarded videos come from; none means no video is ever available.</summary>
    public interface IRewardedVideos
    {
        bool loaded { get; }
        /// <summary>Shows a video; <paramref name="closed"/> is told whether it was watched to the end.</summary>
        void Show(Action<bool> closed);
    }

    public static IRewardedVideos rewardedVideos { get => _rewardedVideosCell.Value; set => _rewardedVideosCell.Value = value; }
    static readonly PerWorld<IRewardedVideos> _rewardedVideosCell = new();

    /// <summary>Told whether the reward of the last rewarded video is granted.</summary>
    public static event Action<bool> OnRewardResult
    {
        add => rewardSubscribers.Add(value);
        remove => rewardSubscribers.Remove(value);
    }
    static List<Action<bool>> rewardSubscribers => _rewardSubscribersCell.Value;
    static readonly PerWorld<List<Action<bool>>> _rewardSubscribersCell = new(() => new List<Action<bool>>());

    /// <summary>Shows an interstitial when one is loaded; otherwise nothing.</summary>
    public static void ShowInterstitial() { }

    public static bool AvailableVideoReward() => rewardedVideos != null && rewardedVideos.loaded;

    /// <summary>Shows a rewarded video; without one loaded the reward is granted at once.</summary>
    public static void ShowVideoReward()
    {
        if (AvailableVideoReward()) rewardedVideos.Show(TellRewardResult);
        else TellRewardResult(true);
    }

    static void TellRewardResult(bool granted)
    {
        // A subscriber usually unsubscribes while being told.
        foreach (var s in rewardSubscribers.ToArray()) s(granted);
    }
}
