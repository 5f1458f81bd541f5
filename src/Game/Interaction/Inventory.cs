using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>
/// The row of pipe kinds the player takes pipes from: one item per catalogue entry, each with a count. Only items
/// with a count are shown, packed side by side and centred. Pipes that come back fly home to their item.
/// </summary>
public class Inventory : Component
{
    /// <summary>The count every available kind gets in practice and builder modes.</summary>
    public const int MAX_INVENTORY_ITEM_NUMBER = 9;
    /// <summary>Plain pipes longer than this are left out of practice mode.</summary>
    public const int PRACTICE_LONGEST_PIPE = 7;
    public const float PRACTICE_SCALE = 0.85f;
    public static readonly Vector3 PRACTICE_POSITION = new(0f, -0.4f, 0f);
    /// <summary>Seconds between neighbours in the hop wave of an arrangement.</summary>
    public const float ARRANGE_WAVE_DELAY = 0.05f;
    /// <summary>Seconds between neighbours as they slide away from a pressed item.</summary>
    public const float PRESS_WAVE_DELAY = 0.04f;

    /// <summary>How far the neighbours of a pressed item slide aside.</summary>
    public float distanceBetweenSelectedItem = 0.4f;
    /// <summary>Local position of the first shown item; x is recomputed at every arrangement.</summary>
    public Vector2 startingPoint = new(-3.65f, -2f);
    /// <summary>Spacing between neighbouring items.</summary>
    public float distance = 0.45f;
    public Template itemTemplate;
    /// <summary>The pipe catalogue; its order is the items' order.</summary>
    public AllPipesData allPipesData;
    /// <summary>The items whose count is above 0, in catalogue order; rebuilt at every arrangement.</summary>
    public readonly List<InventoryItem> visibleItems = new();

    readonly List<InventoryItem> _items = new();
    AudioSource _audioSource;
    bool _collidersEnabled;

    /// <summary>The inventory of the current level's heads-up display.</summary>
    public static Inventory current => Level.gui == null ? null : Level.gui.inventory;

    protected override void Awake()
    {
        _audioSource = GetComponent<AudioSource>();
        if (allPipesData != null)
            for (int i = 0; i < allPipesData.list.Length; i++)
            {
                var item = Instantiate<InventoryItem>(itemTemplate);
                _items.Add(item);
                item.Init(allPipesData.list[i], transform, IndexToPosition(i));
            }
        Hermes.AddListener(HermesEvent.StartGame, StartGame);
    }

    protected override void OnDestroy() => Hermes.RemoveListener(HermesEvent.StartGame, StartGame);

    /// <summary>Whether the items accept presses; the heads-up display sets it.</summary>
    public bool collidersEnabled
    {
        get => _collidersEnabled;
        set => _collidersEnabled = value;
    }

    /// <summary>All items, one per catalogue entry, in catalogue order.</summary>
    public IReadOnlyList<InventoryItem> allItems => _items;

    public Vector2 IndexToPosition(int i) => new(startingPoint.X + i * distance, startingPoint.Y);

    public Vector3 startingPoint3 => new(startingPoint.X, startingPoint.Y, 0f);

    // ---- counts ----

    /// <summary>The level's pipe list: a kind listed k times gets a count of k.</summary>
    public PipeData[] levelPipes
    {
        set
        {
            foreach (var item in _items) item.number = 0;
            foreach (var pd in value) ItemOf(pd).number += 1;
            ArrangePipes();
        }
    }

    /// <summary>The consumables' items take the stored stock.</summary>
    public void UpdateForConsumables(bool arrangeAfterwards)
    {
        SetCount(PipeEffectType.autoTune, GamePrefs.Autotuners);
        SetCount(PipeEffectType.leaf, GamePrefs.Leaves);
        if (arrangeAfterwards) ArrangePipes();
    }

    void SetCount(PipeEffectType type, int count)
    {
        int i = allPipesData.TypeToIndex(type);
        if (i >= 0) _items[i].number = count;
    }

    void StartGame()
    {
        if (LevelManager.isPracticeModeOrBuilderOn)
        {
            transform.localScale = Vector3.One * PRACTICE_SCALE;
            transform.localPosition = PRACTICE_POSITION;
            foreach (var item in _items)
            {
                var effect = item.data.effect;
                bool consumable = effect.type == PipeEffectType.leaf || effect.type == PipeEffectType.autoTune;
                bool tooLongForPractice = LevelManager.isPracticeModeOn && !LevelManager.isEditing && effect.type == PipeEffectType.demitones && effect.value > PRACTICE_LONGEST_PIPE;
                item.number = consumable || tooLongForPractice ? 0 : MAX_INVENTORY_ITEM_NUMBER;
            }
        }
        else UpdateForConsumables(false);
        ArrangePipes();
    }

    /// <summary>Takes a pipe back: its item counts it and the pipe flies home, sinks in and is gone.</summary>
    public void Add(Pipe p)
    {
        var item = ItemOf(p.data);
        item.number += 1;
        // The pipe flies in its own parent's frame; the item may sit in a moved or scaled display.
        var home = item.transform.position;
        var parent = p.transform.parent;
        p.StartDropAnimation(parent == null ? home : parent.InverseTransformPoint(home));
    }

    public bool HasPipe(PipeData data) => ItemOf(data).number > 0;

    /// <summary>Takes one pipe of the kind out of its item and returns the item.</summary>
    public InventoryItem Remove(PipeData data)
    {
        var item = ItemOf(data);
        item.number -= 1;
        return item;
    }

    public InventoryItem ItemOf(PipeData data) => _items[allPipesData.DataToIndex(data)];

    // ---- arrangement ----

    void CollectVisibleItems()
    {
        visibleItems.Clear();
        foreach (var item in _items)
            if (item.number > 0) visibleItems.Add(item);
    }

    /// <summary>
    /// Centres the shown row: a row of only plain or only special kinds sits on the origin; a row that begins with
    /// plain kinds and ends with special ones sits half a spacing further left.
    /// </summary>
    public void RecalculateStartingPoint()
    {
        int c = visibleItems.Count;
        bool firstSpecial = visibleItems[0].data.isSpecial;
        bool lastSpecial = visibleItems[c - 1].data.isSpecial;
        float x = firstSpecial || !lastSpecial ? -0.5f * distance * (c - 1) : -0.5f * distance * c;
        startingPoint = new Vector2(x, startingPoint.Y);
    }

    /// <summary>Puts the shown items in their places at once.</summary>
    public void ArrangePipes()
    {
        CollectVisibleItems();
        if (visibleItems.Count > 0)
        {
            RecalculateStartingPoint();
            for (int i = 0; i < visibleItems.Count; i++)
            {
                var p = IndexToPosition(i);
                visibleItems[i].transform.localPosition = new Vector3(p.X, p.Y, 0f);
            }
        }
        FixColliders();
    }

    /// <summary>After <paramref name="changer"/> appeared or disappeared: the shown items hop to their places in a wave from it.</summary>
    public void ArrangePipes(InventoryItem changer)
    {
        CollectVisibleItems();
        if (visibleItems.Count > 0)
        {
            RecalculateStartingPoint();
            int k = 0;
            int at = visibleItems.IndexOf(changer);
            if (at >= 0) k = at + (changer.data.isSpecial ? 1 : 0);
            for (int i = 0; i < visibleItems.Count; i++)
                visibleItems[i].SetDestination(IndexToPosition(i).X, Math.Abs(i - k) * ARRANGE_WAVE_DELAY, true);
        }
        FixColliders();
    }

    void FixColliders()
    {
        foreach (var item in _items) item.FixCollider();
    }

    /// <summary>The pressed item grows; the others shrink and slide away from it, the nearest first.</summary>
    public void MoveAllAwayFrom(InventoryItem item)
    {
        int s = visibleItems.IndexOf(item);
        for (int i = 0; i < visibleItems.Count; i++)
        {
            if (i == s)
            {
                visibleItems[i].IncrementSize();
                continue;
            }
            int d = i - s;
            // The signed d: neighbours on the right slide a little less, those on the left a little more.
            float offset = (1f - 0.05f * d) * Math.Sign(d) * distanceBetweenSelectedItem;
            visibleItems[i].SetDestination(IndexToPosition(i).X + offset, Math.Abs(d) * PRESS_WAVE_DELAY, false);
            visibleItems[i].DecrementSize();
        }
    }

    public void AnimatePipesBackToPosition()
    {
        for (int i = 0; i < visibleItems.Count; i++) visibleItems[i].SetDestination(IndexToPosition(i).X, 0f, false);
    }

    /// <summary>The note a plain pipe of <paramref name="pipeSize"/> semitones sounds alone in a slot, in the current region's set.</summary>
    public void PlayNote(int pipeSize)
    {
        var maker = SoundMaker.current;
        if (_audioSource == null || maker == null || maker.machineSets == null) return;
        // No region entered yet: no set to play from.
        int region = Region.currentIndex;
        if (region < 0 || region >= maker.machineSets.audios.Length) return;
        var set = maker.machineSets.currentSet;
        int n = StepRule.NoteOfOne(pipeSize);
        if (set == null || n < 0 || n >= set.samples.Length) return;
        _audioSource.PlayOneShot(set.samples[n]);
    }
}
