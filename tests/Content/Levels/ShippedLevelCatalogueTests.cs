/*
 * Loads each of the 216 shipped levels through LevelAsset, as opposed to parsing the file alone,
 * against a pipe catalogue built without pictures. A level must load, have one to five slots and a
 * melody, and use only pipes from that catalogue.
 */
using PandaPipes.Content.Art;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;

namespace PandaPipes.Content.Tests.Levels;

public class ShippedLevelCatalogueTests
{
    [Fact]
    public void Every_shipped_level_reads_against_the_authored_pipe_catalogue()
    {
        var h = new Harness();
        // Set after the harness is made, so that this folder is the one in force for the loads
        // below.
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        var catalogue = PipeCatalogue.Create(null, e => new PipeArt(null, null, null, null, null));
        for (int d = 0; d < 3; d++)
            for (int r = 0; r < 4; r++)
                for (int l = 0; l < 18; l++)
                {
                    var path = LevelManager.LevelFilename(d, r, l);
                    var level = LevelAsset.Load(path, catalogue);
                    Assert.True(level != null, $"{path} did not read: {string.Join(" | ", Log.Lines.Select(x => x.text))}");
                    Assert.InRange(level.getSlotsAvailable(), 1, 5);
                    Assert.NotEmpty(level.getMelody());
                    Assert.All(level.getPipes(), p => Assert.Contains(p, catalogue.list));
                }
        // Checked once at the end, so an error logged by any of the loads fails the test even if
        // its level was usable.
        Assert.DoesNotContain(Log.Lines, x => x.level == LogLevel.Error);
    }
}
