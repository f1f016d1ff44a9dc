namespace Rallimor.Frontend;

/// <summary>The map's gem counter text.</summary>
public static class GemCounter
{
    /// <summary>Two digits at least; from 100000 on, thousands ("K") and then millions ("M"), truncated.</summary>
    public static string Format(int gems) => gems switch
    {
        <= 9 => "0" + gems,
        <= 99999 => gems.ToString(),
        <= 999999 => gems / 1000 + "K",
        _ => gems / 1000000 + "M",
    };
}
