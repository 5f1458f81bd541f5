using System.Collections;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Play;

/// <summary>
/// The character who plays the level's melody for the player to copy, step by step with its own sample set.
/// Tapping it replays the melody, or stops it before its next step; it reacts to the player's progress.
/// </summary>
public class Teacher : Component
{
    public const string QUIT_LOG = "quit";

    public bool playing;
    /// <summary>The teacher's time unit: a step of length exponent L lasts 2^L × this.</summary>
    public float secondsBetweenNotes = 1.2f;
    public Template particlesTemplate;
    public PipesAudio pipesAudio;
    /// <summary>Where the hint bird perches.</summary>
    public Transform birdAnchor;
    /// <summary>Voice 0 sounds a step's first note, voice 1 its second.</summary>
    public AudioFader[] audios = Array.Empty<AudioFader>();
    public BoxCollider2D bCollider;
    public Animator animator;
    /// <summary>A stop was asked; the melody ends before its next step.</summary>
    public bool stopping;
    /// <summary>A sustained instrument: one animation for the whole melody, and notes cut after their length.</summary>
    public bool hasWindInstrument;
    /// <summary>When true at a step, the melody stops.</summary>
    public bool quitLevel;

    // Copies of the notes' burst made as the teacher arrives, so that a step makes no new objects.
    ParticlePool _notes;

    protected override void Awake()
    {
        audios = GetComponentsInChildren<AudioFader>(true);
        bCollider = GetComponent<BoxCollider2D>();
        animator = GetComponentInChildren<Animator>(true);
    }

    protected override void Start() => PrepareNotes();

    void PrepareNotes()
    {
        if (particlesTemplate == null) _notes = null;
        else if (_notes == null || _notes.template != particlesTemplate) _notes = new ParticlePool(particlesTemplate, transform, 2);
    }

    public void Play() => StartCoroutine(Melody());

    protected override void OnPointerClick()
    {
        if (!playing) StartCoroutine(Melody());
        else stopping = true;
    }

    public bool colliderEnabled
    {
        set { if (bCollider != null) bCollider.enabled = value; }
    }

    public void StartListening() => Trigger("startListening");
    public void WrongNote() => Trigger("wrongNote");
    public void Win() => Trigger("win");

    public string GetTrigger(MusicStep step) => step.length == 0 ? "play" : step.length < 0 ? "playShort" : "playLong";

    static Panda panda => Level.game == null ? null : Level.game.panda;

    IEnumerator Melody()
    {
        playing = true;
        stopping = false;
        if (panda != null) panda.listening = true;
        if (hasWindInstrument) Trigger("play");
        Level.RaiseTutorialEvent(GameEvent.teacherPlayed);

        var melody = LevelManager.currentLevel?.getMelody() ?? Array.Empty<MusicStep>();
        int index = 0;
        // Each step is due at the exact end of the one before, whatever the frames did meanwhile.
        double stepStart = Time.timeAsDouble;
        while (index < melody.Length && !stopping && !(panda != null && panda.playing))
        {
            if (quitLevel)
            {
                quitLevel = false;
                Log.Info(QUIT_LOG);
                break;
            }
            var step = melody[index];
            float t = secondsBetweenNotes * step.lengthToTime;
            if (step.a != 0)
            {
                PlayAt(step, hasWindInstrument ? t : -1f, stepStart);
                stepStart += t;
                yield return Until(stepStart);
            }
            // A rest takes no time.
            index += 1;
        }

        if (hasWindInstrument) Trigger("stopPlaying");
        playing = false;
        if (panda != null) panda.listening = false;
        Level.RaiseTutorialEvent(GameEvent.teacherFinished);
    }

    void PlayAt(MusicStep step, float cutTime, double stepStart)
    {
        var clips = pipesAudio.GetSamples(step);
        if (!hasWindInstrument) Trigger(GetTrigger(step));
        StartCoroutine(Voices(clips, cutTime, stepStart));
    }

    // The second note of a chord sounds at 0.1 s, the first (or only) one at 0.15 s, counted from the step's
    // start. Both are posted a little ahead (LOOKAHEAD), so each starts on its sample whatever the frames do.
    IEnumerator Voices(Engine.Audio.AudioClip[] clips, float cutTime, double stepStart)
    {
        double at = stepStart + 0.1;
        yield return Until(at - AudioMixer.LOOKAHEAD);
        for (int i = 1; i >= 0; i--)
            if (i < clips.Length && i < audios.Length) audios[i].Play(clips[i], cutTime, at + (1 - i) * 0.05);
        yield return Until(at);
        PrepareNotes();
        if (clips.Length > 0 && _notes != null && audios.Length > 0) _notes.Play(audios[0].transform.position);
    }

    static Wait Until(double time) => Wait.Seconds((float)Math.Max(0, time - Time.timeAsDouble));

    void Trigger(string name)
    {
        if (animator != null) animator.SetTrigger(name);
    }
}
