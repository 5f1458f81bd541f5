/*
 * Checks when textures reach the graphics device. Loading a scene uploads the pictures of its
 * renderers at once, while World.UploadSoon queues those under one object and spreads them over
 * the following frames. The other tests take a Texture2D by itself: one filled by a callback
 * during the upload, and ones built with incomplete mip data. Uploads are seen through isUploaded
 * and through the backend's count of created textures.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Scene;

public class SceneUploadTests
{
    static Sprite Picture(string name, int size = 4) =>
        new(name, new Texture2D(name, size, size, new byte[size * size * 4]), new System.Numerics.Vector2(0.5f, 0.5f), size);

    [Fact]
    public void Loading_a_scene_uploads_every_picture_its_renderers_hold_shown_or_hidden_and_play_uploads_none()
    {
        var h = new Harness();
        var shown = Picture("shown");
        var hidden = Picture("hidden");
        var spark = Picture("spark");
        SceneManager.Register("Uploads", () =>
        {
            new SceneObject("Shown").AddComponent<SpriteRenderer>().sprite = shown;
            var off = new SceneObject("Hidden");
            off.AddComponent<SpriteRenderer>().sprite = hidden;
            off.SetActive(false);
            new SceneObject("Sparks").AddComponent<ParticleSystem>().sprite = spark;
        });
        // Taken just before the load, so that textures created earlier do not count towards the
        // three expected.
        int before = h.backend.graphics.texturesCreated;

        Assert.True(SceneManager.LoadScene("Uploads"));

        Assert.True(shown.texture.isUploaded && hidden.texture.isUploaded && spark.texture.isUploaded);
        Assert.Equal(before + 3, h.backend.graphics.texturesCreated);
        // The count must stay the same over these frames: a first draw that still had to upload
        // would raise it.
        h.Step(3);
        Assert.Equal(before + 3, h.backend.graphics.texturesCreated);
    }

    [Fact]
    public void A_texture_filled_on_upload_is_filled_once_with_its_whole_chain_and_keeps_nothing()
    {
        var h = new Harness();
        int fills = 0, size = -1;
        // The callback gets the buffer for all mip levels in one span and has to fill it. Its call
        // count and the span's length are checked below.
        var texture = new Texture2D("streamed", 6, 3, chain =>
        {
            fills++;
            size = chain.Length;
            chain.Fill(200);
        });
        Assert.Equal(MipChain.LevelCount(6, 3), texture.mipLevels);
        // No pixels are held in memory before the upload, as they are produced only on demand.
        Assert.Null(texture.pixels);

        int handle = texture.Upload(h.backend.Graphics);
        // A second upload hands back the same handle and does not run the callback again.
        Assert.Equal(handle, texture.Upload(h.backend.Graphics));

        Assert.Equal(1, fills);
        Assert.Equal(MipChain.ByteCount(6, 3, texture.mipLevels), size);
        Assert.True(texture.isUploaded);
    }

    [Fact]
    public void A_texture_rejects_a_chain_that_is_not_whole()
    {
        // 4 × 4 × 4 = 64 bytes hold the base level only, so a claim of two levels or of the full
        // chain is more than the array can back.
        Assert.Throws<ArgumentException>(() => new Texture2D("short", 4, 4, new byte[4 * 4 * 4], 2));
        Assert.Throws<ArgumentException>(() => new Texture2D("cut", 4, 4, new byte[4 * 4 * 4], MipChain.LevelCount(4, 4)));
    }

    [Fact]
    public void Pictures_asked_to_go_up_soon_go_up_over_the_next_frames_a_slice_at_a_time_hidden_ones_too()
    {
        var h = new Harness();
        var root = new SceneObject("Region");
        var pictures = Enumerable.Range(0, 12).Select(i => Picture("backdrop " + i)).ToArray();
        foreach (var p in pictures)
        {
            var layer = new SceneObject(p.name, root.transform);
            layer.AddComponent<SpriteRenderer>().sprite = p;
            // Of the names 0 to 11 only 1 and 11 end in '1', so two layers are shown and ten
            // hidden.
            layer.SetActive(p.name.EndsWith('1'));
        }
        // Each upload takes 1.5 ms here: a few of them fill a frame's budget of 4 ms.
        h.backend.graphics.uploadDelay = TimeSpan.FromMilliseconds(1.5);

        h.world.UploadSoon(root);
        // The call itself uploads nothing; the work starts with the next frame.
        Assert.All(pictures, p => Assert.False(p.texture.isUploaded));
        Assert.True(h.world.uploadingSoon);
        h.Step();
        int first = pictures.Count(p => p.texture.isUploaded);
        // At 1.5 ms each the third upload passes 4 ms, so about three fit a frame. The range is
        // wide because real time is measured.
        Assert.InRange(first, 1, pictures.Length - 1);
        // The limit of 20 frames keeps a stuck queue from looping for ever; the asserts below then
        // fail.
        for (int i = 0; i < 20 && h.world.uploadingSoon; i++) h.Step();

        Assert.All(pictures, p => Assert.True(p.texture.isUploaded));
        Assert.False(h.world.uploadingSoon);
    }
}
