using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The keys pressed since the last frame, read from the window's queue of key presses: a key pressed and released
/// between two frames still counts, as a quick mouse click does (the key's held state alone would miss it).
/// </summary>
public sealed class KeyTaps
{
    private readonly HashSet<int> _pressed = new();

    /// <summary>Empties the queue, once per frame; <paramref name="next"/> gives 0 when it is empty.</summary>
    public void Take(Func<int> next)
    {
        _pressed.Clear();
        for (int key = next(); key != 0; key = next()) _pressed.Add(key);
    }

    public bool Pressed(KeyboardKey key) => _pressed.Contains((int)key);
}
