namespace Rallimor.Platform;

/// <summary>Text in its element's rectangle: lines break at newlines, and text too wide for the rectangle is drawn
/// smaller to fit. A text that changes in play is written with <see cref="Format"/> into the element's own
/// character buffer, which makes no string; <see cref="Text"/> makes one only when it is read.</summary>
public sealed class UIText : UIElement
{
    private const int InitialRoom = 32;
    // Room for the usual changing text from the start, so that its first change in a scene allocates nothing.
    private char[] _chars = new char[InitialRoom];
    private int _length;
    private string? _text = "";

    /// <summary>The text shown; an empty text draws nothing. After <see cref="Format"/> the string is made at the
    /// first read and kept until the text changes.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set => _text = value;
    }

    /// <summary>The characters shown, read without making a string; valid until the text next changes.</summary>
    public ReadOnlySpan<char> Chars => _text is null ? _chars.AsSpan(0, _length) : _text.AsSpan();

    /// <summary>Height of the letters in canvas pixels, before the object's vertical world scale.</summary>
    public float FontSize { get; set; } = 48;
    /// <summary>Colour of the letters.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Where the lines sit across the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Colour of a thin outline around the letters; null draws none.</summary>
    public Rgba? Outline { get; set; }

    /// <summary>Sets the text from an interpolated string, <c>label.Format($"{player}-{enemy}")</c>, written into the
    /// element's buffer (grown when a text is longer than any before). Numbers come out as their
    /// <c>ToString(format, CultureInfo.InvariantCulture)</c>. The arguments must not be this element's own
    /// <see cref="Chars"/>.</summary>
    public void Format([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref TextFormat text)
    {
        // The same characters as the string last made keep that string, so a reader of Text makes none.
        if (text.Previous is { } previous && previous.AsSpan().SequenceEqual(_chars.AsSpan(0, _length))) _text = previous;
    }

    /// <summary>Empties the buffer for a new text; the string that was shown is handed back.</summary>
    internal string? BeginFormat(int expectedLength)
    {
        var shown = _text;
        _text = null;
        _length = 0;
        if (_chars.Length < expectedLength) _chars = new char[expectedLength];
        return shown;
    }

    internal void Append(ReadOnlySpan<char> chars)
    {
        EnsureFree(chars.Length);
        chars.CopyTo(_chars.AsSpan(_length));
        _length += chars.Length;
    }

    internal void Append<T>(T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_chars.AsSpan(_length), out written, format, System.Globalization.CultureInfo.InvariantCulture))
            EnsureFree(_chars.Length - _length + 1);
        _length += written;
    }

    private void EnsureFree(int count)
    {
        if (_chars.Length - _length >= count) return;
        var grown = new char[Math.Max(_length + count, _chars.Length * 2)];
        _chars.AsSpan(0, _length).CopyTo(grown);
        _chars = grown;
    }
}
