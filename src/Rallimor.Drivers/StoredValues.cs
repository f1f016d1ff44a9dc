using Rallimor.Platform;

namespace Rallimor.Drivers;

/// <summary>Stored keys given as (key, value) pairs, each value an int or a string.</summary>
public static class StoredValues
{
    public static T Write<T>(T prefs, params (string Key, object Value)[] stored) where T : IPreferences
    {
        foreach (var (key, value) in stored)
        {
            if (value is int number) prefs.SetInt(key, number);
            else prefs.SetString(key, (string)value);
        }
        return prefs;
    }
}
