/*
 * Checks that the machine's pictures agree with what uses them. Pipe pictures are held against
 * their catalogue entries, note-name pictures against the sprite the particle shows for a note,
 * and a box's bounds against the numbers in MachineLayout.
 */
using PandaPipes.Content.Art;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Content.Tests.Art;

public class MachinePicturesTests
{
    [Fact]
    public void Every_catalogue_entry_gets_its_painted_pictures_a_plain_pipe_as_tall_as_its_semitones()
    {
        foreach (var entry in PipeCatalogue.entries)
        {
            var art = MachinePictures.Pipe(entry);
            Assert.NotNull(art.sprite);
            Assert.NotNull(art.ghostSprite);
            Assert.NotNull(art.inventoryIcon);
            // The equalities work both ways: a plain pipe with a second sprite fails, and so does
            // a special one with a lines sprite.
            Assert.Equal(entry.isSpecial, art.sprite2 != null);
            Assert.Equal(!entry.isSpecial, art.linesSprite != null);
            // Height grows by 0.215 a semitone: a value of 6 must stand 1.29 units tall, within
            // 0.01.
            if (!entry.isSpecial) Assert.InRange(art.sprite.size.Y, 0.215f * entry.value - 0.01f, 0.215f * entry.value + 0.01f);
            else Assert.InRange(art.sprite.size.Y, 0.62f, 0.64f);
        }
        Assert.Equal("special_DualSlotMinus_front", MachinePictures.Pipe(PipeCatalogue.entries[13]).sprite.name);
        Assert.Equal("icon_Leaf", MachinePictures.Pipe(PipeCatalogue.entries[^1]).inventoryIcon.name);
    }

    [Fact]
    public void The_note_name_pictures_run_from_C_sharp_to_C_as_the_particle_picks_them()
    {
        var art = MachinePictures.Machine();
        // Index i holds pitch class (i + 1) % 12, so C (0) comes last, at 11, and G (7) is at 6.
        Assert.Equal("note_english_1", art.englishNames[0].name);
        Assert.Equal("note_english_0", art.englishNames[11].name);
        Assert.Equal("note_latin_7", art.latinNames[6].name);

        var h = new Harness();
        // With notation 1 the particle must pick from the English set.
        GamePrefs.saveInfo = new GameInfo { notation = 1 };
        var names = EngineObject.Instantiate(MachineEffects.NoteName(art.englishNames, art.latinNames)).GetComponent<NotesParticles>();
        names.note = 12;
        Assert.Equal("note_english_0", names.GetComponent<Engine.Particles.ParticleSystem>().sprite.name);
        names.note = 19;
        Assert.Equal("note_english_7", names.GetComponent<Engine.Particles.ParticleSystem>().sprite.name);
        Assert.Equal("G", NoteNames.Name(Notes.IntIn12(19), false));
    }

    [Fact]
    public void A_boxs_picture_hangs_from_its_slots_mouth()
    {
        var box = MachinePictures.Machine().boxes[2];
        var bounds = box.localBounds;
        // The bounds' y is the lower edge, so adding the height gives the top.
        Assert.Equal(MachineLayout.BoxSpriteBottom, bounds.y, 2);
        Assert.Equal(MachineLayout.BoxSpriteTop, bounds.y + bounds.height, 2);
        Assert.Equal(MachineLayout.BoxLeft, bounds.x, 2);
    }
}
