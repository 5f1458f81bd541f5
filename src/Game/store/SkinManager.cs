using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>Dresses the panda in the record's hat and mask. The skins join here with the store.</summary>
public class SkinManager : Component
{
    public static void Open() { }
}
