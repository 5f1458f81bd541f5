/*
 * Assembles the scene-object tree of the music machine and hands the MusicMachine component the
 * templates, sounds and numbers it works with. The public template wraps the build in a delegate,
 * and the helpers each hang one kind of child (picture, box, lamp, sound) under the parent they
 * are given. The child names are part of the contract: the animator's clips reach the housings by
 * path, so the names given while building and the paths kept for the clips must agree. Most
 * painted parts share one sorting layer, where their order numbers alone decide what covers what.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// Builds the music machine of a level: five boxes left to right, the builder's scratch box, the machine's sounds,
/// lights and effect templates, with their authored values.
/// </summary>
public static class MachineBuilder
{
    /// <summary>A template of the whole machine.</summary>
    public static Template Template(MachineArt art, MachineSounds sounds) => new("Machine", () => Build(art, sounds));

    static SceneObject Build(MachineArt art, MachineSounds sounds)
    {
        var o = new SceneObject("Machine");
        var machine = o.AddComponent<MusicMachine>();
        machine.boxNumber = MachineSetup.BOX_NUMBER;
        machine.boxDistance = MachineSetup.BOX_DISTANCE;
        machine.secondsBetweenNotes = MachineSetup.SECONDS_BETWEEN_NOTES;
        machine.startingDelay = MachineSetup.STARTING_DELAY;
        // Taken from the pipe catalogue and not from the machine's setup, so the limit has a
        // single home.
        machine.lowestNoteAllowed = PipeCatalogue.LOWEST_NOTE_ALLOWED;
        machine.rainbowOffset = MachineSetup.RAINBOW_OFFSET;
        machine.particlesTemplate = MachineEffects.Sparks(art.spark);
        machine.notesParticlesTemplate = MachineEffects.NoteName(art.englishNames, art.latinNames);
        machine.heartParticles = MachineEffects.Hearts(art.heart);
        machine.rainbow = Rainbow(art.rainbow);
        machine.outlineTemplate = Outline(art.outlineTop, art.outlineBottom);

        machine.animController = o.AddComponent<Animator>();
        // The animator sits on the machine's root because the clips look up "Box 0/Housing" and
        // its siblings relative to the object they are given.
        machine.animController.controller = Controller();

        // Effects are made at their loudness; the sources play them as they are.
        machine.gearSound = Sound(o, "Gear sound", sounds.gear);
        // Gets its own source beside the one-shot gear sound, so looping and release can be set
        // for it alone.
        machine.gearSound2 = Sound(o, "Gear sound 2", sounds.gear2, loop: true);
        machine.gearSound2.release = 0.1f;
        machine.addToSlotSound = Sound(o, "Add to slot sound", sounds.addToSlot);
        machine.addOnPipeSound = Sound(o, "Add on pipe sound", sounds.addOnPipe);
        machine.removeSound = Sound(o, "Remove sound", sounds.remove);

        Picture(o.transform, "Frame", art.frame, Vector2.Zero, -30);
        Picture(o.transform, "Crank", art.crank, MachineSetup.crankCentre, -25);
        // The names "Box 0", "Box 1" and so on must match _housingPaths. The art needs at least
        // BOX_NUMBER box pictures, or the index runs out of range.
        for (int i = 0; i < MachineSetup.BOX_NUMBER; i++)
            Box<SlotBox, Slot>(o.transform, $"Box {i}", new Vector2(MachineSetup.BoxX(i), 0), art.boxes[i], art);
        // Reuses the first box's picture. Its name is not among _housingPaths, so this box stays
        // still while the others hum.
        Box<ExtraSlotBox, ExtraSlot>(o.transform, "Extra box", MachineSetup.extraBoxPosition, art.boxes[0], art);

        Lights(o.transform, art.lamp);
        return o;
    }

    /// <summary>
    /// Builds numbered boxes and the scratch box alike: the type parameters choose the components,
    /// and the constraints let the shared fields be set through SlotBox and Slot.
    /// </summary>
    static void Box<TBox, TSlot>(Transform machine, string name, Vector2 at, Sprite body, MachineArt art)
        where TBox : SlotBox, new() where TSlot : Slot, new()
    {
        var o = new SceneObject(name, machine);
        o.transform.localPosition = new Vector3(at, 0);
        var audio = o.AddComponent<AudioSource>();
        audio.outputAudioMixerGroup = AudioMixerGroup.Sfx;
        var collider = o.AddComponent<BoxCollider2D>();
        collider.size = MachineSetup.boxColliderSize;
        // Size and offset belong together: the height is 5 and the offset lifts the centre by 2.5
        // from the picture's bottom, so the lower edge lies exactly on that bottom. Changing one
        // means changing the other.
        collider.offset = MachineSetup.boxColliderOffset;

        var box = o.AddComponent<TBox>();
        box.lightTemplate = MachineEffects.Light(art.light);
        box.coverSprite = art.cover;

        // The name is the second half of the path Hum searches. Gear and bulb are its siblings,
        // not its children, so they keep their size when the housing is scaled.
        Picture(o.transform, "Housing", body, Vector2.Zero, -10);
        // Starts without a sprite and so draws nothing; the picture to use is handed over
        // separately as coverSprite. Order 60 puts it above the box's other pictures.
        box.cover = Picture(o.transform, "Cover", null, Vector2.Zero, 60);
        var gear = Picture(o.transform, "Gear", art.gear, MachineSetup.gearCentre, -5);
        gear.sceneObject.AddComponent<Gear>();
        var bulb = Picture(o.transform, "Bulb", art.bulbOff, MachineSetup.bulbBase, -4);
        var lit = Picture(bulb.transform, "Lit", art.bulbOn, Vector2.Zero, -3);
        // The lit picture lies exactly over the unlit one, one order higher, and starts fully
        // transparent. Raising its alpha makes the bulb glow without swapping sprites.
        lit.color = Color.white.WithAlpha(0f);
        lit.sceneObject.AddComponent<SlotBulb>();

        // The slot is a child of its own at the box's origin, so Tremble sits on the slot and not
        // on the box with its housing and collider.
        var slotObject = new SceneObject("Slot", o.transform);
        slotObject.AddComponent<Tremble>();
        slotObject.AddComponent<TSlot>().ghostImageTemplate = Ghost();
    }

    /// <summary>
    /// Returns the renderer so that callers can tint it or add components to its object. The
    /// position is relative to the parent, and a null sprite is accepted, as the cover shows.
    /// </summary>
    static SpriteRenderer Picture(Transform parent, string name, Sprite sprite, Vector2 at, int order)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = new Vector3(at, 0);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = "Foreground2";
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>The landing preview: fades in to full, then blinks.</summary>
    static Template Ghost() => new("Ghost", () =>
    {
        var o = new SceneObject("Ghost");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "Foreground2";
        sr.sortingOrder = 50;
        o.AddComponent<FadeAndDestroy>().alpha = 0f;
        var blink = o.AddComponent<Twinkle>();
        // Added switched off, so a new ghost starts with the fade alone.
        blink.enabled = false;
        o.AddComponent<GhostImage>();
        return o;
    });

    static Template Rainbow(Sprite rainbow) => new("Rainbow", () =>
    {
        var o = new SceneObject("Rainbow");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = rainbow;
        sr.sortingLayerName = "Foreground2";
        // Above the ghost's 50, but below the lamps' 58 and the box covers' 60 in the same layer.
        sr.sortingOrder = 55;
        return o;
    });

    /// <summary>The outline shown round a slot's plain pipes for a moment after one lands.</summary>
    static Template Outline(Sprite top, Sprite bottom) => new("Outline", () =>
    {
        var o = new SceneObject("Outline");
        var outline = o.AddComponent<SlotOutline>();
        // A template within a template: each outline carries the means to make as many lines as it
        // needs, while its two caps exist from the start.
        outline.srTemplate = new Template("Outline line", () =>
        {
            var line = new SceneObject("Outline line");
            line.AddComponent<SpriteRenderer>().sortingOrder = 5;
            return line;
        });
        outline.topSprite = Cap(o, "Top", top);
        outline.bottomSprite = Cap(o, "Bottom", bottom);
        var fade = o.AddComponent<FadeAndDestroy>();
        // Starts opaque, unlike the ghost, and holds for OUTLINE_SECONDS before the fade out
        // begins.
        fade.alpha = 1f;
        fade.speed = 0.08f;
        fade.waitAndFadeOut = true;
        fade.delay = MachineSetup.OUTLINE_SECONDS;
        return o;
    });

    static SpriteRenderer Cap(SceneObject outline, string name, Sprite sprite)
    {
        var sr = new SceneObject(name, outline.transform).AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = "GUI";
        sr.sortingOrder = 6;
        return sr;
    }

    static void Lights(Transform machine, Sprite lamp)
    {
        var o = new SceneObject("Lights", machine);
        var lights = new List<ParticleSystem>();
        foreach (var at in MachineSetup.lamps)
        {
            var l = new SceneObject("Lamp", o.transform);
            l.transform.localPosition = new Vector3(at, 0);
            var ps = l.AddComponent<ParticleSystem>();
            // The lamps stay dark until something plays them; the LightMachine below receives them
            // all. At 6 particles a second living 0.8 seconds, a running lamp shows about five at
            // once.
            ps.playOnAwake = false;
            ps.loop = true;
            ps.duration = 1f;
            ps.rateOverTime = 6f;
            ps.startLifetime = 0.8f;
            ps.startSpeed = new FloatRange(0.2f, 0.6f);
            ps.startSize = new FloatRange(0.12f, 0.22f);
            ps.shape = ParticleShape.Cone(30f, 90f, 0.1f);
            ps.colorOverLifetime = true;
            ps.sprite = lamp;
            ps.sortingLayerName = "Foreground2";
            ps.sortingOrder = 58;
            lights.Add(ps);
        }
        o.AddComponent<LightMachine>().lights = lights.ToArray();
    }

    /// <summary>Idle, and a gentle hum of the housings while the panda plays.</summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController("Machine");
        c.AddParameter("playing", AnimatorControllerParameterType.Bool);
        // The idle clip writes a scale of 1 instead of doing nothing; otherwise the housings would
        // stay frozen at whatever stretch the playing clip left.
        var idle = c.AddState("Idle", new AnimationClip("Machine idle", 1f, true, (root, t) => Hum(root, 0f)));
        // One whole sine per unit of t. At t = 0.25 the amount is 0.025, making a housing 1.025
        // wide and 0.975 high; at t = 0.75 the two are reversed.
        var playing = c.AddState("Playing", new AnimationClip("Machine playing", 0.5f, true,
            (root, t) => Hum(root, 0.025f * MathF.Sin(t * 2f * MathF.PI))));
        idle.AddTransition(playing).AddCondition(AnimatorConditionMode.If, "playing");
        playing.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, "playing");
        return c;
    }

    /// <summary>
    /// Built once, so that Hum does not put strings together on each call.
    /// </summary>
    static readonly string[] _housingPaths = Enumerable.Range(0, MachineSetup.BOX_NUMBER).Select(i => $"Box {i}/Housing").ToArray();

    static void Hum(SceneObject machine, float amount)
    {
        for (int i = 0; i < MachineSetup.BOX_NUMBER; i++)
        {
            var housing = machine.transform.Find(_housingPaths[i]);
            // A path that finds nothing is skipped silently, so a renamed box or housing shows up
            // only as a missing hum. The scale is overwritten, not multiplied, so any other scale
            // set on a housing is lost.
            if (housing != null) housing.localScale = new Vector3(1f + amount, 1f - amount, 1f);
        }
    }

    /// <summary>
    /// Gives each clip a child object with its own source, so the sounds can overlap and be tuned
    /// separately.
    /// </summary>
    static AudioSource Sound(SceneObject machine, string name, AudioClip clip, bool loop = false)
    {
        var source = new SceneObject(name, machine.transform).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
