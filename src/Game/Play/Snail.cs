using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Play;

/// <summary>
/// The level's clock: it crawls from its starting point to <see cref="limit"/> in exactly the level's snail time
/// of unpaused play, not counting the time the panda plays. Arriving costs the snail star; a leaf in front of it
/// stops it for the rest of the level. Start, end, marks, speed and the leaf's distance are all measured along its
/// track, in the frame of the snail's parent: the track may be scaled (it keeps its size on screen when the camera
/// zooms out), and the crawl must still take the level's time.
/// </summary>
public class Snail : Component
{
    /// <summary>Section at which the snail's tip comes up.</summary>
    public const int TIP_SECTION = 3;

    Animator _anim;
    /// <summary>Local x of the starting point.</summary>
    public float startX;
    /// <summary>Local x of the end point; the snail crawls toward smaller x.</summary>
    public float limit = 1.76f;
    public Template particlesTemplate;
    /// <summary>Local x of the section boundaries, in crawling order.</summary>
    public float[] marks = Array.Empty<float>();
    /// <summary>Trail colour per section: one more than the marks.</summary>
    public Color[] colors = Array.Empty<Color>();
    public ParticleSystem particles;
    Transform _leaf;
    /// <summary>How close the snail comes to the leaf before stopping.</summary>
    public float leafDistance = 0.4f;

    float _speed;
    int _currentSection;

    protected override void Awake()
    {
        _anim = GetComponent<Animator>();
        startX = transform.localPosition.X;
        updating = false;
    }

    /// <summary>The leaf placed in front of the snail; none once its object is destroyed.</summary>
    public Transform leaf
    {
        get => _leaf != null && _leaf.sceneObject != null ? _leaf : null;
        set => _leaf = value;
    }

    public int currentSection
    {
        get => _currentSection;
        set
        {
            _currentSection = value;
            if (particles != null && value < colors.Length) particles.startColor = colors[value];
            if (value == TIP_SECTION && AllTips.current != null) TipCard.Trigger(AllTips.current.snailTip);
        }
    }

    /// <summary>Track units per second, negative: toward smaller x.</summary>
    public float crawlSpeed => _speed;

    public void StartLevel()
    {
        var level = LevelManager.currentLevel;
        _speed = (limit - startX) / level.snailArrivalTime;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(startX, p.Y, p.Z);
        updating = true;
        currentSection = 0;
        if (leaf != null) Destroy(leaf.sceneObject);
        _leaf = null;
    }

    protected override void Update()
    {
        var level = Level.current;
        var game = Level.game;
        if ((level != null && level.paused) || (game != null && game.panda != null && game.panda.playing)) return;

        var p = transform.localPosition;
        float x = p.X + _speed * Time.deltaTime;
        transform.localPosition = new Vector3(x, p.Y, p.Z);
        if (currentSection < marks.Length && x < marks[currentSection]) currentSection += 1;
        var l = leaf;
        if (l != null && OnTrack(l.position).X > x - leafDistance)
        {
            Stop();
            return;
        }
        if (x < limit) ReachTheEnd();
    }

    /// <summary>A world point in the track's frame, where the snail's own position is measured.</summary>
    public Vector3 OnTrack(Vector3 world)
    {
        var track = transform.parent;
        return track == null ? world : track.InverseTransformPoint(world);
    }

    public void Stop()
    {
        updating = false;
        if (_anim != null) _anim.SetTrigger("stop");
    }

    void ReachTheEnd()
    {
        Stop();
        PlayData.snailReachedEnd = true;
        if (particlesTemplate != null)
        {
            var o = Instantiate(particlesTemplate);
            o.transform.position = transform.position;
            o.transform.rotation = 0f;
        }
    }
}
