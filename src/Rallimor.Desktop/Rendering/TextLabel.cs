using System.Text;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The UTF-8 bytes of one text, split into zero-terminated lines, with each line's width at size 100. Encoded
/// again only when different characters are set, into buffers that are reused while they are large enough, so
/// drawing a text makes no string.
/// </summary>
public sealed class TextLabel(Font font)
{
    public const float MeasureSize = 100f;

    private byte[] _bytes = new byte[64];
    private int[] _lineStarts = new int[4];
    private float[] _lineWidths = new float[4];
    private readonly Font _font = font;
    private char[] _chars = new char[32];
    private int _charCount = -1;

    public int LineCount { get; private set; }
    /// <summary>Width of the widest line at <see cref="MeasureSize"/>.</summary>
    public float MaxWidth { get; private set; }

    /// <summary>Takes a text; the same characters as the last cost only their comparison.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (_charCount == text.Length && text.SequenceEqual(_chars.AsSpan(0, _charCount))) return;
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < needed) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[length] = 0;
        LineCount = 0;
        AddLine(0);
        for (int i = 0; i < length; i++)
            if (_bytes[i] == (byte)'\n')
            {
                _bytes[i] = 0;
                AddLine(i + 1);
            }
        MaxWidth = 0;
        for (int l = 0; l < LineCount; l++)
        {
            _lineWidths[l] = Measure(l);
            MaxWidth = MathF.Max(MaxWidth, _lineWidths[l]);
        }
    }

    public float LineWidth(int line, float size) => _lineWidths[line] * size / MeasureSize;

    public void DrawLine(int line, System.Numerics.Vector2 position, float size, Color color) => DrawLine(line, position, size, color, _font);

    /// <summary>Draws a line with another font of the same glyph metrics (the outline font).</summary>
    public unsafe void DrawLine(int line, System.Numerics.Vector2 position, float size, Color color, Font font)
    {
        fixed (byte* start = &_bytes[_lineStarts[line]])
            Raylib.DrawTextEx(font, (sbyte*)start, position, size, 0f, color);
    }

    private unsafe float Measure(int line)
    {
        fixed (byte* start = &_bytes[_lineStarts[line]])
            return Raylib.MeasureTextEx(_font, (sbyte*)start, MeasureSize, 0f).X;
    }

    private void AddLine(int start)
    {
        if (LineCount == _lineStarts.Length)
        {
            Array.Resize(ref _lineStarts, LineCount * 2);
            Array.Resize(ref _lineWidths, LineCount * 2);
        }
        _lineStarts[LineCount++] = start;
    }
}
