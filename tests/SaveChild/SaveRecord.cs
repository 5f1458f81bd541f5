using PandaPipes.Game.Progress;


namespace PandaPipes.SaveChild;

/// <summary>The record of save number n: every field derived from n, so a reader can tell a whole record from a mix.</summary>
public static class SaveRecord
{
    public static void Fill(GameInfo g, int n, int skins)
    {
        g.coins = n;
        g.birdTaps = n * 7;
        g.storeSkins = new List<int>(skins);
        for (int i = 0; i < skins; i++) g.storeSkins.Add(n * 100_000 + i);
        for (int list = 0; list < GameInfo.TOTAL_REGIONS; list++)
            for (int l = 0; l < 18; l++)
                g.GetLevelInfo(list, l).stars = (n + list + l) % 4;
    }

    /// <summary>Whether a record read back is exactly the record of one save, and which.</summary>
    public static bool IsWhole(GameInfo g, int skins, out int n)
    {
        n = g.coins;
        if (g.birdTaps != n * 7 || g.storeSkins.Count != skins) return false;
        for (int i = 0; i < skins; i++)
            if (g.storeSkins[i] != n * 100_000 + i) return false;
        for (int list = 0; list < GameInfo.TOTAL_REGIONS; list++)
            for (int l = 0; l < 18; l++)
                if (g.GetLevelInfo(list, l).stars != (n + list + l) % 4) return false;
        return true;
    }
}
