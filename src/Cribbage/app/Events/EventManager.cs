using Engine.Platform;

namespace Cribbage.App.Events;

/// <summary>
/// The process-wide event bus: listeners register under an event name and a raise of that name calls
/// them at once, in the order they were added, with zero to four typed arguments or one message record.
/// All listeners of a name share one signature, checked exactly: a listener of another delegate type is
/// refused even where the language would accept it through variance, so a raise never reaches a
/// listener that expects something else.
/// <para>
/// A raise runs the listeners that were registered when it began; a listener that adds or removes
/// listeners changes the next raise. A listener that throws is logged as a warning and the others still
/// run; the raiser never sees the failure. Listeners are removed by an equal delegate, so a component
/// removes what it added by making the same method-group delegate again. Main thread only.
/// </para>
/// </summary>
public sealed class EventManager
{
    private const string NoArgumentWarning = "事件类型转换无效，检查事件名是否正确:{0},{1}";
    private const string OneArgumentWarning = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1},{2}";
    private const string TwoArgumentsWarning = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1},参数:{2},{3}";
    private const string ThreeArgumentsWarning = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1},参数:{2},参数:{3},{4}";
    private const string FourArgumentsWarning = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1},参数:{2},参数:{3},参数:{4},{5}";

    private static readonly HashSet<Type> ListenerShapes =
        [typeof(Action), typeof(Action<>), typeof(Action<,>), typeof(Action<,,>), typeof(Action<,,,>)];

    private static EventManager? eventManager;

    private readonly Dictionary<string, Delegate> eventDictionary = new(StringComparer.Ordinal);

    private EventManager()
    {
    }

    /// <summary>The single bus, made on first use.</summary>
    public static EventManager instance => eventManager ??= new EventManager();

    public static void StartListening(string evt, Action callback) => StartListening(evt, (Delegate)callback);

    public static void StartListening(string evt, Action<EventMsgBase> callback) => StartListening(evt, (Delegate)callback);

    public static void StartListening<T>(string evt, Action<T> callback) => StartListening(evt, (Delegate)callback);

    public static void StartListening<T1, T2>(string evt, Action<T1, T2> callback) => StartListening(evt, (Delegate)callback);

    public static void StartListening<T1, T2, T3>(string evt, Action<T1, T2, T3> callback) => StartListening(evt, (Delegate)callback);

    public static void StartListening<T1, T2, T3, T4>(string evt, Action<T1, T2, T3, T4> callback) =>
        StartListening(evt, (Delegate)callback);

    /// <summary>
    /// Appends the listener to the name's list; one added twice runs twice.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// The listener takes more than four arguments or returns a value, or its signature is not exactly
    /// that of the listeners already under the name (which stay as they were).
    /// </exception>
    public static void StartListening(string evt, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(evt);
        CheckShape(callback);
        var listeners = instance.eventDictionary;
        if (listeners.TryGetValue(evt, out var current))
        {
            CheckSameSignature(evt, current, callback);
            listeners[evt] = Delegate.Combine(current, callback);
        }
        else
        {
            listeners[evt] = callback;
        }
    }

    public static void StopListening(string evt, Action callback) => StopListening(evt, (Delegate)callback);

    public static void StopListening(string evt, Action<EventMsgBase> callback) => StopListening(evt, (Delegate)callback);

    public static void StopListening<T>(string evt, Action<T> callback) => StopListening(evt, (Delegate)callback);

    public static void StopListening<T1, T2>(string evt, Action<T1, T2> callback) => StopListening(evt, (Delegate)callback);

    public static void StopListening<T1, T2, T3>(string evt, Action<T1, T2, T3> callback) => StopListening(evt, (Delegate)callback);

    public static void StopListening<T1, T2, T3, T4>(string evt, Action<T1, T2, T3, T4> callback) =>
        StopListening(evt, (Delegate)callback);

    /// <summary>Removes every listener of the name.</summary>
    public static void ClearEventListening(string evt) => instance.eventDictionary.Remove(evt);

    public static void ResetListening(string evt, Action callback) => ResetListening(evt, (Delegate)callback);

    public static void ResetListening(string evt, Action<EventMsgBase> callback) => ResetListening(evt, (Delegate)callback);

    public static void ResetListening<T>(string evt, Action<T> callback) => ResetListening(evt, (Delegate)callback);

    public static void ResetListening<T1, T2>(string evt, Action<T1, T2> callback) => ResetListening(evt, (Delegate)callback);

    public static void ResetListening<T1, T2, T3>(string evt, Action<T1, T2, T3> callback) => ResetListening(evt, (Delegate)callback);

    public static void ResetListening<T1, T2, T3, T4>(string evt, Action<T1, T2, T3, T4> callback) =>
        ResetListening(evt, (Delegate)callback);

    /// <summary>Makes the listener the name's only one, whatever the signature of those before.</summary>
    public static void ResetListening(string evt, Delegate callback)
    {
        CheckShape(callback);
        ClearEventListening(evt);
        StartListening(evt, callback);
    }

    public static void TriggerEvent(string eventName) =>
        Raise<Action>(eventName, listener => listener(), error => string.Format(NoArgumentWarning, eventName, error));

    /// <summary>Raises a message event; the record is passed as an <see cref="EventMsgBase"/>, as its listeners take it.</summary>
    public static void TriggerEvent(string eventName, EventMsgBase msg) =>
        Raise<Action<EventMsgBase>>(eventName, listener => listener(msg), error => string.Format(OneArgumentWarning, eventName, msg, error));

    public static void TriggerEvent<T>(string eventName, T arg1) =>
        Raise<Action<T>>(eventName, listener => listener(arg1), error => string.Format(OneArgumentWarning, eventName, arg1, error));

    public static void TriggerEvent<T1, T2>(string eventName, T1 arg1, T2 arg2) =>
        Raise<Action<T1, T2>>(
            eventName, listener => listener(arg1, arg2), error => string.Format(TwoArgumentsWarning, eventName, arg1, arg2, error));

    public static void TriggerEvent<T1, T2, T3>(string eventName, T1 arg1, T2 arg2, T3 arg3) =>
        Raise<Action<T1, T2, T3>>(
            eventName,
            listener => listener(arg1, arg2, arg3),
            error => string.Format(ThreeArgumentsWarning, eventName, arg1, arg2, arg3, error));

    public static void TriggerEvent<T1, T2, T3, T4>(string eventName, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Raise<Action<T1, T2, T3, T4>>(
            eventName,
            listener => listener(arg1, arg2, arg3, arg4),
            error => string.Format(FourArgumentsWarning, eventName, arg1, arg2, arg3, arg4, error));

    /// <summary>Removes the last occurrence of the listener; nothing when it is not registered.</summary>
    /// <exception cref="ArgumentException">The listener's signature is not that of the name's listeners.</exception>
    private static void StopListening(string evt, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var listeners = instance.eventDictionary;
        if (!listeners.TryGetValue(evt, out var current))
        {
            return;
        }

        CheckSameSignature(evt, current, callback);
        var rest = Delegate.Remove(current, callback);
        if (rest is null)
        {
            listeners.Remove(evt);
        }
        else
        {
            listeners[evt] = rest;
        }
    }

    private static void Raise<TListener>(string eventName, Action<TListener> call, Func<string, string> warning)
        where TListener : Delegate
    {
        if (!instance.eventDictionary.TryGetValue(eventName, out var listeners))
        {
            return;
        }

        if (listeners.GetType() != typeof(TListener))
        {
            Log.Warning(warning($"its listeners take {Describe(listeners.GetType())}, the raise passes {Describe(typeof(TListener))}"));
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                call((TListener)listener);
            }
            catch (Exception exception)
            {
                Log.Warning(warning(exception.Message));
            }
        }
    }

    private static void CheckShape(Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var type = callback.GetType();
        if (!ListenerShapes.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type))
        {
            throw new ArgumentException($"An event listener takes up to four arguments and returns nothing; {Describe(type)} does not.", nameof(callback));
        }
    }

    private static void CheckSameSignature(string evt, Delegate current, Delegate callback)
    {
        if (current.GetType() != callback.GetType())
        {
            throw new ArgumentException(
                $"The listeners of \"{evt}\" take {Describe(current.GetType())}; a listener taking {Describe(callback.GetType())} cannot join them.",
                nameof(callback));
        }
    }

    private static string Describe(Type listener)
    {
        if (listener == typeof(Action))
        {
            return "no argument";
        }

        if (!listener.IsGenericType)
        {
            return listener.Name;
        }

        var arguments = string.Join(", ", listener.GetGenericArguments().Select(a => a.Name));
        return ListenerShapes.Contains(listener.GetGenericTypeDefinition())
            ? $"({arguments})"
            : $"{listener.Name[..listener.Name.IndexOf('`')]}<{arguments}>";
    }
}
