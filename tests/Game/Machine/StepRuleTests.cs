/*
 * Checks the rule that turns stacks of pipe effects into a melody, by calling StepRule on stacks
 * written as text. Slots parses a solution into effect lists and Steps parses the expected melody,
 * so a case is one line of each. A note is 20 minus the sum of the plain values in its slot:
 * "plain_4 plain_3" gives 20 - 7 = 13.
 */
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Machine;

public class StepRuleTests
{
    // Slots are separated by "|", pipes by blanks, bottom first. Steps are "a", "a+b" for a chord, ":L" for a length
    // exponent.
    [Theory]
    [InlineData("plain_5 | plain_3", "15 17")]
    [InlineData("plain_4 plain_3 | plain_12 plain_7", "13 1")]
    [InlineData("plain_5 dualSlot_plus | plain_8", "15+12 12")]
    [InlineData("plain_8 | plain_5 dualSlot_minus", "12 15+12")]
    [InlineData("plain_5 dualSlot_plus dualSlot_plus | plain_1 | plain_8", "15+12 19 12")]
    [InlineData("plain_5 dualSlot_plus", "15")]
    [InlineData("plain_5 dualSlot_plus | plain_5", "15 15")]
    [InlineData("plain_5 dualSlot_minus | plain_1 | plain_2 | plain_3 | plain_8", "15+12 19 18 17 12")]
    [InlineData("plain_1 | plain_2 | plain_3 | plain_4 | plain_8 dualSlot_plus", "19 18 17 16 12+19")]
    [InlineData("plain_4 length_plus length_plus | plain_4 length_minus", "16:2 16:-1")]
    [InlineData("plain_4 quantity_plus quantity_plus | plain_6", "16 16 16 14")]
    [InlineData("plain_4 dualSlot_plus length_plus quantity_plus | plain_7", "16+13:1 16+13:1 13")]
    public void Solution_sounds_each_slot_by_the_slot_rule_repeated_by_its_quantity(string solution, string melody)
    {
        Assert.Equal(Steps(melody), StepRule.MelodyOf(Slots(solution)));
    }

    [Fact]
    public void Quantity_values_are_summed_not_counted()
    {
        // Built by hand because the named quantity pipe adds only 1. Here a single effect of value
        // 2 gives 1 + 2 = 3 soundings of 20 - 6 = 14; counting pipes would give two.
        var slots = new List<IReadOnlyList<PipeEffect>>
        {
            new[] { new PipeEffect(PipeEffectType.demitones, 6), new PipeEffect(PipeEffectType.quantity, 2) },
            new[] { new PipeEffect(PipeEffectType.demitones, 2) },
        };

        Assert.Equal(Steps("14 14 14 18"), StepRule.MelodyOf(slots));
    }

    [Fact]
    public void Only_the_used_slots_are_played_and_the_rest_of_the_machine_is_silent()
    {
        var slots = Slots("plain_8 | plain_3 | | |");

        Assert.Equal(2, StepRule.BoxesUsed(slots));
        Assert.Equal(Steps("12 17"), StepRule.MelodyOf(slots));
    }

    [Fact]
    public void Third_pipes_change_nothing_in_the_step()
    {
        Assert.Equal(Steps("15 17"), StepRule.MelodyOf(Slots("plain_5 third | plain_3")));
    }

    /// <summary>
    /// A slot with nothing but blanks becomes an empty list, and the result is padded to
    /// SLOT_COUNT. The padding matters for chords that wrap: dualSlot_minus in the first slot reads
    /// the last one.
    /// </summary>
    static List<IReadOnlyList<PipeEffect>> Slots(string text)
    {
        var slots = new List<IReadOnlyList<PipeEffect>>();
        foreach (var slot in text.Split('|'))
        {
            var effects = new List<PipeEffect>();
            foreach (var name in slot.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The name is the assertion's message, so a misspelt pipe shows up by name.
                Assert.True(PipeNames.TryGetEffect(name, out var e), name);
                effects.Add(e);
            }
            slots.Add(effects);
        }
        while (slots.Count < LevelFile.SLOT_COUNT) slots.Add(new List<PipeEffect>());
        return slots;
    }

    /// <summary>
    /// The length is cut off before the notes: "16+13:1" gives notes 16 and 13 with length 1. A
    /// missing second note or length is 0.
    /// </summary>
    static MusicStep[] Steps(string text) => text.Split(' ').Select(t =>
    {
        int length = 0;
        var parts = t.Split(':');
        if (parts.Length > 1) length = int.Parse(parts[1]);
        var notes = parts[0].Split('+');
        return new MusicStep(int.Parse(notes[0]), notes.Length > 1 ? int.Parse(notes[1]) : 0, length);
    }).ToArray();
}
