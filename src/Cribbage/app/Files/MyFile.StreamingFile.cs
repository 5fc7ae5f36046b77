using System.Collections;
using System.Text;
using Cribbage.App.Core;
using Cribbage.App.Timing;
using Engine.Platform;

namespace Cribbage.App.Files;

using Resources = Engine.Resources.Resources;

public static partial class MyFile
{
    /// <summary>
    /// Reads files packaged with the game (the "StreamingAssets" folder of the assets), each as a step
    /// sequence that polls its request once a frame and calls back when it has arrived. A path that would
    /// leave the folder, and a file that cannot be read, are logged as errors and never call back.
    /// </summary>
    public sealed class StreamingFile : Singleton<StreamingFile>
    {
        public static string Folder => Path.Combine(Resources.AssetsFolder, "StreamingAssets");

        public IEnumerator loadFile(string path, Action<byte[]>? callback) => Load(path, bytes => callback?.Invoke(bytes), null);

        public IEnumerator loadText(string path, Action<string> callback) => loadText(path, callback, null);

        /// <summary>As the two-argument form; also sets <paramref name="para"/>'s finish flag after the callback, or its error flag.</summary>
        public IEnumerator loadText(string path, Action<string> callback, AsyncPara? para)
        {
            ArgumentNullException.ThrowIfNull(callback);
            return Load(path, bytes => callback(Encoding.UTF8.GetString(bytes)), para);
        }

        private static IEnumerator Load(string path, Action<byte[]> arrived, AsyncPara? para)
        {
            Task<byte[]> request;
            try
            {
                // The platform's request for a packaged file runs apart from the frame; the sequence polls
                // it. A thread of its own keeps its end off any context that the main loop would have to pump.
                var full = ConfinedPath.Resolve(Folder, path);
                request = Task.Run(() => File.ReadAllBytes(full));
            }
            catch (ArgumentException exception)
            {
                request = Task.FromException<byte[]>(exception);
            }

            while (!request.IsCompleted)
            {
                yield return null;
            }

            if (request.Exception?.GetBaseException() is { } error)
            {
                Log.Error(error.Message);
                if (para != null)
                {
                    para.isError = true;
                }

                yield break;
            }

            arrived(request.Result);
            if (para != null)
            {
                para.isFinish = true;
            }
        }
    }
}
