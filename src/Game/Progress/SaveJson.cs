using System.Text.Json;
using System.Text.Json.Serialization;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The stored records of the save layer, read and written by System.Text.Json: the progress record (compact, its
/// keys the field names in declaration order) and the local entry that wraps it. Numbers are read strictly: a text
/// or a fraction where a whole number belongs is refused; a whole number written as 3.0 is still read as 3.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, Converters = new[] { typeof(WholeNumberConverter), typeof(SaturatingFloatConverter) })]
[JsonSerializable(typeof(GameInfo))]
[JsonSerializable(typeof(InternalData))]
[JsonSerializable(typeof(AchievementsRecord))]
public sealed partial class SaveJson : JsonSerializerContext
{
}

/// <summary>Reads a JSON number into an int when it is whole and fits; anything else is refused.</summary>
public sealed class WholeNumberConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected a whole number, found {Describe(reader.TokenType)}");
        if (reader.TryGetInt32(out var i)) return i;
        if (reader.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        throw new JsonException("expected a whole number that fits, found " + System.Text.Encoding.UTF8.GetString(reader.ValueSpan));
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

    static string Describe(JsonTokenType t) => t switch
    {
        JsonTokenType.String => "a text",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        _ => t.ToString(),
    };
}

/// <summary>
/// Floats are read as doubles and saturate at the largest float instead of becoming infinite; a float with no
/// number value (NaN, infinity) is written as 0, so writing never fails and the text always reads back.
/// </summary>
public sealed class SaturatingFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var d))
            throw new JsonException("expected a number, found " + (reader.TokenType == JsonTokenType.String ? "a text" : reader.TokenType.ToString()));
        return (float)Math.Clamp(d, float.MinValue, float.MaxValue);
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsFinite(value) ? value : 0f);
}
