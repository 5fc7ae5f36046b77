namespace Cribbage.App.Core;

/// <summary>The single instance of a plain service object, made on the first request and kept for the process.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly object syslock = new();
    private static volatile T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                lock (syslock)
                {
                    _instance ??= new T();
                }
            }

            return _instance;
        }
    }
}
