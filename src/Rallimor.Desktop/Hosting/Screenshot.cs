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
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (written) log.Info($"Screenshot written to {full}.");
        else log.Warning($"Screenshot not written to {full}.");
        return written;
    }
}
