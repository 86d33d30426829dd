using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Curbside.Game.Content;

/// <summary>The JSON settings of level files: camelCase, strict about unknown fields, vectors as arrays.</summary>
public static partial class LevelJson
{
    public static readonly JsonSerializerOptions Options = Create();

    static JsonSerializerOptions Create()
    {
        var o = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            AllowOutOfOrderMetadataProperties = true,
            NumberHandling = JsonNumberHandling.Strict,
            // A key given twice is a damaged file, not a choice of the last one.
            AllowDuplicateProperties = false,
            WriteIndented = true,
            IndentSize = 2,
        };
        o.Converters.Add(new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false));
        o.Converters.Add(new Vector2Converter());
        o.Converters.Add(new Vector3Converter());
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }

    /// <summary>The layout as a designer reads it: indented, with each point on one line.</summary>
    public static string Serialize(LevelLayout layout) => Serialize<LevelLayout>(layout);

    /// <summary>Any content record in the level files' form.</summary>
    public static string Serialize<T>(T value) =>
        NumberArray().Replace(JsonSerializer.Serialize(value, Options), m => Whitespace().Replace(m.Value, "").Replace(",", ", "));

    [GeneratedRegex(@"\[\s*-?[0-9][0-9.eE+-]*(\s*,\s*-?[0-9][0-9.eE+-]*)*\s*\]")]
    private static partial Regex NumberArray();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    /// <summary>A ground-plane point written as [x, z].</summary>
    sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 2, "[x, z]");
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(Round(value.X));
            writer.WriteNumberValue(Round(value.Y));
            writer.WriteEndArray();
        }
    }

    /// <summary>A point in space written as [x, y, z].</summary>
    sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 3, "[x, y, z]");
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(Round(value.X));
            writer.WriteNumberValue(Round(value.Y));
            writer.WriteNumberValue(Round(value.Z));
            writer.WriteEndArray();
        }
    }

    // Files are hand-read too; three decimals is a millimetre and keeps them tidy.
    static double Round(float f) => Math.Round(f, 3);

    static float[] ReadNumbers(ref Utf8JsonReader reader, int count, string shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {shape}");
        var values = new float[count];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || n >= count) throw new JsonException($"expected {shape}");
            values[n++] = reader.GetSingle();
        }
        if (n != count) throw new JsonException($"expected {shape}");
        return values;
    }
}
