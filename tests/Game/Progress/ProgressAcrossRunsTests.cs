/*
 * Plays two game runs on one folder and checks that the second sees what the first won. The first
 * records wins through WinLevel, saves once midway and quits; the second only starts and reads.
 * The offline and the signed-in variant must end with the same progress.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

public class ProgressAcrossRunsTests : IDisposable
{
    readonly ScratchFolder _folder = new("pp-runs-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    // What the play rules record in a won attempt: a lost heart, the heart run, the stars, the status, the next level.
    static void WinLevel(int d, int r, int l, int hearts, int stars)
    {
        if (hearts < 3) LostHeart();
        LevelPassed(d, r, l, hearts);
        // Keeps the better result, so replaying a level cannot lower its stars.
        SetStarsGiven(d, r, l, Math.Max(stars, GetStarsGiven(d, r, l)));
        SetPlayStatus(d, r, l, (int)PlayStatus.passed);
        // Index 17 ends a group of levels, so winning it unlocks nothing.
        if (l < 17) UnlockLevel(d, r, l + 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stars_and_statuses_won_survive_quitting_and_starting_again(bool offline)
    {
        var first = new GameRun(_folder, offline);
        first.Start();
        WinLevel(0, 0, 0, hearts: 3, stars: 3);
        WinLevel(0, 0, 1, hearts: 2, stars: 2);
        WinLevel(2, 3, 17, hearts: 1, stars: 1);
        Coins = 275;
        Save();                 // a screen change
        first.h.Step(10);
        // Won after the explicit save, so only the save made by quitting can carry it over.
        WinLevel(0, 0, 2, hearts: 3, stars: 3);
        first.Quit();           // saved on the way out

        var second = new GameRun(_folder, offline);
        second.Start();

        Assert.Equal(offline ? SaveGame.Login.Status.SignOut : SaveGame.Login.Status.SignIn, SaveGame.Login.status);
        Assert.Equal(new[] { 3, 2, 3, 0 }, Enumerable.Range(0, 4).Select(l => GetStarsGiven(0, 0, l)));
        Assert.Equal(new[] { 2, 2, 2, 1, 0 }, Enumerable.Range(0, 5).Select(l => GetPlayStatus(0, 0, l, 0)));
        Assert.Equal(1, GetStarsGiven(2, 3, 17));
        Assert.Equal((int)PlayStatus.passed, GetPlayStatus(2, 3, 17, 0));
        Assert.Equal(275, Coins);
        // Level (0, 0, 0) was also won with three hearts, but the hearts lost in the next two wins
        // broke that run, leaving only the win after them.
        Assert.Equal(new[] { new LevelIndexes(0, 0, 2) }, saveInfo.levelsWith3Hearts);
        second.Quit();
    }
}
