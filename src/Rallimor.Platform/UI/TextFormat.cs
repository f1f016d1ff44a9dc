using System.Runtime.CompilerServices;

namespace Rallimor.Platform;

/// <summary>Writes an interpolated string straight into a <see cref="UIText"/>'s buffer; made by the compiler for
/// <see cref="UIText.Format"/>, not by hand.</summary>
[InterpolatedStringHandler]
public ref struct TextFormat
{
    private readonly UIText _target;

    /// <summary>Starts the text anew in <paramref name="target"/>'s buffer.</summary>
    public TextFormat(int literalLength, int formattedCount, UIText target)
    {
        _target = target;
        Previous = target.BeginFormat(literalLength + formattedCount * 11);
    }

    /// <summary>The string the element showed before, if it had one.</summary>
    internal string? Previous { get; }

    /// <summary>Appends the literal parts.</summary>
    public readonly void AppendLiteral(string value) => _target.Append(value);

    /// <summary>Appends a text.</summary>
    public readonly void AppendFormatted(string? value) => _target.Append(value);

    /// <summary>Appends characters.</summary>
    public readonly void AppendFormatted(ReadOnlySpan<char> value) => _target.Append(value);

    /// <summary>Appends a number (or other formattable value) in the invariant culture, with an optional format
    /// such as "00".</summary>
    public readonly void AppendFormatted<T>(T value, string? format = null) where T : ISpanFormattable
        => _target.Append(value, format);
}
