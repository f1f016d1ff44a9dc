namespace Rallimor.Platform;

/// <summary>
/// Files written so that a reader finds the old contents or the new, never a part: the bytes go to a temporary
/// file, reach the disk, and the temporary file is renamed into place; then the folder is flushed so that the
/// rename lasts too. A write that fails (a full disk among the reasons) removes its temporary file before the
/// error goes on, so nothing is left behind.
/// </summary>
public static class DurableFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="temporary"/> and renames it to
    /// <paramref name="path"/>; with <paramref name="replace"/> false an existing file is never replaced and the
    /// result is false (the temporary file removed). Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the write fails.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, string temporary, bool replace = true)
    {
        WriteFlushed(temporary, bytes);
        try
        {
            if (!replace && File.Exists(path))
            {
                File.Delete(temporary);
                return false;
            }
            File.Move(temporary, path, replace);
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(temporary);
            if (!replace && File.Exists(path)) return false;
            throw;
        }
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return true;
    }

    /// <summary>Writes the bytes to the file in one write and makes them reach the disk; a failure removes what
    /// was begun and throws.</summary>
    public static void WriteFlushed(string file, ReadOnlySpan<byte> bytes)
    {
        try
        {
            // Unbuffered: the bytes go down in one write, so a buffer of the stream's own would only be copied through.
            using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(file);
            throw;
        }
    }

    /// <summary>Removes the file when it is there; a failure to do so is let be.</summary>
    public static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (IsFileError(e))
        {
        }
    }

    /// <summary>An error of the file system rather than of the program.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;
}
