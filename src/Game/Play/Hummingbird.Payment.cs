using PandaPipes.Engine.Platform;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Services;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Play;

/// <summary>The bird's price: a tap asks for a video or the level's hummingbird star, or helps for free.</summary>
public partial class Hummingbird
{
    protected override void OnPointerClick() => Tapped();

    /// <summary>The hint request: free, for a video, or for the level's hummingbird star.</summary>
    public void Tapped()
    {
        var panda = Level.game == null ? null : Level.game.panda;
        if ((panda != null && panda.playing) || (Level.current != null && Level.current.paused)) return;
        Level.RaiseTutorialEvent(GameEvent.birdTapped);
        if (_watchedVideo || !AdsController.AvailableVideoReward()) Help();
        else if (_lostStar) OverlayContainer.OpenConfirm(LaunchVideo, () => { }, popupTextShort);
        else OverlayContainer.OpenConfirm(LaunchVideo, LoseStar, popupTextLong);
    }

    void LoseStar()
    {
        _lostStar = true;
        Help();
    }

    void LaunchVideo()
    {
        Log.Info("Show Video Reward");
        AdsController.OnRewardResult += OnRewardResult;
        AdsController.ShowVideoReward();
    }

    void OnRewardResult(bool granted)
    {
        if (granted)
        {
            _watchedVideo = true;
            Help();
        }
        Log.Info("Completed Video Reward");
        AdsController.OnRewardResult -= OnRewardResult;
    }
}
