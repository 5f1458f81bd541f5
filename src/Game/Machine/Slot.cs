using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Machine;

/// <summary>
/// The column of one machine box in which pipes are stacked. Its plain pipes make its note; its special pipes
/// add a chord partner, a length and repeats. Plain pipes stack edge to edge from <see cref="Y0"/>; special pipes
/// form their own column of rings from <see cref="SPECIAL_Y0"/>.
/// </summary>
public class Slot : Component
{
    /// <summary>Extra height above the stack from which a new pipe drops in.</summary>
    public const float DISTANCE_TO_MAX_Y = 0.2f;
    /// <summary>Bottom of the stack of plain pipes.</summary>
    public const float Y0 = 0.3f;
    public const float SPECIAL_Y0 = 0.6f;
    public const float SPECIAL_DELTA_Y = 0.63f;

    /// <summary>The placed pipes. After any removal the first plain pipe is at index 0.</summary>
    public List<Pipe> pipes = new();
    public Tremble tremble;
    public SlotBox box;
    public Template ghostImageTemplate;
    /// <summary>From the moment an autotuner is placed until its fill has finished.</summary>
    public bool addingAutotune;

    GhostImage _ghostImage;
    SceneObject _rainbow;
    bool _clearingSpecial;

    protected override void Awake()
    {
        box = GetComponentInParent<SlotBox>();
        tremble = GetComponent<Tremble>();
        Hermes.AddListener(HermesEvent.DisableGameGhost, DisableGameGhost);
    }

    protected override void OnDestroy() => Hermes.RemoveListener(HermesEvent.DisableGameGhost, DisableGameGhost);

    // Disabling stops the clearing sequences; a later removal must be able to start one again.
    protected override void OnDisable() => _clearingSpecial = false;

    public MusicMachine machine => Level.game.machine;

    // ---- what the slot sounds ----

    /// <summary>The slot's note by the step rule; 0 (no note) when no plain pipe is there to sound.</summary>
    public int currentNote => StepRule.NoteOf(pipes);

    /// <summary>The slot's step by the step rule; the chord partner is looked up in the machine only when there is one.</summary>
    public MusicStep currentStep
    {
        get
        {
            // The machine is looked up only for a chord's partner; otherwise the slot is a machine of one box.
            if (dualValue != 0 && currentNote != 0) return StepRule.StepOf(machine.stacks, box.index, machine.boxNumber);
            _alone[0] = pipes;
            return StepRule.StepOf(_alone, 0, 1);
        }
    }

    readonly IReadOnlyList<Pipe>[] _alone = new IReadOnlyList<Pipe>[1];

    public int dualValue => StepRule.SumOf(pipes, PipeEffectType.dualSlot);
    public int lengthValue => StepRule.SumOf(pipes, PipeEffectType.length);
    public int timesToRepeat => StepRule.TimesSounded(pipes) - 1;

    /// <summary>The slot <see cref="dualValue"/> boxes away, wrapping round the machine.</summary>
    public Slot relatedSlot
    {
        get
        {
            var m = machine;
            return m.boxes[StepRule.RelatedIndex(box.index, dualValue, m.boxNumber)].slot;
        }
    }

    public bool isAutotuned
    {
        get
        {
            foreach (var p in pipes)
                if (p.isAutotuneType) return true;
            return false;
        }
    }

    public List<Pipe> specialPipes => pipes.FindAll(p => p.isSpecial);
    public List<Pipe> nonSpecialPipes => pipes.FindAll(p => !p.isSpecial);
    public List<Pipe> pipesOfType(PipeEffectType type) => pipes.FindAll(p => p.type == type);
    public Pipe lastPipe => pipes[^1];

    public int LastIndexOfPipe(PipeData pd)
    {
        for (int i = pipes.Count - 1; i >= 0; i--)
            if (ReferenceEquals(pipes[i].data, pd)) return i;
        return -1;
    }

    // ---- placement ----

    Pipe LastPlainPipe()
    {
        for (int i = pipes.Count - 1; i >= 0; i--)
            if (!pipes[i].isSpecial) return pipes[i];
        return null;
    }

    Pipe LastSpecialPipe()
    {
        for (int i = pipes.Count - 1; i >= 0; i--)
            if (pipes[i].isSpecial) return pipes[i];
        return null;
    }

    int SpecialCount()
    {
        int n = 0;
        foreach (var p in pipes)
            if (p.isSpecial) n++;
        return n;
    }

    /// <summary>A plain pipe rests right on top of the last plain pipe, also while that one is still flying.</summary>
    float yForNewCommonPipe(Pipe p)
    {
        var last = LastPlainPipe();
        // Rings alone (their plain pipe just left) do not hold a plain pipe up: it goes to the bottom.
        if (last == null) return Y0 + p.length / 2f;
        return last.yTarget + (last.length + p.length) / 2f;
    }

    float yForNewSpecialPipe() => SPECIAL_Y0 + SpecialCount() * SPECIAL_DELTA_Y;

    public float yForNewPipe(Pipe p) => p.isSpecial ? yForNewSpecialPipe() : yForNewCommonPipe(p);

    /// <summary>Top of the stack, from where the pipes stand now.</summary>
    public float maxY
    {
        get
        {
            float m = Y0;
            var plain = LastPlainPipe();
            if (plain != null) m = plain.transform.localPosition.Y + plain.length / 2f;
            var special = LastSpecialPipe();
            if (special == null) return MathF.Max(m, SPECIAL_Y0);
            return MathF.Max(m, special.transform.localPosition.Y + SPECIAL_DELTA_Y / 2f);
        }
    }

    float DropInHeight(Pipe p) => maxY + p.length / 2f + DISTANCE_TO_MAX_Y;

    // ---- adding and removing ----

    /// <summary>Places a pipe on top: it drops in from above the stack and settles. <paramref name="animated"/> changes nothing.</summary>
    public void AddPipe(Pipe pipe, bool animated)
    {
        float y1 = yForNewPipe(pipe);
        float y0 = DropInHeight(pipe);

        pipes.Add(pipe);
        pipe.transform.SetParent(transform, true);
        pipe.transform.localRotation = 0f;
        pipe.displayOnFront = false;
        pipe.depth = 25;
        pipe.slot = this;

        pipe.pipeAnimation.Destinations = new List<Destination>
        {
            new LogDestination(new Vector2(0, y0), FixDepth),
            new LogDestination(new Vector2(0, y1), pipe.FinishAdding),
        };
        pipe.pipesForOutline = nonSpecialPipes.ToArray();
        Unhighlight();
        if (pipe.isAutotuneType) StartAutotuner();
        machine.UpdateCameraDestination();
    }

    public void AddPipe(PipeData pd) => AddPipe(PipeFactory.CreatePipe(pd), false);

    /// <summary>Takes a pipe out and starts it towards the pointer; the caller decides where it goes next.</summary>
    public Pipe RemovePipe(Pipe pipe)
    {
        pipe.transform.SetParent(Level.game.transform, true);
        pipe.displayOnFront = true;
        pipe.RemoveFromSlot();
        var mouse = PipeDragHandler.mouseToGame;
        pipe.pipeAnimation.OnlyDestination = new LogDestination(new Vector2(mouse.X, mouse.Y));
        machine.PipeRemoved();
        RelocateSpecialPipesAtTheBottom();
        FixDepth();
        machine.UpdateCameraDestination();
        return pipe;
    }

    public Pipe RemovePipe() => RemovePipe(lastPipe);

    public Pipe RemovePipeAt(int i) => RemovePipe(pipes[i]);

    /// <summary>Puts <paramref name="p"/> on top and sends the bottom plain pipe back to the inventory.</summary>
    public void ReplaceFirstCommonPipe(Pipe p)
    {
        AddPipe(p, false);
        int first = pipes.FindIndex(x => !x.isSpecial);
        Inventory.current.Add(RemovePipe(pipes[first]));
    }

    /// <summary>After a removal: rings never stay without a plain pipe, and the stack is laid out again.</summary>
    void RelocateSpecialPipesAtTheBottom()
    {
        int i = pipes.FindIndex(p => !p.isSpecial);
        // Each ring that leaves comes back here; one clearing at a time keeps them 0.25 s apart.
        if (i == -1 && !_clearingSpecial) ClearSpecial(null);
        if (i > 0)
        {
            Log.Info("Mandar común al principio");
            var first = pipes[i];
            pipes.RemoveAt(i);
            pipes.Insert(0, first);
        }

        float y = Y0;
        int k = 0;
        foreach (var p in pipes)
        {
            if (p.isSpecial)
            {
                p.pipeAnimation.OnlyDestination = new LogDestination(new Vector2(0, SPECIAL_Y0 + SPECIAL_DELTA_Y * k));
                k++;
            }
            else
            {
                p.pipeAnimation.OnlyDestination = new LogDestination(new Vector2(0, y + p.length / 2f));
                y += p.length;
            }
        }
        for (int j = 0; j < pipes.Count; j++) pipes[j].depth = j;
    }

    public void FixDepth()
    {
        for (int i = 0; i < pipes.Count; i++) pipes[i].depth = i;
    }

    // ---- landing preview ----

    /// <summary>Shows where <paramref name="p"/> would land and refreshes the hit boxes of the plain pipes.</summary>
    public void HighLight(Pipe p)
    {
        if (_ghostImage != null) Destroy(_ghostImage.sceneObject);
        _ghostImage = Instantiate<GhostImage>(ghostImageTemplate, transform);
        _ghostImage.sprite = p.ghost;
        _ghostImage.transform.localPosition = new Vector3(0, yForNewPipe(p), 0);
        foreach (var plain in nonSpecialPipes) plain.UpdateBounds();
    }

    public void Unhighlight()
    {
        if (_ghostImage == null) return;
        _ghostImage.Remove();
        var gui = Level.gui;
        if (gui != null) gui.errorPipeSign = PipeDragHandler.CanBeAdded.Add;
    }

    public void DisableGameGhost()
    {
        if (_ghostImage != null) _ghostImage.Remove();
    }

    // ---- autotuner ----

    void StartAutotuner()
    {
        // The autotuner the fill itself puts on top at its end passes through here.
        if (addingAutotune) return;
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_high_tech);
        addingAutotune = true;
        GamePrefs.Autotuners -= 1;
        box.AutoTunerAdded();
    }

    public void AddRainbow()
    {
        RemoveRainbow();
        var m = machine;
        _rainbow = Instantiate(m.rainbow, m.transform);
        _rainbow.transform.position = transform.position + new Vector3(0, m.rainbowOffset, 0);
    }

    void RemoveRainbow()
    {
        if (_rainbow != null) Destroy(_rainbow);
        _rainbow = null;
    }

    // ---- emptying ----

    /// <summary>Empties the slot from the top into the inventory, one pipe every 0.25 s, then calls back.</summary>
    public void Clear(Action cb) => StartCoroutine(Clearing(() => pipes, cb, false));

    /// <summary>Sends the special pipes back to the inventory one every 0.25 s, then calls back.</summary>
    public void ClearSpecial(Action cb)
    {
        _clearingSpecial = true;
        StartCoroutine(Clearing(() => specialPipes, cb, true));
    }

    IEnumerator Clearing(Func<List<Pipe>> source, Action cb, bool special)
    {
        var list = source();
        while (list.Count > 0)
        {
            Inventory.current.Add(RemovePipe(list[^1]));
            list = source();
            yield return Wait.Seconds(0.25f);
        }
        if (special) _clearingSpecial = false;
        cb?.Invoke();
    }

    /// <summary>Level teardown: every pipe destroyed at once, no sound, no flight.</summary>
    public void Unload()
    {
        while (pipes.Count > 0)
        {
            box.isSealed = false;
            Destroy(pipes[0].sceneObject);
            pipes.RemoveAt(0);
        }
        RemoveRainbow();
    }
}
