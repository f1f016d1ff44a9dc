using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>Writes what has been drawn this frame to a PNG file at a chosen path (raylib's own screenshot
/// keeps only the file name and writes into the working folder).</summary>
public static class Screenshot
{
    /// <summary>Call before EndDrawing, after the frame is drawn.</summary>
    public static bool Write(string path, ILog log)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Screenshot not written: cannot create the folder of {full} ({e.Message}).");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        // The frame buffer's own size: raylib's LoadImageFromScreen multiplies it by the monitor's scale once more,
        // reading past the picture on a high-density screen.
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Image image;
        unsafe
        {
            image = new Image { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        bool written = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (written) log.Info($"Screenshot written to {full}.");
        else log.Warning($"Screenshot not written to {full}.");
        return written;
    }
}
