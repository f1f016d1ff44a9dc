using System.Numerics;
using Rallimor.Desktop.Art;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The game's icon painted at the sizes desktops ask for: set on the window, and written as PNG files laid out
/// as an icon theme (SIZExSIZE/apps/rallimor.png) for the desktop entry of the release.
/// </summary>
public static class WindowIcon
{
    public const string Name = "rallimor";

    public static IReadOnlyList<int> Sizes { get; } = Array.AsReadOnly(new[] { 16, 32, 48, 64, 128, 256 });

    /// <summary>The icon at every size as straight-alpha RGBA images; needs an open window. Unload them after use.</summary>
    public static unsafe Image[] Paint()
    {
        var picture = new IconPicture();
        var images = new Image[Sizes.Count];
        for (int i = 0; i < images.Length; i++)
        {
            // A library of its own: no window scale and no cache, so each size is painted at exactly its pixels.
            using var texture = new LazyPicture(new SpriteLibrary(), Name);
            texture.Ensure(0, picture, new Vector2(IconPicture.Side), Sizes[i] / IconPicture.Side, float.MaxValue);
            var image = Raylib.LoadImageFromTexture(texture.Texture);
            Raylib.ImageFlipVertical(ref image);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            AtlasPixels.Straighten(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            images[i] = image;
        }
        // Painting puts the frame's scissor back on; no frame has begun yet.
        Rlgl.DisableScissorTest();
        return images;
    }

    public static unsafe void SetOnWindow(Image[] images)
    {
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
    }

    /// <summary>Writes each image to <paramref name="folder"/>/SIZExSIZE/apps/rallimor.png; false after a warning.</summary>
    public static bool Write(IReadOnlyList<Image> images, string folder, ILog log)
    {
        foreach (var image in images)
        {
            string path = Path.GetFullPath(Path.Combine(folder, $"{image.Width}x{image.Height}", "apps", Name + ".png"));
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Icons not written: cannot create the folder of {path} ({e.Message}).");
                return false;
            }
            if (!Raylib.ExportImage(image, path))
            {
                log.Warning($"Icon not written to {path}.");
                return false;
            }
        }
        log.Info($"Icons of {string.Join(", ", Sizes)} pixels written under {Path.GetFullPath(folder)}.");
        return true;
    }

    public static void Unload(Image[] images)
    {
        foreach (var image in images) Raylib.UnloadImage(image);
    }
}
