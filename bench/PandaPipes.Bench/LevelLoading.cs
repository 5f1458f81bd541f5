using BenchmarkDotNet.Attributes;
using PandaPipes.Content;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;

namespace PandaPipes.Bench;

/// <summary>
/// Reading the shipped levels: all 216 level files (3 difficulties × 4 regions × 18) read, checked against the
/// pipe catalogue and placed in the region catalogue, as selecting a level does. Headless: no window needed.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class LevelLoading
{
    Harness _h;

    [GlobalSetup]
    public void MakeCatalogues()
    {
        _h = new Harness();
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        // Built as a scene, as the level scene builds them, so each part wakes with its children in place.
        SceneManager.Register("Catalogues", () =>
        {
            CatalogueBuilder.Build(null);
            PipeCatalogue.Create(null, e => new PipeArt(null, null, null, null, null));
        });
        SceneManager.LoadScene("Catalogues");
        _h.Step(2);
        if (LoadAll() != 216) throw new InvalidOperationException("not every level file read: " + string.Join(" | ", Log.Lines.Select(l => l.text)));
    }

    [Benchmark(Description = "all 216 level files")]
    public int LoadAll()
    {
        int read = 0;
        for (int d = 0; d < 3; d++)
            for (int r = 0; r < 4; r++)
                for (int l = 0; l < 18; l++)
                    if (LevelManager.LoadLevelData(d, r, l) != null) read++;
        return read;
    }
}
