/*
 * Checks the disk cache of baked images by saving pixels and a small table to a temporary folder,
 * opening them again and comparing the bytes. The constructor builds the one mip-chained image
 * that the saving tests use, and Cache() puts a new BakeCache over the same folder and log. Damage
 * is made by rewriting the saved file between Save and Open, and RecordingLog shows what was said
 * about it. xUnit makes a new instance for each test case, so cases share no folder, log or
 * pixels.
 */
using System.Runtime.InteropServices;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class BakeCacheTests : IDisposable
{
    private const string Name = "atlas";
    private const int Side = 64;
    private static readonly byte[] Table = { 1, 2, 3, 4, 5, 6, 7 };

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-bake-cache-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();
    private readonly byte[] _pixels;
    private readonly BakeImage _image;

    public BakeCacheTests()
    {
        int levels = MipChain.Levels(Side, Side / 2);
        long bytes = MipChain.Bytes(Side, Side / 2, levels);
        // Pinned because BakeImage is given a raw address, which would go stale if the collector
        // moved the array; _pixels keeps it alive. 64 x 32 gives 7 levels and 2731 pixels of 4
        // bytes, 10924 bytes in all.
        _pixels = GC.AllocateArray<byte>((int)bytes, pinned: true);
        // The cast keeps the low 8 bits, so the pattern repeats every 256 bytes: neighbours
        // differ, yet it deflates well.
        for (int i = 0; i < bytes; i++) _pixels[i] = (byte)(i * 7 + 3);
        _image = new BakeImage(Side, Side / 2, levels, Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private BakeCache Cache(string artVersion = "art-1") => new(_dir, artVersion, _log);

    [Fact]
    public void SavedImagesAndTableComeBackAsTheyWere()
    {
        Cache().Save(Name, new[] { _image, _image }, Table);
        using var file = Cache().Open(Name);
        Assert.NotNull(file);
        Assert.Equal(2, file.Images.Count);
        foreach (var image in file.Images)
        {
            Assert.Equal((Side, Side / 2, _image.Levels), (image.Width, image.Height, image.Levels));
            Assert.True(image.Span.SequenceEqual(_image.Span));
        }
        Assert.Equal(Table, file.Table.ToArray());
        Assert.Empty(_log.Infos);
        Assert.Empty(_log.Warnings);
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void AFileOfOtherArtIsOutOfDateAndSavingMakesItCurrent()
    {
        Cache("art-1").Save(Name, new[] { _image }, Table);
        // Other art is a quiet miss, null with nothing logged, unlike damage, which warns.
        Assert.Null(Cache("art-2").Open(Name));
        Assert.Empty(_log.Infos);
        Assert.Empty(_log.Warnings);
        Cache("art-2").Save(Name, new[] { _image }, Table);
        using var file = Cache("art-2").Open(Name);
        Assert.NotNull(file);
        // Both versions share one path, so the art-2 save has replaced the art-1 file.
        Assert.Null(Cache("art-1").Open(Name));
    }

    public static TheoryData<string> Damages => new() { "pixel", "last byte", "cut short", "cut to the header", "byte added", "empty", "not a bake file", "body length" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsNeverUsedIsSaidOnceAndIsRebuiltBySaving(string damage)
    {
        var cache = Cache();
        cache.Save(Name, new[] { _image }, Table);
        string path = cache.PathOf(Name);
        var bytes = File.ReadAllBytes(path);
        // The inflated body's length follows the magic word, the format and the key.
        int bodyAt = 8 + 4 + 4 + System.Text.Encoding.UTF8.GetByteCount("art-1\n" + Name);
        // The key "art-1\natlas" is 11 bytes, so bodyAt is 27 and the 8-byte length ends at 35.
        // "pixel" hits about the middle of what follows. "body length" takes the default arm, so a
        // new name in Damages needs an arm of its own.
        byte[] damaged = damage switch
        {
            "pixel" => Flip(bytes, (bodyAt + bytes.Length) / 2),
            "last byte" => Flip(bytes, bytes.Length - 1),
            "cut short" => bytes[..^3],
            "cut to the header" => bytes[..(bodyAt + 8)],
            "byte added" => [.. bytes, 0],
            "empty" => [],
            "not a bake file" => "{ \"atlas\": true }"u8.ToArray(),
            _ => Flip(bytes, bodyAt),
        };
        File.WriteAllBytes(path, damaged);

        Assert.Null(cache.Open(Name));
        var warning = Assert.Single(_log.Warnings);
        Assert.Equal($"The baked art in {path} is damaged; painting it again.", warning);

        cache.Save(Name, new[] { _image }, Table);
        using var rebuilt = cache.Open(Name);
        Assert.NotNull(rebuilt);
        Assert.True(rebuilt.Images[0].Span.SequenceEqual(_image.Span));
        // Still the one warning from the damaged read: neither the save nor the second open adds
        // another.
        Assert.Single(_log.Warnings);
    }

    [Fact]
    public void TheFileIsDeflatedAndAFileCutShortUnderAnOpenOneChangesNothingOfIt()
    {
        var cache = Cache();
        cache.Save(Name, new[] { _image, _image, _image }, Table);
        string path = cache.PathOf(Name);
        // Three images, 32772 bytes of pixels, have to fit in less than a quarter of one, 2731
        // bytes.
        Assert.True(new FileInfo(path).Length < _image.Length / 4, $"The file is {new FileInfo(path).Length} bytes for {3 * _image.Length} bytes of pixels.");
        using var file = cache.Open(Name);
        Assert.NotNull(file);
        // 16 bytes end before the key, so the checks below pass only if the open file no longer
        // depends on the disk.
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write)) stream.SetLength(16);
        foreach (var image in file.Images) Assert.True(image.Span.SequenceEqual(_image.Span));
        Assert.Equal(Table, file.Table.ToArray());
    }

    [Fact]
    public void ACacheThatCannotBeWrittenIsSaidOnceAndLeftAlone()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_dir + "-file")!);
        File.WriteAllText(_dir + "-file", "a file where the folder should be");
        try
        {
            // A plain file sits where the folder should be, so Save has to absorb the failure, and
            // the second Save adds no line.
            var cache = new BakeCache(_dir + "-file", "art-1", _log);
            cache.Save(Name, new[] { _image }, Table);
            cache.Save(Name, new[] { _image }, Table);
            Assert.Single(_log.Infos);
            Assert.Null(cache.Open(Name));
        }
        finally
        {
            // Dispose removes only _dir, so this sibling is deleted here.
            File.Delete(_dir + "-file");
        }
    }

    [Fact]
    public void ANameWithASlashStaysInTheCacheFolder()
    {
        var cache = Cache();
        Assert.Equal(Path.Combine(_dir, "picture-ui-map-0.bake"), cache.PathOf("picture-ui/map-0"));
        // Slashes become dashes and dots stay, which leaves a single file name with no separator
        // to climb out by.
        Assert.Equal(Path.Combine(_dir, "-..-secret.bake"), cache.PathOf("/../secret"));
        cache.Save("picture-ui/map-0", new[] { _image }, Table);
        using var file = cache.Open("picture-ui/map-0");
        Assert.NotNull(file);
    }

    [Theory]
    [InlineData("/xdg/cache", "/home/ann", "/xdg/cache/rallimor")]
    [InlineData("relative/cache", "/home/ann", "/home/ann/.cache/rallimor")]
    [InlineData("", "/home/ann", "/home/ann/.cache/rallimor")]
    public void TheFolderFollowsTheXdgCacheHome(string cacheHome, string home, string expected)
    {
        // Replaces the process environment, so the result does not hang on the machine. A relative
        // or empty XDG_CACHE_HOME gives way to .cache under HOME.
        string? Environment(string name) => name switch { "XDG_CACHE_HOME" => cacheHome, "HOME" => home, _ => null };
        Assert.Equal(expected, BakeCache.DefaultFolder(Environment, windows: false));
    }

    [Fact]
    public void MipLevelsAreBoxAveragesDownToOnePixel()
    {
        // 4 x 2: two 2 x 2 blocks, one grey 10/20/30/40, one all 100; then their average.
        Assert.Equal(3, MipChain.Levels(4, 2));
        var chain = new byte[MipChain.Bytes(4, 2, 3)];
        byte[] top = { 10, 20, 100, 100, 30, 40, 100, 100 };
        for (int p = 0; p < 8; p++) chain.AsSpan(p * 4, 4).Fill(top[p]);
        MipChain.Fill(chain, 4, 2);
        // Skips the 32 bytes of the top level. (10 + 20 + 30 + 40) / 4 is 25, the right block
        // stays 100, and (25 + 100) / 2 = 62.5 rounds up to 63.
        Assert.Equal(new byte[] { 25, 25, 25, 25, 100, 100, 100, 100, 63, 63, 63, 63 }, chain[32..]);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
