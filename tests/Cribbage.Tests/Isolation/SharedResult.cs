using System.Collections.Concurrent;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// A result that every engine of the run shares: made once, by the first test that asks for it, and handed to
/// the others as text, since a type of the engine's assemblies is another type on each engine. The store lives
/// in the runtime's own data, which all engines see.
/// </summary>
public static class SharedResult
{
    private const string StoreName = "Cribbage.Tests.SharedResults";

    static SharedResult()
    {
        // Each engine runs this once, for its own copy of this class; the runtime's AppContext type is the one
        // object all of them can lock on.
        lock (typeof(AppContext))
        {
            if (AppContext.GetData(StoreName) is null)
            {
                AppContext.SetData(StoreName, new ConcurrentDictionary<string, Lazy<string>>());
            }
        }
    }

    /// <summary>The result of that name, made by <paramref name="make"/> if no test made it yet; a failure to make it fails every test that asks.</summary>
    public static string Of(string name, Func<string> make) =>
        ((ConcurrentDictionary<string, Lazy<string>>)AppContext.GetData(StoreName)!).GetOrAdd(name, _ => new Lazy<string>(make)).Value;
}
