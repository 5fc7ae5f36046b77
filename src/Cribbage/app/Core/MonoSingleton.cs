using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.App.Core;

/// <summary>
/// The single instance of a manager that is a scene component. The instance is the first live, active
/// object of <typeparamref name="T"/> (or of a class deriving from it) in the loaded scenes; when there is
/// none, the first request makes one on a new object named "(singleton) " + the type's full name, which
/// survives scene loads. Every object of the type registers itself in its creation step, so a manager
/// placed in a scene answers before anyone asks for it.
/// <para>
/// Once the instance has run its quit step a request yields null and makes nothing, so deriving classes
/// must accept a null instance while the application quits. A manager that must keep answering during
/// the quit (the saved records, which are written then) says so with <see cref="AnswersDuringQuit"/>.
/// </para>
/// </summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>
{
    /// <summary>Whether an object made on demand survives scene loads.</summary>
    protected const bool isGolbal = true;

    private static readonly object _lock = new();
    private static T? _instance;
    private static bool quitStepRan;

    /// <summary>
    /// The single instance, found or made; null once this type's instance has run its quit step.
    /// </summary>
    public static T? instance
    {
        get
        {
            if (ApplicationIsQuitting)
            {
                if (DevelopmentBuild.IsOn)
                {
                    Log.Warning($"[Singleton] {typeof(T).FullName} already destroyed on application quit. Won't create again - returning null.");
                }

                return null;
            }

            // Asked many times a frame: a registered instance is answered without taking the lock.
            if (_instance is { IsDestroyed: false } registered)
            {
                return registered;
            }

            lock (_lock)
            {
                if (!IsRegistered)
                {
                    _instance = FindFirstOfType<T>();
                    if (CountOfType<T>() > 1)
                    {
                        if (DevelopmentBuild.IsOn)
                        {
                            Log.Warning($"[Singleton] {typeof(T).Name} should never be more than 1 in scene!");
                        }
                    }
                    else if (_instance is null)
                    {
                        var owner = new GameObject("(singleton) " + typeof(T).FullName);
                        _instance = owner.AddComponent<T>();
                        if (isGolbal && !Application.IsQuitting)
                        {
                            KeepAcrossLoads(owner);
                        }
                    }
                }

                return _instance;
            }
        }
    }

    /// <summary>
    /// True once this type's instance has run its quit step, until the application quits no more (a new
    /// host starts afresh).
    /// </summary>
    protected static bool ApplicationIsQuitting => quitStepRan && Application.IsQuitting;

    /// <summary>True for a manager that must still be found and made while the application quits.</summary>
    protected virtual bool AnswersDuringQuit => false;

    private static bool IsRegistered => _instance is { IsDestroyed: false };

    /// <summary>True when no live instance is registered; never makes one.</summary>
    public static bool IsNull() => !IsRegistered;

    /// <summary>Registers this object as the instance, unless another one already is.</summary>
    protected override void Awake()
    {
        if (!Application.IsQuitting)
        {
            quitStepRan = false;
        }

        if (!IsRegistered)
        {
            _instance = (T)this;
        }
        else if (!ReferenceEquals(_instance, this))
        {
            Log.Error($"{GameObject.ScenePath}:{_instance!.GetType().Name}在Awake时Instance不为null,请检查脚本先后顺序");
        }
    }

    /// <summary>From now on a request for this type yields null, unless the type answers during quit.</summary>
    protected override void OnApplicationQuit()
    {
        if (!AnswersDuringQuit)
        {
            quitStepRan = true;
        }
    }
}
