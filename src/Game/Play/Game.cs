using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Play;

/// <summary>The world part of the level: the machine, the panda, the hint bird, the snail and the player's hand.</summary>
public class Game : Component
{
    /// <summary>Practice time is counted in steps of 0.1 every 6 s.</summary>
    public const float PRACTICE_PERIOD = 6f;

    public PipeDragHandler dragHandler;
    public MusicMachine machine;
    public Panda panda;
    public Hummingbird bird;
    public Snail snail;
    public BasicMover mover;
    /// <summary>Seconds from level load to the teacher's first melody.</summary>
    public float teacherDelay = 0.2f;
    /// <summary>Where the game object is put back on every load.</summary>
    public Vector3 originalPosition;

    protected override void Awake()
    {
        dragHandler = GetComponentInChildren<PipeDragHandler>(true);
        machine = GetComponentInChildren<MusicMachine>(true);
        panda = GetComponentInChildren<Panda>(true);
        bird = GetComponentInChildren<Hummingbird>(true);
        snail = GetComponentInChildren<Snail>(true);
        mover = GetComponent<BasicMover>();
        originalPosition = transform.localPosition;
    }

    /// <summary>The teacher of the current world background, or none.</summary>
    public static Teacher teacher => WorldBackground.current == null ? null : WorldBackground.current.teacher;

    public void StartLevel()
    {
        machine.Unload();
        LoadLevel();
        if (LevelManager.isPracticeModeOn) StartCoroutine(PracticeCounter());
    }

    public void LoadLevel()
    {
        transform.localPosition = originalPosition;
        if (bird != null) bird.sceneObject.SetActive(!LevelManager.isPracticeModeOn);
        if (snail != null) snail.sceneObject.SetActive(!LevelManager.isPracticeModeOrBuilderOn);
        if (WorldBackground.current != null) WorldBackground.current.EnterGame();
        machine.Open();
        if (dragHandler != null) dragHandler.enabled = false;
        if (LevelManager.isPracticeModeOrBuilderOn) return;
        if (snail != null) snail.StartLevel();
        StartCoroutine(TeacherTimer());
        if (bird != null) bird.StartLevel();
    }

    // The teacher is looked up when the timer fires: a restart brings a new one in the meantime.
    IEnumerator TeacherTimer()
    {
        yield return Wait.Seconds(teacherDelay);
        if (teacher != null) teacher.Play();
    }

    IEnumerator PracticeCounter()
    {
        while (true)
        {
            yield return Wait.Seconds(PRACTICE_PERIOD);
            GamePrefs.MinutesInPracticeMode += 0.1f;
        }
    }

    public void UnloadLevel() => machine.Unload();

    public bool collidersEnabled
    {
        set
        {
            if (teacher != null) teacher.colliderEnabled = value && !LevelManager.isPracticeModeOn;
            if (LevelManager.isPracticeModeOn && bird != null && bird.coll != null) bird.coll.enabled = value;
            if (panda != null) panda.colliderEnabled = value;
            if (machine != null) machine.collidersEnabled = value;
        }
    }
}
