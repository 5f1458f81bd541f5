using CsCheck;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Machine;

/// <summary>
/// Random layouts built pipe by pipe under the drag rules: the live machine, the level made of the same stacks and
/// the practice level all sound what the rule, written out here on its own, says.
/// </summary>
public class StepRuleLayoutTests
{
    // Every pipe a player can drag into a slot (the consumables start fills of their own and are left out).
    static readonly string[] _kinds =
        Enumerable.Range(1, 12).Select(v => $"plain_{v}")
            .Concat(new[] { "dualSlot_plus", "dualSlot_minus", "length_plus", "length_minus", "quantity_plus", "third" })
            .ToArray();

    // Up to five used slots, first and without gaps; each a plain pipe, then tries at any pipe, some of them refused.
    static readonly Gen<int[][]> _layouts =
        Gen.Int[1, 5].SelectMany(used =>
            Gen.Select(Gen.Int[0, 11], Gen.Int[0, _kinds.Length - 1].Array[0, 9], (first, rest) => rest.Prepend(first).ToArray()).Array[used]);

    [Fact]
    public void Every_layout_the_drag_rules_allow_sounds_the_same_steps_live_in_the_level_and_in_practice()
    {
        var f = new MachineFixture();
        _layouts.Sample(tries =>
        {
            for (int i = 0; i < f.boxes.Length; i++) f.Slot(i).Unload();
            var placed = new List<PipeData>[f.boxes.Length];
            for (int i = 0; i < placed.Length; i++) placed[i] = new List<PipeData>();
            for (int i = 0; i < tries.Length; i++)
                foreach (var k in tries[i])
                {
                    var data = f.catalogue.list.First(d => d.sceneObject.name == _kinds[k]);
                    var pipe = PipeFactory.CreatePipe(data);
                    if (PipeDragHandler.CanEnter(pipe, f.Slot(i)))
                    {
                        f.Slot(i).AddPipe(pipe, false);
                        placed[i].Add(data);
                    }
                    else EngineObject.Destroy(pipe.sceneObject);
                }

            var effects = placed.Select(s => s.Select(d => d.effect).ToList()).ToList();
            for (int i = 0; i < placed.Length; i++)
            {
                Assert.Equal(Step(effects, i), f.Slot(i).currentStep);
                Assert.Equal(Times(effects[i]) - 1, f.Slot(i).timesToRepeat);
            }

            var expected = Melody(effects, tries.Length);
            var level = new PandaPipes.Game.Progress.Builder.Level { slots = placed.Select(s => new PandaPipes.Game.Progress.Builder.Slot(s.ToArray())).ToArray() };
            Assert.Equal(expected, level.getMelody());
            Assert.Equal(expected, PracticeLevel.Instance.getMelody());
            Assert.Equal(tries.Length, level.getSlotsAvailable());
        }, iter: 400, threads: 1);
    }

    // ---- the rule, as the machine's rules put it ----

    static int Note(List<PipeEffect> stack) =>
        stack.Any(e => e.type == PipeEffectType.demitones) ? 20 - stack.Where(e => e.type == PipeEffectType.demitones).Sum(e => e.value) : 0;

    static int Sum(List<PipeEffect> stack, PipeEffectType type) => stack.Where(e => e.type == type).Sum(e => e.value);

    static int Times(List<PipeEffect> stack) => 1 + Sum(stack, PipeEffectType.quantity);

    static MusicStep Step(List<List<PipeEffect>> slots, int i)
    {
        int a = Note(slots[i]), b = 0;
        int d = Sum(slots[i], PipeEffectType.dualSlot);
        if (a != 0 && d != 0) b = Note(slots[((i + d) % slots.Count + slots.Count) % slots.Count]);
        if (a == b) b = 0;
        return new MusicStep(a, b, Sum(slots[i], PipeEffectType.length));
    }

    static MusicStep[] Melody(List<List<PipeEffect>> slots, int used) =>
        Enumerable.Range(0, used).Where(i => Note(slots[i]) != 0)
            .SelectMany(i => Enumerable.Repeat(Step(slots, i), Times(slots[i]))).ToArray();
}
