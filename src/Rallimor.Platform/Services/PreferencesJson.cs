using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Rallimor.Platform;

/// <summary>
/// The file format of the preferences: one JSON object whose members are integers (32-bit) or strings.
/// Members of any other kind are kept aside as their raw JSON text, so that a save writes them back unchanged.
/// A damaged file is read member by member: a damaged member is skipped and every readable one before and after
/// it is kept.
/// </summary>
public static class PreferencesJson
{
    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>A member of another kind than integer or string: its raw JSON text and a description of its kind.</summary>
    public readonly record struct Foreign(string RawJson, string Kind);

    /// <summary>What a file held: usable values, the members of another kind by key, and the whole numbers beyond
    /// the 32-bit range (read as the nearest 32-bit integer) by key, as they were written.</summary>
    public sealed record Contents(Dictionary<string, object> Values, Dictionary<string, Foreign> Ignored, Dictionary<string, string> Clamped)
    {
        /// <summary>Empty contents, with ordinal keys.</summary>
        public Contents() : this(new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal)) { }

        /// <summary>Members read: usable values and those of other kinds.</summary>
        public int Count => Values.Count + Ignored.Count;

        /// <summary>Takes every member of <paramref name="newer"/> over this one's.</summary>
        public void Overlay(Contents newer)
        {
            foreach (var (key, value) in newer.Values) Set(key, value);
            foreach (var (key, value) in newer.Ignored) Set(key, value);
        }

        internal void Set(string key, object value)
        {
            Clamped.Remove(key);
            Ignored.Remove(key);
            Values[key] = value;
        }

        internal void Set(string key, Foreign value)
        {
            Clamped.Remove(key);
            Values.Remove(key);
            Ignored[key] = value;
        }
    }

    /// <summary>Reads a file's bytes. <paramref name="problem"/> is null when they are one whole JSON object;
    /// otherwise it says what is wrong (garbage, empty, truncated, another shape, bytes that are not UTF-8) and the
    /// contents hold every member that could still be read.</summary>
    public static Contents Parse(byte[] bytes, out string? problem)
    {
        var contents = new Contents();
        // Hand-edited files may start with a byte order mark.
        ReadOnlySpan<byte> json = bytes;
        int offset = json.StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        problem = ReadObject(json[offset..], offset, contents);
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

    // The members of the object; the damage described, or null. The object is cut into members at the commas
    // outside strings and brackets, and each member is read on its own, so a damaged member costs only itself.
    private static string? ReadObject(ReadOnlySpan<byte> json, int offset, Contents contents)
    {
        int open = json.IndexOfAnyExcept(Blank);
        if (open < 0) return "it is empty";
        if (json[open] != (byte)'{') return DescribeShape(json);
        string? firstDamage = null;
        int damaged = 0, rescans = 0;
        void Damage(string what)
        {
            firstDamage ??= what;
            damaged++;
        }

        int position = open + 1;
        while (true)
        {
            var member = MemberScan.From(json, position);
            var text = json[position..member.End];
            int start = text.IndexOfAnyExcept(Blank);
            if (member.Kind == MemberEnd.FileEnd)
            {
                Damage($"it is not valid JSON: the file ends inside the object at byte {offset + json.Length}");
                // A bracket left open swallowed the rest: the lines after the member's first one may hold members.
                // Each try reads on to the end of the file, so only the first few are made.
                if (start < 0 || member.NextLine < 0 || ++rescans > MaxRescans) break;
                position = member.NextLine;
                continue;
            }
            int at = offset + position + Math.Max(0, start);
            if (member.Kind == MemberEnd.LineEnd) Damage($"it is not valid JSON: the member at byte {at} has a text cut at the end of its line");
            else if (start >= 0)
            {
                if (ReadMember(text, contents) is { } fault) Damage($"the member at byte {at} {fault}");
            }
            else if (member.Kind == MemberEnd.Comma || contents.Count > 0 || damaged > 0) Damage($"it is not valid JSON: a member is missing at byte {at}");
            position = member.End + 1;
            if (member.Kind == MemberEnd.ObjectEnd) break;
        }
        int after = position < json.Length ? json[position..].IndexOfAnyExcept(Blank) : -1;
        if (after >= 0) Damage($"it is not valid JSON: there is more after the object at byte {offset + position + after}");
        return damaged switch
        {
            0 => null,
            1 => firstDamage,
            _ => $"{firstDamage}, and {damaged - 1} more damaged {(damaged == 2 ? "place" : "places")}",
        };
    }

    private const int MaxRescans = 16;

    private static ReadOnlySpan<byte> Blank => " \t\r\n"u8;

    private enum MemberEnd { Comma, ObjectEnd, LineEnd, FileEnd }

    // Where a member ends: at a comma or the object's closing brace outside strings and brackets, at the end of a
    // line inside a string (no JSON text spans lines, so the string was cut), or at the end of the file. Nesting is
    // counted, not followed, so any depth is scanned.
    private readonly record struct MemberScan(int End, MemberEnd Kind, int NextLine)
    {
        public static MemberScan From(ReadOnlySpan<byte> json, int start)
        {
            int depth = 0, nextLine = -1;
            bool inString = false, escaped = false, begun = false;
            for (int i = start; i < json.Length; i++)
            {
                byte b = json[i];
                if (b == (byte)'\n' && begun && nextLine < 0) nextLine = i + 1;
                if (!begun && Blank.IndexOf(b) < 0) begun = true;
                if (inString)
                {
                    if (escaped) escaped = false;
                    else if (b == (byte)'\\') escaped = true;
                    else if (b == (byte)'"') inString = false;
                    else if (b == (byte)'\n') return new MemberScan(i, MemberEnd.LineEnd, i + 1);
                    continue;
                }
                switch (b)
                {
                    case (byte)'"': inString = true; break;
                    case (byte)'{' or (byte)'[': depth++; break;
                    case (byte)'}' when depth == 0: return new MemberScan(i, MemberEnd.ObjectEnd, nextLine);
                    case (byte)'}' or (byte)']' when depth > 0: depth--; break;
                    case (byte)',' when depth == 0: return new MemberScan(i, MemberEnd.Comma, nextLine);
                }
            }
            return new MemberScan(json.Length, MemberEnd.FileEnd, nextLine);
        }
    }

    // One member, "key": value, read strictly; what is wrong with it ("is not ..."), or null once it is taken.
    private static string? ReadMember(ReadOnlySpan<byte> member, Contents contents)
    {
        if (!Utf8.IsValid(member)) return "is not UTF-8 text";
        var json = new byte[member.Length + 2];
        json[0] = (byte)'{';
        member.CopyTo(json.AsSpan(1));
        json[^1] = (byte)'}';
        var reader = new Utf8JsonReader(json);
        try
        {
            reader.Read();
            if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName) return "is not valid JSON: it has no key";
            string name = reader.GetString()!;
            reader.Read();
            long start = reader.TokenStartIndex;
            string? text = null;
            int? number = null;
            bool clamped = false;
            switch (reader.TokenType)
            {
                case JsonTokenType.String:
                    text = reader.GetString()!;
                    break;
                case JsonTokenType.Number when reader.TryGetInt32(out int i):
                    number = i;
                    break;
                case JsonTokenType.Number:
                    number = Clamp(reader.ValueSpan);
                    clamped = number is not null;
                    break;
            }
            var kind = reader.TokenType;
            reader.Skip();
            var raw = json.AsSpan((int)start, (int)(reader.BytesConsumed - start));
            if (!reader.Read() || reader.TokenType != JsonTokenType.EndObject) return "is not valid JSON: it holds more than one value";
            if (text is not null) contents.Set(name, text);
            else if (number is not { } value) contents.Set(name, new Foreign(Encoding.UTF8.GetString(raw), Describe(kind)));
            else
            {
                contents.Set(name, value);
                if (clamped) contents.Clamped[name] = Encoding.UTF8.GetString(raw);
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a string escape that is no text (a lone surrogate).
            return "is not valid JSON";
        }
    }

    // A whole number written beyond the 32-bit range: the nearest 32-bit integer. Null for a fraction or exponent.
    private static int? Clamp(ReadOnlySpan<byte> number)
    {
        if (number.IndexOfAny(".eE"u8) >= 0) return null;
        return number[0] == (byte)'-' ? int.MinValue : int.MaxValue;
    }

    // What a file that is not an object holds.
    private static string DescribeShape(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        try
        {
            reader.Read();
            return $"it holds {(reader.TokenType == JsonTokenType.Number ? "a number" : Describe(reader.TokenType))}, not a JSON object";
        }
        catch (JsonException)
        {
            return "it is not valid JSON at byte 0";
        }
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
