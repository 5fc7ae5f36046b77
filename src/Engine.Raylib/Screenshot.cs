/*
 * Reads the screen back into a native image, encodes it in memory and saves the bytes through
 * .NET, reporting failure by log and return value.
 */
using Engine.Platform;

namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Writes what the window shows so far as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>
    /// Draws still queued in the batch are not flushed here, so the caller flushes first or they
    /// are missing. Exceptions other than IO and access errors reach the caller.
    /// </summary>
    public static unsafe bool Write(string path)
    {
        var image = RL.LoadImageFromScreen();
        try
        {
            var size = 0;
            // UTF-8 literals are stored with a terminating zero, as the native call expects.
            fixed (byte* type = ".png"u8)
            {
                var data = RL.ExportImageToMemory(image, (sbyte*)type, &size);
                if (data == null || size <= 0)
                {
                    Log.Error($"The screenshot could not be encoded for {path}.");
                    return false;
                }

                try
                {
                    File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, size).ToArray());
                    return true;
                }
                finally
                {
                    // Raylib allocated this buffer, so its own allocator frees it, also when the
                    // file write throws.
                    RL.MemFree(data);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to {path}: {exception.Message}");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
