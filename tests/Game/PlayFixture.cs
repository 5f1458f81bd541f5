/*
 * Builds a playable level out of real game components and gives tests the means to drive and
 * observe it. The constructor makes the machine first, resets static game state, then adds the
 * catalogue, tips, background, animators, snail, bird and music, and starts the attempt if asked.
 * Tests then step the harness, tap through the pointer and read triggers, sounds or requested
 * screens. Much of the state is static, so a new fixture takes over from the one before it, and a
 * test should finish with one before building the next.
 */
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests;

/// <summary>
/// A whole level attempt on top of <see cref="MachineFixture"/>: a catalogue of three difficulties of four regions
/// (thresholds 0, 20, 50, 90) of eighteen levels, the current level placed at region 0 level 0, a world background
/// whose teacher template has two voices, the panda's and the teacher's animators, a snail from x 6.26, a hint
/// bird, the background music with four short themes, and the screens asked for.
/// </summary>
public sealed class PlayFixture
{
    /// <summary>
    /// These lists both declare the parameters of the controllers and tell TakeTriggers what to
    /// look for, so a trigger added to the game has to be added here to be seen by tests.
    /// </summary>
    public static readonly string[] TeacherTriggers = { "play", "playShort", "playLong", "stopPlaying", "win", "startListening", "wrongNote" };
    public static readonly string[] PandaTriggers = { "completed", "win", "lose" };

    public readonly MachineFixture m;
    public readonly AllRegions regions;
    public readonly Difficulty difficulty;
    public readonly WorldBackground background;
    public readonly Snail snail;
    public readonly Hummingbird bird;
    public readonly MusicBackground music;
    public readonly Animator pandaAnimator;
    /// <summary>
    /// Filled by the handler set in the constructor, in the order the screens were asked for, each
    /// with the simulated time of the request.
    /// </summary>
    public readonly List<(string screen, double time)> screens = new();

    /// <summary>
    /// These forward on each read, so they follow the machine's current objects. The teacher comes
    /// from a static on Game, so two fixtures in one test see the same one.
    /// </summary>
    public Harness h => m.h;
    public Level level => m.level;
    public PandaPipes.Game.Play.Game game => m.game;
    public Panda panda => m.panda;
    public PlayData playData => m.playData;
    public FixtureLevel current => m.levelData;
    public Teacher teacher => PandaPipes.Game.Play.Game.teacher;

    /// <summary>Builds the level and starts an attempt at it, as the game screen does when it opens.</summary>
    public PlayFixture(int slotsAvailable = 5, params MusicStep[] melody) : this(true, slotsAvailable, melody) { }

    /// <summary>
    /// With start false all is built but StartGame is not called, so a test can still change what
    /// the start reads, such as the snail's arrival time. Two frames have run by the time it
    /// returns, so a test should read its starting time afterwards.
    /// </summary>
    public PlayFixture(bool start, int slotsAvailable, params MusicStep[] melody)
    {
        // Has to come first: level, game, panda and current are all reached through it below.
        m = new MachineFixture(slotsAvailable: slotsAvailable);
        // Static fields outlive a test, so wins, stars, failures and waiting tips left by an
        // earlier one are cleared before anything new is built.
        PlayData.s_continueWinsCount = 0;
        PlayData.hummingBird = PlayData.snailReachedEnd = PlayData.levelFailed = false;
        PlayData.snailStar = PlayData.heartStar = PlayData.birdStar = false;
        StatsScreen.victory = StatsScreen.firstTime = false;
        Stars.previousStars = 0;
        TipCard.pending.Clear();
        LevelManager.isTutorial = false;
        Level.time = 0f;
        // Replaces whatever handler was there, so requests are recorded in the newest fixture's
        // list.
        ScreenManager.screenRequested = name => screens.Add((name, Engine.Timing.Time.timeAsDouble));

        new SceneObject("Level manager").AddComponent<LevelManager>();
        regions = BuildCatalogue().GetComponent<AllRegions>();
        difficulty = regions.difficulties[0];
        Difficulty.current = difficulty;
        // The level played is the machine fixture's own, not one from the catalogue. It gets the
        // test's melody and slots and is tied to the first region of the first difficulty, so that
        // lookups through its region work.
        current.melody = melody;
        current.slotsAvailable = slotsAvailable;
        current.region = difficulty.regions[0];

        var tips = new SceneObject("Tips");
        var allTips = tips.AddComponent<AllTips>();
        allTips.birdTip = new SceneObject("Bird tip", tips.transform).AddComponent<Tip>();
        allTips.snailTip = new SceneObject("Snail tip", tips.transform).AddComponent<Tip>();
        // The indexes match the positions in the list below; keep the two in step when adding a
        // tip.
        allTips.birdTip.index = 0;
        allTips.snailTip.index = 1;
        allTips.list = new[] { allTips.birdTip, allTips.snailTip };

        var world = new SceneObject("World background");
        background = world.AddComponent<WorldBackground>();
        background.teacherSpot = new SceneObject("Teacher spot", world.transform).transform;
        background.teacherSpot.localPosition = new Vector3(-4f, 1f, 0);
        // Only the recipe is handed over. The teacher does not come from this constructor's own
        // code, and tests that leave the level unstarted call background.EnterGame before they use
        // it.
        background.teacherTemplate = TeacherTemplate(m.sampleSet);

        pandaAnimator = panda.sceneObject.AddComponent<Animator>();
        pandaAnimator.controller = Controller("Panda", PandaTriggers, "playing", "listening", "next");
        panda.animator = pandaAnimator;

        snail = BuildSnail(game.transform);
        game.snail = snail;
        bird = new SceneObject("Bird", game.transform).AddComponent<Hummingbird>();
        bird.sceneObject.AddComponent<BoxCollider2D>();
        bird.coll = bird.GetComponent<BoxCollider2D>();
        game.bird = bird;

        var musicObject = new SceneObject("Music");
        musicObject.AddComponent<AudioSource>().outputAudioMixerGroup = AudioMixerGroup.Music;
        music = musicObject.AddComponent<MusicBackground>();
        music.mainTheme = Clip("main theme", 10f);
        music.secondTheme = Clip("second theme", 10f);
        music.winTheme = Clip("win theme", 10f);
        music.looseTheme = Clip("lose theme", 10f);

        // One frame passes between building the objects and starting the attempt, and another
        // after it, so that tests begin with a level that has already run.
        h.Step();
        if (start) level.StartGame();
        h.Step();
    }

    /// <summary>
    /// Makes a silent clip at 1000 samples a second, which keeps it small: 10 s needs 10,000 zeros.
    /// A part of a sample is cut off.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>A controller with the given triggers and bools and one state without motion.</summary>
    public static AnimatorController Controller(string name, string[] triggers, params string[] bools)
    {
        var c = new AnimatorController(name);
        foreach (var t in triggers) c.AddParameter(t, AnimatorControllerParameterType.Trigger);
        foreach (var b in bools) c.AddParameter(b, AnimatorControllerParameterType.Bool);
        c.AddState("Idle");
        return c;
    }

    /// <summary>
    /// The factory runs for each teacher made from the template, so no two share objects. The names
    /// Voice 0 and Voice 1 matter, because tests look up sounds by them: the first note of a step
    /// goes to 0 and the second to 1.
    /// </summary>
    static Template TeacherTemplate(PipesAudio set) => new("Teacher", () =>
    {
        var o = new SceneObject("Teacher");
        o.AddComponent<BoxCollider2D>().size = new Vector2(1f, 2f);
        o.AddComponent<Animator>().controller = Controller("Teacher", TeacherTriggers);
        for (int i = 0; i < 2; i++)
        {
            var voice = new SceneObject($"Voice {i}", o.transform);
            voice.AddComponent<AudioSource>();
            // The fader is what lets a wind instrument's note be cut; tests follow it through the
            // volume of the voice's source.
            voice.AddComponent<AudioFader>();
        }
        var t = o.AddComponent<Teacher>();
        t.pipesAudio = set;
        t.particlesTemplate = new Template("Teacher notes", () =>
        {
            // One burst of notes that lives a second, as the level's own.
            var notes = new SceneObject("Teacher notes");
            var ps = notes.AddComponent<ParticleSystem>();
            ps.loop = false;
            ps.duration = 0.1f;
            ps.rateOverTime = 0f;
            ps.bursts.Add(new ParticleBurst(0f, 2));
            ps.startLifetime = 1f;
            return notes;
        });
        return o;
    });

    static Snail BuildSnail(Transform parent)
    {
        var o = new SceneObject("Snail", parent);
        o.transform.localPosition = new Vector3(6.26f, -2f, 0);
        o.AddComponent<Animator>().controller = Controller("Snail", new[] { "stop" });
        var trail = new SceneObject("Trail", o.transform).AddComponent<ParticleSystem>();
        var s = o.AddComponent<Snail>();
        s.particles = trail;
        // The marks fall because the snail crawls towards smaller x. There is one more colour than
        // marks: the first is shown before any mark is passed, and passing the third, at 3, brings
        // the fourth.
        s.marks = new[] { 5f, 4f, 3f };
        s.colors = new[] { Color.white, new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 1, 1) };
        s.particlesTemplate = new Template("Arrival", () => new SceneObject("Arrival"));
        return s;
    }

    static SceneObject BuildCatalogue() => BuildCatalogue(new[] { 0, 20, 50, 90 });

    /// <summary>Three difficulties of four regions of eighteen two-slot levels; the regions open at these star totals.</summary>
    internal static SceneObject BuildCatalogue(int[] thresholds) => EngineObject.Instantiate(new Template("Catalogue", () =>
    {
        var root = new SceneObject("All regions");
        root.AddComponent<AllRegions>();
        foreach (var title in new[] { "Easy", "Medium", "Hard" })
        {
            var d = new SceneObject(title, root.transform).AddComponent<Difficulty>();
            d.titleKey = title;
            for (int r = 0; r < 4; r++)
            {
                var region = new SceneObject($"Region {r}", d.transform).AddComponent<Region>();
                region.index = r;
                region.starsNeeded = thresholds[r];
                for (int l = 0; l < AllRegions.LEVELS_IN_REGIONS; l++)
                {
                    var level = new SceneObject($"Level {r} {l}", region.transform).AddComponent<LevelData>();
                    level.slotsAvailable = 2;
                    level.melody = new[] { new MusicStep(0, 12), new MusicStep(15, 15) };
                    level.expectedLengths = new[] { 12, 15 };
                }
            }
        }
        return root;
    }));

    // ---- using it ----

    /// <summary>Taps the panda through the pointer.</summary>
    public void TapPanda() => h.Tap(new Vector2(panda.transform.position.X, panda.transform.position.Y));

    /// <summary>Taps the teacher through the pointer.</summary>
    public void TapTeacher() => h.Tap(new Vector2(teacher.transform.position.X, teacher.transform.position.Y));

    /// <summary>The triggers set on an animator since the last look, cleared as they are read.</summary>
    public static List<string> TakeTriggers(Animator animator, string[] names)
    {
        // The result follows the order of the names given, not the order in which the triggers
        // were set, so two set within one frame cannot be told apart by time.
        var set = new List<string>();
        foreach (var n in names)
            if (animator.IsTriggerSet(n))
            {
                set.Add(n);
                // The fixture's controllers have a single state and no transitions to use a
                // trigger up, so without this reset the same one would be reported again at each
                // look.
                animator.ResetTrigger(n);
            }
        return set;
    }

    /// <summary>Runs frame by frame and notes when each trigger of the animator was set.</summary>
    public List<(string trigger, double time)> RecordTriggers(Animator animator, string[] names, float seconds)
    {
        var fired = new List<(string, double)>();
        // The small margin keeps rounding in the summed frame times from adding a frame: a clock
        // that ends a hair under the limit counts as having reached it.
        double end = Engine.Timing.Time.timeAsDouble + seconds;
        while (Engine.Timing.Time.timeAsDouble < end - 1e-9)
        {
            // The frame runs before the look, so a trigger set before this call is stamped with
            // the end of the first frame, one frame late.
            h.Step();
            foreach (var t in TakeTriggers(animator, names)) fired.Add((t, Engine.Timing.Time.timeAsDouble));
        }
        return fired;
    }
}
