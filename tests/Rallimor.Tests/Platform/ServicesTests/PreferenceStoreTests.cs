/*
 * Puts the memory store and the JSON file store through the same checks, so that callers can use
 * either one without noticing. Each theory gets a name from Stores and turns it into a store with
 * Create. The file store writes into this test's own directory, which Dispose removes.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>What every store does in memory, for the memory store and the file store alike.</summary>
public class PreferenceStoreTests : IDisposable
{
    private readonly PrefsDirectory _dir = new();
    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "json" };

    /// <summary>
    /// Any name but "memory" gives the file store, so a new name in Stores needs a branch here or
    /// it would test the JSON store again.
    /// </summary>
    private PreferenceStore Create(string kind) => kind == "memory" ? new MemoryPreferences() : _dir.Open();

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysKeepTheirKind(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("careerMoney", 120);
        prefs.SetString("singleGame", "true");
        prefs.SetString("digits", "7");

        Assert.Equal(120, prefs.GetInt("careerMoney"));
        Assert.Equal("true", prefs.GetString("singleGame"));
        // A string is not an integer, nor an integer a string: the reader's default comes back.
        Assert.Equal(-1, prefs.GetInt("digits", -1));
        Assert.Equal("none", prefs.GetString("careerMoney", "none"));
        Assert.True(prefs.HasKey("digits"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void MissingKeysGiveTheDefaults(string kind)
    {
        var prefs = Create(kind);
        Assert.False(prefs.HasKey("adCount"));
        Assert.Equal(0, prefs.GetInt("adCount"));
        Assert.Equal(11, prefs.GetInt("adCount", 11));
        Assert.Equal("", prefs.GetString("hardMode"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void OverwritingChangesTheKind(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("k", 1);
        prefs.SetString("k", "one");
        Assert.Equal("one", prefs.GetString("k"));
        // A key holds one value of one kind, so the string has replaced the 1 and the integer read
        // falls back to its default, 0.
        Assert.Equal(0, prefs.GetInt("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void WritesMakeTheStoreDirtyUntilSaved(string kind)
    {
        var prefs = Create(kind);
        Assert.False(prefs.IsDirty);
        prefs.SetInt("adCount", 4);
        Assert.True(prefs.IsDirty);
        ((IPreferences)prefs).SaveIfDirty();
        Assert.False(prefs.IsDirty);
        // Writing the value a key already holds is no change and leaves the store clean; deleting
        // a key that exists is one.
        prefs.SetInt("adCount", 4);
        Assert.False(prefs.IsDirty);
        prefs.DeleteKey("adCount");
        Assert.True(prefs.IsDirty);
        Assert.False(prefs.HasKey("adCount"));
    }

    [Fact]
    public void SaveIfDirtySavesOnlyAfterAChange()
    {
        IPreferences prefs = new MemoryPreferences();
        prefs.SaveIfDirty();
        prefs.SetString("tutorial", "true");
        prefs.SaveIfDirty();
        prefs.SaveIfDirty();
        // Of the three calls only the middle one finds a change: the first comes before any write,
        // the third after the save.
        Assert.Equal(1, ((MemoryPreferences)prefs).SaveCount);
    }
}
