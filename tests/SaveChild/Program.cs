using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.SaveChild;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;

// Plays the saving part of the game on a profile folder: signs in, then saves a large record again and again,
// one save a frame, and writes into the progress file the number of the save just written ("ready" before the
// first). A profile that already holds such a record goes on counting from it. Each save also counts the event
// and unlocks an achievement or raises a total, so the achievements file is rewritten every frame too. The
// tests kill it midway.
//   PandaPipes.SaveChild PROFILE SAVES SKINS PROGRESS-FILE
// With "settings" in place of the counts it changes the volume without saving and runs until it is asked to quit.
//   PandaPipes.SaveChild PROFILE settings VOLUME PROGRESS-FILE
if (args.Length == 4 && args[1] == "settings") return SettingsChange(args[0], float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), args[3]);
if (args.Length != 4 || !int.TryParse(args[1], out var saves) || !int.TryParse(args[2], out var skins))
{
    Console.Error.WriteLine("usage: PandaPipes.SaveChild PROFILE SAVES SKINS PROGRESS-FILE");
    return 2;
}
var progress = args[3];

var harness = new Harness();
Application.persistentDataPath = args[0];
Preferences.Open(args[0]);
LocalGamesService.offline = false;
new SceneObject("Game Prefs").AddComponent<GamePrefs>();
harness.Step(3);
if (!SaveGame.isSignedIn)
{
    Console.Error.WriteLine("not signed in");
    return 3;
}
int first = SaveRecord.IsWhole(GamePrefs.saveInfo, skins, out var stored) ? stored + 1 : 1;
Say(progress, "ready");

for (int n = first; n < first + saves; n++)
{
    SaveRecord.Fill(GamePrefs.saveInfo, n, skins);
    GamePrefs.Save();
    SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);
    var achievement = Achievements.all[n % Achievements.all.Count];
    if (achievement.isIncremental) SaveGame.IncrementAchievement(achievement.id, n % (achievement.totalSteps + 1));
    else SaveGame.UnlockingAchievement(achievement.id);
    harness.Step();          // the preference store is written at the end of the frame, the cloud queue moves on
    Say(progress, n.ToString());
}
harness.Step(400);           // let the cloud queue drain
Say(progress, "done");
return 0;

// The player has moved the volume slider: the change waits for the next save. A signal must not lose it.
static int SettingsChange(string profile, float volume, string progress)
{
    var harness = new Harness();
    Application.persistentDataPath = profile;
    Preferences.Open(profile);
    LocalGamesService.offline = false;
    new SceneObject("Game Prefs").AddComponent<GamePrefs>();
    harness.Step(3);
    using var signals = QuitSignals.Install(harness.world);
    GamePrefs.Volume = volume;
    Say(progress, "ready");
    harness.world.Run();
    Say(progress, "done");
    return 0;
}

// Shared both ways, so that the test reading it never makes this write fail.
static void Say(string path, string text)
{
    using var f = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    f.Write(System.Text.Encoding.ASCII.GetBytes(text));
}
