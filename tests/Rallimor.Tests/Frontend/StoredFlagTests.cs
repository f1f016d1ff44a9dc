using Rallimor.Frontend;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

/// <summary>Flags are stored as "true" and "false" and read as bools; anything else is the caller's fallback.</summary>
public class StoredFlagTests
{
    private const string Key = PrefKeys.hardMode;

    public static TheoryData<object?, bool?> Reads => new()
    {
        // stored (null: absent), the flag read without a fallback
        { "true", true },
        { "false", false },
        { null, null },
        { "True", null },
        { 1, null },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void AStoredFlagReadsAsABoolAndAnythingElseAsTheFallbackWithAWarning(object? stored, bool? flag)
    {
        foreach (bool fallback in new[] { false, true })
        {
            var host = stored is null ? Host() : Host((Key, stored));
            var read = new PrefsReader(host.Engine);

            Assert.Equal(flag ?? fallback, read.Flag(Key, fallback));
            Assert.Equal(flag, read.Flag(Key));
            if (flag is not null || stored is null)
            {
                Assert.Empty(host.Log.Warnings);
                continue;
            }
            // The warning names the value used instead; the stored value stays as it is.
            string used = fallback ? "\"true\"" : "\"false\"";
            Assert.Contains(host.Log.Warnings, w => w.Contains($"\"{Key}\"") && w.EndsWith($"using {used}.", StringComparison.Ordinal));
            Assert.Contains(host.Log.Warnings, w => w.Contains($"\"{Key}\"") && w.EndsWith("using no value.", StringComparison.Ordinal));
            Assert.Equal(stored, stored is int ? host.Preferences.GetInt(Key) : host.Preferences.GetString(Key));
        }
    }

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    public void AFlagIsStoredAsItsText(bool on, string text)
    {
        var host = Host();

        host.Preferences.SetFlag(Key, on);

        Assert.Equal(text, host.Preferences.GetString(Key));
        Assert.Equal(on, new PrefsReader(host.Engine).Flag(Key));
    }
}
