using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// The engine and the game loaded afresh, with static state of their own: the engine keeps one game per process
/// in statics, and a second copy of its assemblies is a second process's worth of it. One copy serves each test
/// collection, whose cases run one after the other as on the shared engine (each host starts from nothing); the
/// test framework and the runtime stay shared, so assertions and their failures are the runner's own. A copy made
/// for a single case goes back to a pool once the case ran, and the next single case takes it up, as the shared
/// engine takes up one test after another: loading and compiling the engine and the game again for every case cost
/// more than many of the cases.
/// </summary>
public sealed class IsolatedEngine : AssemblyLoadContext
{
    // The assemblies that hold engine state, and the tests and players that use it.
    private static readonly HashSet<string> Own =
    [
        typeof(Engine.Hosting.HeadlessHost).Assembly.GetName().Name!,
        typeof(Cribbage.App.Core.DevelopmentBuild).Assembly.GetName().Name!,
        typeof(Cribbage.Rules.CardInfo).Assembly.GetName().Name!,
        typeof(Cribbage.Playtest.GameSession).Assembly.GetName().Name!,
        typeof(IsolatedEngine).Assembly.GetName().Name!,
    ];

    private static readonly ConcurrentDictionary<Guid, IsolatedEngine> ByCollection = new();

    // Engines whose collection has ended, free for the next collection.
    private static readonly ConcurrentBag<IsolatedEngine> Idle = new();

    private static int made;

    // Collectible, though a pooled engine is never let go: the runtime compiles a collectible context's code
    // optimised from its first call instead of tiering it up later, and in Release that halves what a whole game
    // costs (measured: 230 s of processor time for the random sessions and whole games, 128 s collectible).
    private IsolatedEngine(string name)
        : base(name, isCollectible: true)
    {
    }

    public static IsolatedEngine Of(Xunit.Abstractions.ITestCollection collection) =>
        ByCollection.GetOrAdd(collection.UniqueID, _ => Idle.TryTake(out var idle) ? idle : new IsolatedEngine($"engine {Interlocked.Increment(ref made)}"));

    /// <summary>The collection ran its last test: its engine is free for another collection.</summary>
    public static void Retire(Xunit.Abstractions.ITestCollection collection)
    {
        if (ByCollection.TryRemove(collection.UniqueID, out var engine))
        {
            Idle.Add(engine);
        }
    }

    /// <summary>Makes the class's instance on this engine, runs the test on it and disposes of it.</summary>
    public void Run(Type testClass, MethodInfo testMethod, object[] arguments)
    {
        var type = LoadFromAssemblyName(testClass.Assembly.GetName()).GetType(testClass.FullName!, throwOnError: true)!;
        var method = type.GetMethod(testMethod.Name, testMethod.GetParameters().Select(p => Translate(p.ParameterType)).ToArray())
            ?? throw new MissingMethodException(type.FullName, testMethod.Name);
        var parameters = method.GetParameters();
        var translated = arguments.Select((argument, i) => Translate(argument, parameters[i].ParameterType)).ToArray();
        try
        {
            var instance = Activator.CreateInstance(type)!;
            try
            {
                method.Invoke(instance, translated);
            }
            finally
            {
                (instance as IDisposable)?.Dispose();
            }
        }
        catch (TargetInvocationException thrown) when (thrown.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
        }
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        Own.Contains(assemblyName.Name!) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll")) : null;

    /// <summary>The type as this engine knows it: types of the engine's assemblies are its own copies.</summary>
    private Type Translate(Type type)
    {
        if (type.IsGenericType)
        {
            return type.GetGenericTypeDefinition().MakeGenericType(type.GetGenericArguments().Select(Translate).ToArray());
        }

        return Own.Contains(type.Assembly.GetName().Name!)
            ? LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
            : type;
    }

    /// <summary>A data row's value as the engine's own type: enums of its assemblies by their number, the rest as they are.</summary>
    private static object? Translate(object? argument, Type parameterType)
    {
        var target = Nullable.GetUnderlyingType(parameterType) ?? parameterType;
        return argument is Enum && target.IsEnum ? Enum.ToObject(target, Convert.ToInt64(argument, System.Globalization.CultureInfo.InvariantCulture)) : argument;
    }
}
