/*
 * Names the interface languages; until one is set, None selects the English picture.
 */
namespace PandaPipes.Game.UI;

public enum GameLanguage
{
    None = 0,
    English = 1,
    Spanish = 2,
    Portuguese = 3,
    French = 4,
}
