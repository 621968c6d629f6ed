/*
 * Decides in its constructor whether an interpolated string given to Log.Info is built. When
 * isEnabled comes back false, the calling code skips the append calls and does not evaluate the
 * interpolated expressions. Otherwise each piece goes to the wrapped handler, and Log.Info then
 * collects the text for Write.
 */
using System.Runtime.CompilerServices;

namespace Pantrywick.Engine.Diagnostics;

/// <summary>
/// Builds an interpolated info line only when something takes info lines (<see cref="Log.IsEnabled"/>), so a
/// line nobody reads costs no formatting and no allocation.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogInfoHandler
{
    private DefaultInterpolatedStringHandler _inner;

    public LogInfoHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        IsEnabled = isEnabled = Log.IsEnabled(LogLevel.Log);
        _inner = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public bool IsEnabled { get; }

    public void AppendLiteral(string value) => _inner.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _inner.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _inner.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _inner.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => _inner.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => _inner.AppendFormatted(value);

    public void AppendFormatted(string? value) => _inner.AppendFormatted(value);

    /// <summary>
    /// Collecting the text also clears the builder and gives up its buffer, so call it once, after
    /// the last append.
    /// </summary>
    public string ToStringAndClear() => IsEnabled ? _inner.ToStringAndClear() : string.Empty;
}
