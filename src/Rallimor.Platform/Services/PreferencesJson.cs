using System.Text.Json;
using System.Text.Unicode;

namespace Rallimor.Platform;

/// <summary>
/// The file format of the preferences: one JSON object whose members are integers (32-bit) or strings.
/// Members of any other kind are kept aside as their raw JSON text, so that a save writes them back unchanged.
/// </summary>
public static class PreferencesJson
{
    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>A member of another kind than integer or string: its raw JSON text and a description of its kind.</summary>
    public readonly record struct Foreign(string RawJson, string Kind);

    /// <summary>What a file held: usable values, and the members of another kind by key.</summary>
    public sealed record Contents(Dictionary<string, object> Values, Dictionary<string, Foreign> Ignored);

    /// <summary>Reads a file's bytes; null with a reason when they are not a JSON object (garbage, empty,
    /// truncated, another shape).</summary>
    public static Contents? Parse(byte[] bytes, out string? problem)
    {
        try
        {
            // Hand-edited files may start with a byte order mark.
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
            // The reader checks structure only; bad bytes inside a string would surface later, on reading it.
            if (!Utf8.IsValid(json.Span))
            {
                problem = "it is not UTF-8 text";
                return null;
            }
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"it holds {Describe(doc.RootElement)}, not a JSON object";
                return null;
            }
            var contents = new Contents(new(StringComparer.Ordinal), new(StringComparer.Ordinal));
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var value = member.Value;
                contents.Values.Remove(member.Name);
                contents.Ignored.Remove(member.Name);
                if (value.ValueKind == JsonValueKind.String) contents.Values[member.Name] = value.GetString()!;
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) contents.Values[member.Name] = i;
                else contents.Ignored[member.Name] = new Foreign(value.GetRawText(), Describe(value));
            }
            problem = null;
            return contents;
        }
        catch (JsonException e)
        {
            problem = bytes.Length == 0 ? "it is empty" : $"it is not valid JSON ({e.Message})";
            return null;
        }
    }

    /// <summary>The file's bytes: members sorted by key, indented.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, object> values, IReadOnlyDictionary<string, Foreign> ignored)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Concat(ignored.Keys).Distinct().Order(StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                if (values.TryGetValue(key, out var value))
                {
                    if (value is int i) writer.WriteNumberValue(i);
                    else writer.WriteStringValue((string)value);
                }
                else writer.WriteRawValue(ignored[key].RawJson);
            }
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        JsonValueKind.Number => "a number that is not a 32-bit integer",
        _ => "a string",
    };
}
