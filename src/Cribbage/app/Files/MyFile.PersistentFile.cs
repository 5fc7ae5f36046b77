using System.Text;
using Engine.Platform;

namespace Cribbage.App.Files;

using Application = Engine.Hosting.Application;

public static partial class MyFile
{
    /// <summary>
    /// Reads and writes files in the game's data folder. Every path stays inside that folder. The reads
    /// that answer "nothing" on a failed read do so for a refused path too; the others pass the error on.
    /// A write answers whether it succeeded, and logs why when it did not.
    /// </summary>
    public static class PersistentFile
    {
        /// <summary>The full path of a file in the data folder; throws for a path that would leave it.</summary>
        public static string GetPath(string path) => ConfinedPath.Resolve(Application.DataFolder, path);

        /// <summary>The part of the path before its last "/", or "" when it has none.</summary>
        public static string GetDirectory(string path)
        {
            var slash = path.LastIndexOf('/');
            return slash < 0 ? string.Empty : path[..slash];
        }

        public static bool FileExists(string path) => TryGetPath(path) is { } full && File.Exists(full);

        public static byte[]? LoadTextBytes(string path) => Quietly(path, File.ReadAllBytes);

        public static string[]? LoadTextLines(string path) => Quietly(path, File.ReadAllLines);

        public static string LoadAllText(string path) => File.ReadAllText(GetPath(path));

        public static string LoadAllText(string path, Encoding encoding) => File.ReadAllText(GetPath(path), encoding);

        /// <summary>The line at <paramref name="lineIdx"/> (0 is the first), or null when the file has fewer lines.</summary>
        public static string? LoadTextLine(string path, int lineIdx)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(lineIdx);
            using var reader = new StreamReader(GetPath(path));
            for (var i = 0; i < lineIdx; i++)
            {
                if (reader.ReadLine() is null)
                {
                    return null;
                }
            }

            return reader.ReadLine();
        }

        public static bool WriteFile(string path, byte[] bytes) => Write(path, full => File.WriteAllBytes(full, bytes));

        public static bool WriteAllLines(string path, IEnumerable<string> lines) => Write(path, full => File.WriteAllLines(full, lines));

        public static bool WriteAllText(string path, string text) => WriteAllText(path, text, new UTF8Encoding(false));

        public static bool WriteAllText(string path, string text, Encoding encoding) => Write(path, full => File.WriteAllText(full, text, encoding));

        private static string? TryGetPath(string path)
        {
            try
            {
                return GetPath(path);
            }
            catch (ArgumentException exception)
            {
                Log.Error(exception.Message);
                return null;
            }
        }

        private static T? Quietly<T>(string path, Func<string, T> read)
            where T : class
        {
            try
            {
                return TryGetPath(path) is { } full ? read(full) : null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        private static bool Write(string path, Action<string> write)
        {
            if (TryGetPath(path) is not { } full)
            {
                return false;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                write(full);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The file {path} could not be written: {exception.Message}");
                return false;
            }
        }
    }
}
