/*
 * Checks the table that links the pipe names of level files to catalogue entries, against the
 * catalogue of a MachineFixture. Find looks up an entry by name and must refuse one whose effect
 * no longer fits; NameOf and TryGetEffect convert between names and effects without a catalogue.
 */
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Progress;

public class PipeNamesTests
{
    [Fact]
    public void Every_level_file_name_finds_the_catalogue_entry_it_means()
    {
        var f = new MachineFixture();

        Assert.All(PipeNames.all, e =>
        {
            var pd = PipeNames.Find(f.catalogue, e.Key);
            Assert.NotNull(pd);
            Assert.Equal(e.Value.type, pd.effect.type);
            // For other effect types only the type has to agree.
            if (e.Value.type is PipeEffectType.demitones or PipeEffectType.dualSlot or PipeEffectType.length or PipeEffectType.quantity)
                Assert.Equal(e.Value.value, pd.effect.value);
        });
        Assert.Same(f.Plain(7), PipeNames.Find(f.catalogue, PipeNames.Plain(7)));
        Assert.Same(f.DualMinus, PipeNames.Find(f.catalogue, PipeNames.DUAL_DOWN));
    }

    [Fact]
    public void A_name_whose_entry_does_something_else_or_is_missing_finds_nothing()
    {
        var f = new MachineFixture();
        // The entry stays in the catalogue but no longer does what its name says, so Find must
        // return null and not the wrong pipe.
        f.Plain(7).effect = new PipeEffect(PipeEffectType.demitones, 6);
        f.catalogue.list = Array.FindAll(f.catalogue.list, d => d != f.LengthMinus);

        Assert.Null(PipeNames.Find(f.catalogue, PipeNames.Plain(7)));
        Assert.Null(PipeNames.Find(f.catalogue, PipeNames.LENGTH_DOWN));
        Assert.Null(PipeNames.Find(f.catalogue, "plain_13"));
        Assert.Same(f.Plain(6), PipeNames.Find(f.catalogue, PipeNames.Plain(6)));
    }

    [Fact]
    public void Names_and_effects_go_both_ways()
    {
        // This can hold only while no two names share an effect.
        Assert.All(PipeNames.all, e => Assert.Equal(e.Key, PipeNames.NameOf(e.Value)));
        Assert.False(PipeNames.TryGetEffect("plain_0", out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => PipeNames.Plain(13));
    }
}
