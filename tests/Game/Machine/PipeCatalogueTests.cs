/*
 * Checks the pipe catalogue's look-ups, the kind tests on its entries and the picture chosen for a
 * note's name. The look-ups work on the catalogue's current list, so a test can replace that list
 * and ask again.
 */
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Machine;

public class PipeCatalogueTests
{
    [Fact]
    public void Look_ups_find_the_first_entry_and_answer_none_for_what_is_missing()
    {
        var f = new MachineFixture();
        var catalogue = f.catalogue;
        Assert.Same(catalogue, AllPipesData.current);
        Assert.Equal(12, catalogue.TypeToIndex(PipeEffectType.dualSlot));
        Assert.Same(f.DualPlus, catalogue.TypeToData(PipeEffectType.dualSlot));
        Assert.Equal(0, catalogue.TypeToIndex(PipeEffectType.demitones));
        Assert.Equal(14, catalogue.DataToIndex(f.LengthPlus));

        // The stranger shares its effect with a listed pipe and still gets -1, because DataToIndex
        // looks for the object itself and not for an equal effect.
        var stranger = new SceneObject("Stranger").AddComponent<PipeData>();
        stranger.effect = f.Plain(3).effect;
        Assert.Equal(-1, catalogue.DataToIndex(stranger));

        // With the leaves filtered out, a missing type answers null for the data and -1 for the
        // index, and throws nothing.
        catalogue.list = Array.FindAll(catalogue.list, d => !d.isLeaf);
        Assert.Null(catalogue.TypeToData(PipeEffectType.leaf));
        Assert.Equal(-1, catalogue.TypeToIndex(PipeEffectType.leaf));
    }

    [Fact]
    public void Kind_tests_read_the_effect()
    {
        var f = new MachineFixture();
        Assert.False(f.Plain(4).isSpecial);
        Assert.True(f.DualMinus.isSpecial && f.DualMinus.isDualType);
        Assert.True(f.LengthMinus.isLengthType && !f.LengthMinus.isDualType);
        Assert.True(f.QuantityPlus.isQuantityType);
        Assert.True(f.AutoTune.isAutotuneType);
        Assert.True(f.Third.isThirdType && f.Third.isSpecial);
        Assert.True(f.Leaf.isLeaf);
    }

    /// <summary>
    /// The picture's index is (note - 1) mod 12, one behind the pitch class: note 1 and note 13
    /// show picture 0, and note 12 shows 11.
    /// </summary>
    [Theory]
    [InlineData(12, 11)]
    [InlineData(1, 0)]
    [InlineData(13, 0)]
    [InlineData(19, 6)]
    public void Note_name_particle_shows_the_name_of_the_note_in_the_players_notation(int note, int picture)
    {
        var f = new MachineFixture();
        var o = EngineObject.Instantiate(f.machine.notesParticlesTemplate);
        var names = o.GetComponent<NotesParticles>();
        var particles = o.GetComponent<ParticleSystem>();

        names.note = note;
        Assert.Same(names.english[picture], particles.sprite);

        GamePrefs.EnglishSignature = false;
        // The notation is read when the note is set, so the same note is set again after the
        // preference changes.
        names.note = note;
        Assert.Same(names.latin[picture], particles.sprite);
    }
}
