/*
 * Checks that machine sample sets are filled lazily: creation fills the given region's set, and
 * reading currentSet fills the one Region.currentIndex points to.
 */
using PandaPipes.Content;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Content.Tests.Scenes;

public class LazyMachineSetsTests
{
    [Fact]
    public void Only_the_scene_s_region_is_ready_at_build_and_another_fills_when_it_becomes_current()
    {
        var h = new Harness();
        int before = Region.currentIndex;
        try
        {
            var sets = SampleSets.CreateMachineSets(new SceneObject("Sound").transform, 1);

            Assert.Equal(SampleSets.REGION_COUNT, sets.audios.Length);
            Assert.Same(SoundLibrary.MachineSet(1), sets.audios[1].samples);
            Assert.Empty(sets.audios[0].samples);
            Assert.Empty(sets.audios[3].samples);

            // Only the index changes here; the read of currentSet below does the filling.
            Region.currentIndex = 3;
            var current = sets.currentSet;

            Assert.Same(sets.audios[3], current);
            Assert.Same(SoundLibrary.MachineSet(3), current.samples);
            Assert.Equal(SoundLibrary.MachineCutsNotes(3), current.cutNotes);
            Assert.Empty(sets.audios[0].samples);
        }
        finally
        {
            // The index is static, so it is put back even when an assertion throws, or later tests
            // would start in region 3.
            Region.currentIndex = before;
        }
    }
}
