using System.Collections;
using Engine.Platform.Services;
using Engine.Time;

namespace Cribbage.App;

public static partial class HelpsFunction
{
    /// <summary>
    /// A step sequence that sends the request and reports, once, whether it succeeded: false on an error
    /// text and when <paramref name="timeOut"/> seconds pass first. The limit counts real time, so a
    /// stopped game clock cannot make the check wait for ever. The request is released at the end, and
    /// also when the sequence is stopped while it waits.
    /// </summary>
    public static IEnumerator DoServerRequest(IWebRequest uwr, Action<bool> action, float timeOut)
    {
        try
        {
            uwr.Send();
            var timer = 0f;
            while (!uwr.IsDone && timer <= timeOut)
            {
                timer += Time.UnscaledDeltaTime;
                yield return null;
            }

            action(uwr.IsDone && string.IsNullOrEmpty(uwr.Error));
        }
        finally
        {
            uwr.Dispose();
        }
    }
}
