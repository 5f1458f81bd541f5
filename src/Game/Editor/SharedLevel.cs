using System.Text.Json.Serialization;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Editor;

/// <summary>
/// A level of the player's own as it is kept in the profile's <c>levels</c> folder and as it is shared: the version of
/// this format, the level's name, and the level record itself (<see cref="LevelFile"/>).
/// </summary>
public sealed class SharedLevel
{
    public const int VERSION = 1;

    [JsonRequired] public int version { get; set; }
    public string name { get; set; }
    public LevelFile level { get; set; }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SharedLevel))]
internal sealed partial class SharedLevelJsonContext : JsonSerializerContext
{
}
