using System.Globalization;
using Engine.Platform.Ads;

namespace Cribbage.Services.ConfigUtility;

/// <summary>The library's own event reporter: one labelled event with a map of values in the library's types.</summary>
public static class TazuEventReporter
{
    /// <summary>Sends the event when a library is present; values of other types than numbers, flags and texts go as their invariant text.</summary>
    public static void LogEvent(string label, IReadOnlyDictionary<string, object?> param) =>
        AdBridge.Library?.logEventInJsonType(label, Convert(param));

    /// <summary>The values as the library takes them.</summary>
    public static Dictionary<string, object?> Convert(IReadOnlyDictionary<string, object?> param) =>
        param.ToDictionary(
            entry => entry.Key,
            entry => entry.Value switch
            {
                null => null,
                int or long or float or double or bool or string => entry.Value,
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                _ => (object?)entry.Value.ToString(),
            });
}
