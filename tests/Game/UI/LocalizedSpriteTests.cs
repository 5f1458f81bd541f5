/*
 * Checks that a localised sprite picks its picture by the language set at its first activation and
 * then keeps it. Each case sets the static language before the first frame and changes it before
 * the second.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.UI;

public class LocalizedSpriteTests : IDisposable
{
    readonly Harness _h = new();

    public void Dispose()
    {
        _h.world.Shutdown();
        // The language is static, so it is cleared after each case.
        TextManager.language = GameLanguage.None;
    }

    /// <summary>
    /// The name is the only thing that tells the pictures apart.
    /// </summary>
    static Sprite Picture(string name) => new(name, new Texture2D(name, 1, 1, new byte[4]), new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f);

    [Theory]
    [InlineData(GameLanguage.Spanish, "es")]
    [InlineData(GameLanguage.Portuguese, "pt")]
    [InlineData(GameLanguage.French, "fr")]
    [InlineData(GameLanguage.English, "en")]
    [InlineData(GameLanguage.None, "en")]
    public void A_localised_sprite_takes_the_picture_of_the_language_current_at_its_first_activation(GameLanguage language, string picture)
    {
        var pictures = new SceneObject("Pictures").AddComponent<ImageLocalizer>();
        pictures.spanish = Picture("es");
        pictures.portuguese = Picture("pt");
        pictures.french = Picture("fr");
        pictures.english = Picture("en");
        TextManager.language = language;

        var o = new SceneObject("Sign");
        var sr = o.AddComponent<SpriteRenderer>();
        o.AddComponent<LocalizedSprite>().image = pictures;
        _h.Step();
        // A sprite that followed the language would now show "es". The None row also covers the
        // fallback to English.
        TextManager.language = GameLanguage.Spanish;
        _h.Step();

        Assert.Equal(picture, sr.sprite.name);
    }
}
