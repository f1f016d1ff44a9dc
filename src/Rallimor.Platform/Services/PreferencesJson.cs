using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Rallimor.Platform;

/// <summary>
/// The file format of the preferences: one JSON object whose members are integers (32-bit) or strings.
/// Members of any other kind are kept aside as their raw JSON text, so that a save writes them back unchanged.
/// A damaged file is read member by member up to the damage, so that nothing readable is lost.
/// </summary>
public static class PreferencesJson
{
    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>A member of another kind than integer or string: its raw JSON text and a description of its kind.</summary>
    public readonly record struct Foreign(string RawJson, string Kind);

    /// <summary>What a file held: usable values, and the members of another kind by key.</summary>
    public sealed record Contents(Dictionary<string, object> Values, Dictionary<string, Foreign> Ignored)
    {
        public Contents() : this(new(StringComparer.Ordinal), new(StringComparer.Ordinal)) { }

        public int Count => Values.Count + Ignored.Count;

        /// <summary>Takes every member of <paramref name="newer"/> over this one's.</summary>
        public void Overlay(Contents newer)
        {
            foreach (var (key, value) in newer.Values) Set(key, value);
            foreach (var (key, value) in newer.Ignored) Set(key, value);
        }

        internal void Set(string key, object value)
        {
            Ignored.Remove(key);
            Values[key] = value;
        }

        internal void Set(string key, Foreign value)
        {
            Values.Remove(key);
            Ignored[key] = value;
        }
    }

    /// <summary>Reads a file's bytes. <paramref name="problem"/> is null when they are one whole JSON object;
    /// otherwise it says what is wrong (garbage, empty, truncated, another shape, bytes that are not UTF-8) and the
    /// contents hold the complete members read before the damage.</summary>
    public static Contents Parse(byte[] bytes, out string? problem)
    {
        var contents = new Contents();
        // Hand-edited files may start with a byte order mark.
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        int valid = ValidUtf8Length(json);
        string? damage = ReadMembers(json[..valid], contents);
        problem = valid < json.Length ? $"it is not UTF-8 text from byte {valid} on" : damage;
        return contents;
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

    // The members of the object, up to the first damage; the damage described, or null. A value is taken only once
    // the reader has seen its end (a number that runs into the end of the file may have lost digits: the reader
    // refuses it).
    private static string? ReadMembers(ReadOnlySpan<byte> json, Contents contents)
    {
        if (json.Trim(" \t\r\n"u8).IsEmpty) return "it is empty";
        var reader = new Utf8JsonReader(json);
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
                return $"it holds {(reader.TokenType == JsonTokenType.Number ? "a number" : Describe(reader.TokenType))}, not a JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                long start = reader.TokenStartIndex;
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        contents.Set(name, reader.GetString()!);
                        break;
                    case JsonTokenType.Number when reader.TryGetInt32(out int i):
                        contents.Set(name, i);
                        break;
                    default:
                        var kind = reader.TokenType;
                        reader.Skip();
                        contents.Set(name, new Foreign(Encoding.UTF8.GetString(json[(int)start..(int)reader.BytesConsumed]), Describe(kind)));
                        break;
                }
            }
            // Anything after the object is damage too; the reader reports it.
            reader.Read();
            return null;
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON ({e.Message})";
        }
        catch (InvalidOperationException e)
        {
            // A string escape that is no text (a lone surrogate).
            return $"it is not valid JSON ({e.Message})";
        }
    }

    // Bytes before the first sequence that is not UTF-8.
    private static int ValidUtf8Length(ReadOnlySpan<byte> json)
    {
        if (Utf8.IsValid(json)) return json.Length;
        Utf8.ToUtf16(json, new char[json.Length], out int read, out _, replaceInvalidSequences: false);
        return read;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.Null => "null",
        JsonTokenType.Number => "a number that is not a 32-bit integer",
        _ => "a string",
    };
}
