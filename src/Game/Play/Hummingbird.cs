using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Tutorials;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Play;

/// <summary>
/// The hint bird on the teacher's anchor. Tapped, it flies along the machine's slots, pausing over each one that
/// is already right, and stops over the first wrong one, where a blinking pipe outline shows the top of the
/// expected stack; with every slot right it waits over the panda instead. Once the pointed slot is fixed it
/// salutes, sings and flies home. Its movement is a small steering model toward <see cref="destination"/>; its
/// behaviour is a chain of timed sequences run one after another.
/// </summary>
public partial class Hummingbird : Component
{
    public const float DEMITONE_HEIGHT = 0.215f;
    public const float STACK_BOTTOM = 0.3f;
    public const float BEAK_LEFT_OF_SLOT = 0.1f;
    public const float LANDED_DISTANCE = 0.01f;
    public static readonly Vector2 TAKE_OFF = new(0.1f, 0.8f);
    public static readonly Vector2 LEAVE_LOW = new(-3.8f, -2f), LEAVE_HIGH = new(1f, 1f);
    public static readonly Vector2 HOME_FAR = new(-10f, 1f), HOME_NEAR = new(-7f, -0.7f);
    public static readonly Vector3 NO_TEACHER = new(-9f, -2f, 0f);

    BirdStatus _status = BirdStatus.standing;
    BirdHint _status2 = BirdHint.none;
    /// <summary>Songs; one is sung at random when saluting.</summary>
    public AudioClip[] sounds = Array.Empty<AudioClip>();
    /// <summary>The wing-beat loop.</summary>
    public AudioClip flight;
    /// <summary>[0] sings, [1] plays the wing-beat.</summary>
    public AudioSource[] audioSources = Array.Empty<AudioSource>();
    Vector3 _dest;
    Animator _anim;
    Vector2 _targetOffset, _offset;
    Vector3 _velocity;
    float _maxAcceleration = 0.1f;
    public BoxCollider2D coll;
    int _slotIndex = -1;
    /// <summary>The beak tip: the point that must land on the target.</summary>
    public Transform beakPoint;
    /// <summary>Where the bird waits near the panda.</summary>
    public Vector2 pandaPosition = new(-2.3f, -3f);
    /// <summary>Where the bird flies off to before it comes home from the far side.</summary>
    public Vector2 leavePoint = LEAVE_HIGH;
    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();
    public string popupTextLong = TextKeys.HINT_VIDEO_OR_STAR;
    public string popupTextShort = TextKeys.HINT_VIDEO;
    bool _watchedVideo;
    bool _lostStar;
    SpriteRenderer[] _sr = Array.Empty<SpriteRenderer>();
    readonly List<Func<IEnumerator>> _cb = new();

    public BirdStatus movement => _status;
    /// <summary>Where the bird is heading.</summary>
    public Vector3 target => _dest;
    public BirdHint hint => _status2;
    /// <summary>The slot the last hint chose; −1 for none.</summary>
    public int pointedSlot => _slotIndex;
    public bool gaveUpStar => _lostStar;
    public bool paidWithVideo => _watchedVideo;

    protected override void Awake()
    {
        _anim = GetComponentInChildren<Animator>(true);
        _sr = GetComponentsInChildren<SpriteRenderer>(true);
        coll = GetComponent<BoxCollider2D>();
        audioSources = GetComponents<AudioSource>();
        _status = BirdStatus.standing;
        if (audioSources.Length > 1)
        {
            audioSources[1].clip = flight;
            audioSources[1].loop = true;
        }
    }

    /// <summary>The teacher's anchor the bird lives on, or none.</summary>
    public static Transform anchor => Game.teacher == null ? null : Game.teacher.birdAnchor;

    public void StartLevel()
    {
        // A sequence of the previous level still running would otherwise advance this level's chain.
        StopAllCoroutines();
        _cb.Clear();
        if (_anim != null) _anim.controller = _anim.controller;
        _watchedVideo = _lostStar = false;
        // A bird that was still pointing would watch its old slot in the new level.
        _status2 = BirdHint.none;
        _slotIndex = -1;
        if (Level.gui != null) Level.gui.HideBirdHint();
        if (_status != BirdStatus.standing)
        {
            _cb.Add(ReturnToTeacher2);
            foreach (var p in particles) if (p != null) p.loop = true;
            StartChain();
        }
        StandOnAnchor();
    }

    /// <summary>Gives a hint now: flies along the right slots to the first wrong one, or to the panda.</summary>
    public void Help()
    {
        GamePrefs.TappedBird();
        PlayData.hummingBird = PlayData.hummingBird || _lostStar;
        _slotIndex = ChooseSlot();
        _status2 = _slotIndex == -1 ? BirdHint.waiting : BirdHint.pointing;
        var chain = new List<Func<IEnumerator>> { TakeFlight };
        for (int i = 0; i < _slotIndex; i++)
        {
            int s = i;
            chain.Add(() => PointAtTarget(s, false));
        }
        if (_status2 == BirdHint.pointing)
        {
            int s = _slotIndex;
            chain.Add(() => PointAtTarget(s, true));
        }
        else chain.Add(PointAtPanda);
        Replace(chain);
    }

    static int ChooseSlot()
    {
        var level = LevelManager.currentLevel;
        if (level == null) return -1;
        int n = level.getSlotsAvailable();
        for (int i = 0; i < n; i++)
            if (!level.SlotIsWellPlaced(i)) return i;
        return -1;
    }

    /// <summary>The panda started playing: a bird waiting over the panda goes home, without saluting.</summary>
    public void GoBack()
    {
        if (_status2 != BirdHint.waiting) return;
        _status2 = BirdHint.none;
        Replace(new List<Func<IEnumerator>> { Leave, ReturnToTeacher });
    }

    /// <summary>Where the bird heads; it turns to face it.</summary>
    public Vector2 destination
    {
        set
        {
            _dest = new Vector3(value.X, value.Y, transform.position.Z);
            if (_anim != null) _anim.SetTrigger(value.X - transform.position.X > 0 ? "forth" : "back");
        }
    }

    // ---- the chain ----

    // A new chain stops what the old one was doing: its end would otherwise advance the new chain.
    void Replace(List<Func<IEnumerator>> chain)
    {
        StopAllCoroutines();
        _cb.Clear();
        _cb.AddRange(chain);
        StartChain();
    }

    void StartChain()
    {
        if (_cb.Count > 0) StartCoroutine(_cb[0]());
    }

    void Next()
    {
        if (_cb.Count > 0) _cb.RemoveAt(0);
        StartChain();
    }

    IEnumerator TakeFlight()
    {
        if (coll != null) coll.enabled = false;
        _status = BirdStatus.flying;
        if (audioSources.Length > 1)
        {
            var wings = audioSources[1];
            if (flight != null) wings.clip = flight;
            wings.loop = true;
            wings.volume = 0f;
            wings.Play();
        }
        if (_anim != null) _anim.SetTrigger("fly");
        // The sparkle trail follows the bird while it is out.
        foreach (var p in particles)
            if (p != null)
            {
                p.loop = true;
                p.Play();
            }
        destination = new Vector2(transform.position.X, transform.position.Y) + TAKE_OFF;
        yield return Wait.Seconds(0.7f);
        sortingLayer = "Bird2";
        Next();
    }

    IEnumerator PointAtTarget(int i, bool showGhost)
    {
        var d = slotIndexToPosition(i);
        destination = d;
        yield return Wait.Seconds(0.5f);
        if (showGhost && Level.gui != null) Level.gui.ShowBirdHint(d);
        Next();
    }

    IEnumerator PointAtPanda()
    {
        destination = pandaPosition;
        yield return null;
        Next();
    }

    IEnumerator Salute()
    {
        _status2 = BirdHint.none;
        yield return Wait.Seconds(1.2f);
        destination = pandaPosition;
        yield return Wait.Seconds(0.2f);
        if (sounds.Length > 0 && audioSources.Length > 0)
        {
            var song = sounds[Rand.Range(0, sounds.Length)];
            if (song != null) audioSources[0].PlayOneShot(song);
        }
        yield return Wait.Seconds(1f);
        Next();
    }

    IEnumerator Leave()
    {
        Level.RaiseTutorialEvent(GameEvent.birdLeft);
        destination = LEAVE_LOW;
        yield return Wait.Seconds(0.6f);
        destination = leavePoint;
        yield return Wait.Seconds(4f);
        Next();
    }

    IEnumerator ReturnToTeacher()
    {
        sortingLayer = "Bird1";
        foreach (var p in particles) if (p != null) p.loop = false;
        var z = transform.position.Z;
        transform.position = new Vector3(HOME_FAR.X, HOME_FAR.Y, z);
        _status = BirdStatus.landing;
        yield return null;
        Next();
    }

    IEnumerator ReturnToTeacher2()
    {
        destination = HOME_NEAR;
        yield return Wait.Seconds(0.2f);
        sortingLayer = "Bird1";
        _status = BirdStatus.landing;
        yield return null;
        Next();
    }

    string sortingLayer
    {
        set { foreach (var r in _sr) if (r != null) r.sortingLayerName = value; }
    }

    /// <summary>
    /// Where the bird's centre goes so that its beak tip lands just left of slot <paramref name="i"/>'s centre
    /// line, at the height of the top of the expected pipe stack.
    /// </summary>
    public Vector2 slotIndexToPosition(int i)
    {
        var level = LevelManager.currentLevel;
        var machine = Level.game == null ? null : Level.game.machine;
        if (level == null || machine == null || i < 0 || i >= machine.boxes.Length) return pandaPosition;
        var slot = machine.boxes[i].slot.transform.position;
        int expected = level.getExpectedLengths()[i];
        var beak = beakPoint == null ? transform.position : beakPoint.position;
        var p = slot + Vector3.UnitY * ((StepRule.TOP_NOTE - expected) * DEMITONE_HEIGHT + STACK_BOTTOM)
            - Vector3.UnitX * BEAK_LEFT_OF_SLOT + (transform.position - beak);
        return new Vector2(p.X, p.Y);
    }

    // ---- every frame ----

    protected override void Update()
    {
        switch (_status)
        {
            case BirdStatus.landing: Landing(); break;
            case BirdStatus.flying: Fly(); Tremble(); break;
            case BirdStatus.standing: StandOnAnchor(); break;
        }
        if (_status2 == BirdHint.pointing && HintFixed()) StartSaluteSequence();
    }

    bool HintFixed()
    {
        if (_slotIndex == -1) return true;
        var level = LevelManager.currentLevel;
        return level != null && _slotIndex < level.getSlotsAvailable() && level.SlotIsWellPlaced(_slotIndex);
    }

    void StartSaluteSequence()
    {
        if (Level.gui != null) Level.gui.HideBirdHint();
        Replace(new List<Func<IEnumerator>> { Salute, Leave, ReturnToTeacher });
        // The salute clears the state on its first step; until then the check above must not start it again.
        _status2 = BirdHint.none;
    }

    void StandOnAnchor()
    {
        var a = anchor;
        transform.position = a == null ? NO_TEACHER : a.position;
    }

    void Fly()
    {
        var position = transform.position;
        var desired = (_dest - position) * 0.2f;
        var steer = desired - _velocity;
        if (steer.LengthSquared() > _maxAcceleration * _maxAcceleration) steer = Vector3.Normalize(steer) * _maxAcceleration;
        _velocity += steer;
        float speed = _velocity.Length();
        transform.position = position + (_velocity - Vector3.UnitY * speed * 0.5f) * Chronos.chiTime;
        if (audioSources.Length > 1) audioSources[1].volume = speed + 0.15f;
    }

    void Tremble()
    {
        _targetOffset = new Vector2(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f)) * 0.1f;
        _offset += (_targetOffset - _offset) * 0.02f;
        transform.position += new Vector3(_offset.X, _offset.Y, 0f);
    }

    void Landing()
    {
        var a = anchor;
        var home = a == null ? NO_TEACHER : a.position;
        destination = new Vector2(home.X, home.Y);
        Fly();
        if (Vector3.Distance(_dest, transform.position) < LANDED_DISTANCE)
        {
            _status = BirdStatus.standing;
            _velocity = Vector3.Zero;
            if (_anim != null)
            {
                // The turn asked for on this last step must not lift the bird off again.
                _anim.ResetTrigger("forth");
                _anim.ResetTrigger("back");
                _anim.SetTrigger("land");
            }
            if (coll != null) coll.enabled = true;
            if (audioSources.Length > 1) audioSources[1].Stop();
        }
    }
}
