using System.Collections;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The results screen's three stars with the difficulty's star total and the coins. The stars light one by one;
/// each newly won one counts the total up and hands out the next coin reward.
/// </summary>
public class Stars : Component
{
    /// <summary>Stars gained in the current difficulty by this result.</summary>
    public static int deltaStars { get => ScreenFlow.current.deltaStars; set => ScreenFlow.current.deltaStars = value; }
    /// <summary>The current difficulty's star total when the attempt started.</summary>
    public static int previousStars { get => ScreenFlow.current.previousStars; set => ScreenFlow.current.previousStars = value; }

    public Heart[] stars = Array.Empty<Heart>();
    /// <summary>Seconds between two stars.</summary>
    public float interval = 0.3f;
    /// <summary>Index of the first star that counts as newly won.</summary>
    public int firstJumper = 3;
    public int coinsJumpsMade;
    public JumperText totalStars;
    public JumperText coinsDisplay;

    Coroutine _running;

    protected override void Awake() => stars = GetComponentsInChildren<Heart>(true);

    public void Open()
    {
        coinsJumpsMade = 0;
        int total = Difficulty.current == null ? 0 : Difficulty.current.stars;
        deltaStars = total - previousStars;
        foreach (var s in stars) s.Full = false;
        if (deltaStars > 0)
        {
            var level = LevelManager.currentLevel;
            firstJumper = (level == null ? 0 : level.starsGiven) - deltaStars;
            if (totalStars != null) totalStars.number = total - deltaStars;
        }
        else
        {
            firstJumper = 3;
            if (totalStars != null) totalStars.number = total;
        }
        if (coinsDisplay != null) coinsDisplay.number = GamePrefs.Coins;
    }

    public bool[] currentStars
    {
        set
        {
            StopShow();
            _running = StartCoroutine(StarSequence(value));
        }
    }

    /// <summary>The star sequence is under way.</summary>
    public bool showing => _running != null;

    /// <summary>How many of the stars are full.</summary>
    public int lit
    {
        get
        {
            int n = 0;
            foreach (var s in stars)
            {
                var r = s == null ? null : s.GetComponent<BinaryRenderer>();
                if (r != null && r.Full) n++;
            }
            return n;
        }
    }

    public void StopShow()
    {
        if (_running != null) StopCoroutine(_running);
        _running = null;
    }

    IEnumerator StarSequence(bool[] flags)
    {
        for (int i = 0; i < 3 && i < stars.Length; i++)
        {
            bool won = i < flags.Length && flags[i];
            stars[i].Full = won;
            if (won)
            {
                var voice = stars[i].GetComponent<AudioSource>();
                if (voice != null) voice.Play();
                if (i >= firstJumper)
                {
                    if (totalStars != null)
                    {
                        totalStars.number = totalStars.number + 1;
                        totalStars.Sparkle();
                    }
                    MakeCoinsJump();
                }
            }
            yield return Wait.Seconds(interval);
        }
        _running = null;
    }

    /// <summary>Hands out the next coin reward: stored coins = shown coins + the reward, and the screen counts up.</summary>
    public void MakeCoinsJump()
    {
        int shown = coinsDisplay == null ? GamePrefs.Coins : coinsDisplay.number;
        GamePrefs.Coins = shown + CoinsManager.GetCoinsByMerit(coinsJumpsMade);
        coinsJumpsMade++;
        if (Screen.current != null) Screen.current.UpdateStarsDisplay();
    }
}
