using System.Numerics;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;

namespace PandaPipes.Content;

/// <summary>
/// The scene of a level: the catalogue, the sounds, the pipe catalogue and factory, the region's world with its
/// teacher, the panda at its machine, the snail's clock and the background music. The level to play is chosen
/// before loading (<see cref="difficulty"/>, <see cref="region"/>, <see cref="level"/>; by default the player carries
/// on with the first level of region 0 not yet passed), and an attempt starts as
/// soon as the scene is up.
/// </summary>
public static class LevelScene
{
    public const string NAME = "Level";
    public static readonly Vector2 MACHINE_AT = new(1.25f, -0.95f);
    public static readonly Vector2 PANDA_AT = new(-2.22f, -1.62f);

    /// <summary>The level to play; a negative level means the region's first level not yet passed.</summary>
    public static int difficulty { get => difficultyCell.Value; set => difficultyCell.Value = value; }
    static readonly PerWorld<int> difficultyCell = new();
    public static int region { get => regionCell.Value; set => regionCell.Value = value; }
    static readonly PerWorld<int> regionCell = new();
    public static int level { get => levelCell.Value; set => levelCell.Value = value; }
    static readonly PerWorld<int> levelCell = new(() => -1);

    /// <summary>True once the scene is whole: its first attempt has begun and its interface is up.</summary>
    public static bool isReady => Level.gui != null && World.Current?.FindObjectOfType<LevelStarter>() is { started: true };

    public static void Build()
    {
        // The progress holder outlives scene loads: the first scene makes it.
        if (GamePrefs.current == null) new SceneObject("Game prefs").AddComponent<GamePrefs>();

        var services = new SceneObject("Services");
        var all = CatalogueBuilder.Build(services.transform);

        var sound = new SceneObject("Sound", services.transform);
        var maker = sound.AddComponent<SoundMaker>();
        maker.machineSets = SampleSets.CreateMachineSets(sound.transform, region);
        var buttonSound = SampleSets.CreateDynamicSet(sound.transform);
        maker.dynamicSet = buttonSound;
        var catalogue = PipeCatalogue.Create(services.transform, MachinePictures.Pipe);
        PipeTemplate.CreateFactory(services.transform);
        new SceneObject("Level manager", services.transform).AddComponent<LevelManager>();

        var music = new SceneObject("Music", services.transform);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.outputAudioMixerGroup = AudioMixerGroup.Music;
        musicSource.loop = true;
        var background = music.AddComponent<MusicBackground>();
        background.mainTheme = SoundLibrary.Theme(MusicThemes.Main);
        background.secondTheme = SoundLibrary.Theme(MusicThemes.Second);
        background.winTheme = SoundLibrary.Theme(MusicThemes.Win);
        background.looseTheme = SoundLibrary.Theme(MusicThemes.Lose);

        BackgroundBuilder.Build(null, region);

        var levelObject = new SceneObject("Level");
        levelObject.AddComponent<Level>();
        levelObject.AddComponent<PlayData>();
        levelObject.AddComponent<LevelStarter>();

        var gameObject = new SceneObject("Game", levelObject.transform);
        gameObject.AddComponent<PandaPipes.Game.Game>();
        new SceneObject("Hand", gameObject.transform).AddComponent<PipeDragHandler>();
        var machine = EngineObject.Instantiate(MachineBuilder.Template(MachinePictures.Machine(), MachineSounds.Synthesised()), gameObject.transform);
        machine.transform.localPosition = new Vector3(MACHINE_AT, 0);
        var panda = PandaBuilder.Build(gameObject.transform, PANDA_AT);
        var m = machine.GetComponent<MusicMachine>();
        panda.machine = m;
        m.panda = panda;
        var snail = SnailBuilder.Build(gameObject.transform);
        m.leafLeftLimit = SnailBuilder.LeafLeftLimit(snail);

        HudBuilder.Build(levelObject.transform, HudSprites.FromLibrary(), catalogue,
            SoundLibrary.Effect(SoundEffects.PipePickUp), buttonSound);
    }
}
