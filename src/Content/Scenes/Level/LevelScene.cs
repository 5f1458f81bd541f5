using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Content;

/// <summary>
/// The scene of one level played without the menus: the world and every screen, with the game screen opened
/// at the chosen level (<see cref="difficulty"/>, <see cref="region"/>, <see cref="level"/>; by default the player
/// carries on with the first level of region 0 not yet passed). Also the builders of what every level is made of:
/// its services and the level itself.
/// </summary>
public static class LevelScene
{
    public const string NAME = "Level";
    public static readonly Vector2 MACHINE_AT = new(1.25f, -0.95f);
    public static readonly Vector2 PANDA_AT = new(-2.22f, -1.62f);

    /// <summary>The level to play; a negative level means the region's first level not yet passed.</summary>
    public static int difficulty { get => ContentState.current.difficulty; set => ContentState.current.difficulty = value; }
    public static int region { get => ContentState.current.region; set => ContentState.current.region = value; }
    public static int level { get => ContentState.current.level; set => ContentState.current.level = value; }

    public static void Build()
    {
        // The progress holder outlives scene loads: the first scene makes it.
        if (GamePrefs.current == null) new SceneObject("Game prefs").AddComponent<GamePrefs>();
        WorldScene.Build();
        ScreensScene.Build();
        new SceneObject("Level starter").AddComponent<LevelStarter>();
    }

    /// <summary>
    /// What every level needs around it: the level catalogue, the sounds and the region-following sample set, the
    /// pipe catalogue and factory, the level manager and the background music.
    /// </summary>
    public static SceneObject BuildServices(out AllPipesData catalogue, out DynamicPipesAudio buttonSound)
    {
        var services = new SceneObject("Services");
        CatalogueBuilder.Build(services.transform);

        var sound = new SceneObject("Sound", services.transform);
        var maker = sound.AddComponent<SoundMaker>();
        maker.machineSets = SampleSets.CreateMachineSets(sound.transform, region);
        buttonSound = SampleSets.CreateDynamicSet(sound.transform);
        maker.dynamicSet = buttonSound;
        catalogue = PipeCatalogue.Create(services.transform, MachinePictures.Pipe);
        PipeTemplate.CreateFactory(services.transform);
        new SceneObject("Level manager", services.transform).AddComponent<LevelManager>();
        SoundMaker.regionPreparer = SoundLibrary.PrepareRegion;

        var music = new SceneObject("Music", services.transform);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.outputAudioMixerGroup = AudioMixerGroup.Music;
        musicSource.loop = true;
        // A theme cut short (the tutorial screen stops it at once) still rings off rather than clicking.
        musicSource.release = 0.3f;
        var background = music.AddComponent<MusicBackground>();
        background.mainTheme = SoundLibrary.Theme(MusicThemes.Main);
        background.secondTheme = SoundLibrary.Theme(MusicThemes.Second);
        background.winTheme = SoundLibrary.Theme(MusicThemes.Win);
        background.looseTheme = SoundLibrary.Theme(MusicThemes.Lose);
        return services;
    }

    /// <summary>
    /// The level itself: its play rules, the panda at the machine, the hint bird, the snail, the coin balloons, the
    /// heads-up display and the tutorial's layer with the levels' tutorial scripts.
    /// </summary>
    public static Level BuildLevel(Transform parent, AllPipesData catalogue, DynamicPipesAudio buttonSound)
    {
        var levelObject = new SceneObject("Level", parent);
        var attempt = levelObject.AddComponent<Level>();
        levelObject.AddComponent<PlayData>();

        var gameObject = new SceneObject("Game", levelObject.transform);
        gameObject.AddComponent<PandaPipes.Game.Play.Game>();
        new SceneObject("Hand", gameObject.transform).AddComponent<PipeDragHandler>();
        var machine = EngineObject.Instantiate(MachineBuilder.Template(MachinePictures.Machine(), MachineSounds.Synthesised()), gameObject.transform);
        machine.transform.localPosition = new Vector3(MACHINE_AT, 0);
        var panda = PandaBuilder.Build(gameObject.transform, PANDA_AT);
        var m = machine.GetComponent<MusicMachine>();
        panda.machine = m;
        m.panda = panda;
        var bird = BirdBuilder.Build(gameObject.transform);
        // Over the panda's head, where it can be seen telling the player to play.
        bird.pandaPosition = PANDA_AT + BirdBuilder.OVER_PANDA;
        var snail = SnailBuilder.Build(gameObject.transform);
        m.leafLeftLimit = SnailBuilder.LeafLeftLimit(snail);

        BalloonBuilder.Build(levelObject.transform);
        HudBuilder.Build(levelObject.transform, HudSprites.FromLibrary(), catalogue,
            SoundLibrary.Effect(SoundEffects.PipePickUp), buttonSound);
        TutorialLayerBuilder.Build(levelObject.transform);
        EditorBuilder.Board(levelObject.transform);
        attempt.guideFor = LevelTutorials.GuideFor;
        return attempt;
    }
}
