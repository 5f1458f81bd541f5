/*
 * Pins down the table of pipe kinds in PipeCatalogue and the scene object made from it. The
 * table's order is part of the contract, because other code picks pipes from the list by index,
 * where the plain pipe of value v stands at v - 1. The object must follow the same order and carry
 * each entry's name, effect and picture.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content.Tests.Scenes;

public class PipeCatalogueTests
{
    [Fact]
    public void Plain_pipes_of_one_to_twelve_semitones_come_first_then_the_special_pipes_in_inventory_order()
    {
        var names = PipeCatalogue.entries.Select(e => e.name).ToArray();
        Assert.Equal(Enumerable.Range(1, 12).Select(v => $"plain_{v}"), names.Take(12));
        // An exact match on the remainder, so a new kind added at the end fails here too; 12 plain
        // and 8 special entries make 20.
        Assert.Equal(new[] { "dualSlot_plus", "dualSlot_minus", "length_plus", "length_minus", "quantity_plus", "third", "autoTune", "leaf" }, names.Skip(12));
        Assert.All(PipeCatalogue.entries.Take(12), e => Assert.Equal(PipeEffectType.demitones, e.type));
        Assert.Equal(Enumerable.Range(1, 12), PipeCatalogue.entries.Take(12).Select(e => e.value));
        // The plus and minus kinds differ by the sign of their value.
        Assert.Equal(new[] { 1, -1, 1, -1, 1 }, PipeCatalogue.entries.Skip(12).Take(5).Select(e => e.value));
        Assert.Single(PipeCatalogue.entries, e => e.type == PipeEffectType.autoTune);
        Assert.Single(PipeCatalogue.entries, e => e.type == PipeEffectType.leaf);
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void The_lowest_note_allowed_lets_the_machine_sound_notes_one_to_nineteen()
    {
        Assert.Equal(1, PipeCatalogue.LOWEST_NOTE_ALLOWED);
        // A note is 20 less the pipes' total, so the shortest plain pipe, value 1, gives the
        // highest note: 19.
        Assert.Equal(19, 20 - PipeCatalogue.entries.Where(e => e.type == PipeEffectType.demitones).Min(e => e.value));
    }

    [Fact]
    public void The_catalogue_object_holds_one_entry_per_kind_with_its_pictures()
    {
        var h = new Harness();
        var texture = new Texture2D("t", 1, 1, new byte[4]);
        var made = new List<PipeCatalogue.Entry>();
        // Recording each entry as its pictures are requested shows that the callback runs once per
        // entry and in table order. Plain pipes return null for the second picture.
        var catalogue = PipeCatalogue.Create(null, e =>
        {
            made.Add(e);
            var s = new Sprite(e.name, texture, new Vector2(0.5f, 0.5f), 100);
            return new PipeArt(s, e.isSpecial ? s : null, s, s, s);
        });
        Assert.Equal(PipeCatalogue.entries, made);
        Assert.Equal(PipeCatalogue.entries.Count, catalogue.list.Length);
        for (int i = 0; i < catalogue.list.Length; i++)
        {
            Assert.Equal(PipeCatalogue.entries[i].name, catalogue.list[i].name);
            Assert.Equal(new PipeEffect(PipeCatalogue.entries[i].type, PipeCatalogue.entries[i].value), catalogue.list[i].effect);
            Assert.Equal(PipeCatalogue.entries[i].name, catalogue.list[i].sprite.name);
            Assert.Same(catalogue.transform, catalogue.list[i].transform.parent);
        }
        // Looking up by type alone is unambiguous here, as each of these two types has a single
        // entry.
        Assert.Equal("autoTune", catalogue.TypeToData(PipeEffectType.autoTune).name);
        Assert.Equal("leaf", catalogue.TypeToData(PipeEffectType.leaf).name);
    }
}
