using System.Collections;
using System.Text.Json;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.Services.Sync;

namespace PandaPipes.Smoke;

/// <summary>
/// The cloud synchroniser, which none of the game's scenes carries, started by a scene of the smoke run's own:
/// it connects to the local profile, takes the record the game holds and writes it to its own file and to its
/// own saved game. Then it is taken away again.
/// </summary>
public static class SyncSmoke
{
    const string SCENE = "Smoke cloud sync";

    public static IEnumerator CarriedByAScene(SmokeDriver d)
    {
        if (!d.Check(CloudSaveSync.instance == null, "the game started the cloud synchroniser by itself")) yield break;
        SceneManager.Register(SCENE, () => new SceneObject("Cloud sync").AddComponent<CloudSaveSync>());
        SceneManager.LoadScene(SCENE);
        var sync = CloudSaveSync.instance;
        if (!d.Check(sync != null, "the smoke's scene did not start the cloud synchroniser")) yield break;
        yield return WaitUntil(() => GamesProfileLogin.Status == GamesProfileLogin.State.Connect, 3f);
        if (!d.Check(GamesProfileLogin.Status == GamesProfileLogin.State.Connect, "the synchroniser did not connect to the local profile")) yield break;

        sync.Set(GamePrefs.saveInfo);
        yield return WaitUntil(() => sync.queued == 0 && !sync.eventInProcess, 3f);
        // Read back as any client reads a saved game.
        byte[] bytes = null;
        var client = LocalGamesService.current;
        client.OpenWithAutomaticConflictResolution(sync.fileName, (status, save) =>
        {
            if (status == SavedGameRequestStatus.Success) client.ReadBinaryData(save, (_, b) => bytes = b);
        });
        yield return WaitUntil(() => bytes != null, 3f);
        if (!d.Check(bytes != null && bytes.Length > 0, "the synchroniser's saved game was not written")) yield break;
        int coins = JsonSerializer.Deserialize(bytes, SaveJson.Default.GameInfo).coins;
        var local = JsonSerializer.Deserialize(File.ReadAllText(CloudSaveSync.localPath), SaveJson.Default.GameInfo);
        if (!d.Check(coins == GamePrefs.Coins && local.coins == GamePrefs.Coins,
                $"the synchroniser keeps {coins} coins in its saved game and {local.coins} in its file, not the {GamePrefs.Coins} the game holds")) yield break;
        Log.Info($"Smoke run: the cloud synchroniser wrote {coins} coins to its saved game {sync.fileName} and to {CloudSaveSync.LOCAL_FILE}");
        EngineObject.Destroy(sync.sceneObject);
        SceneManager.UnloadScene(SCENE);
        yield return null;
    }

    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
