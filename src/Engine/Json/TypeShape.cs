using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Json;

/// <summary>
/// What the codec knows of one declared type: its kind and, for records, the saved fields in the order
/// they are written (the base class's first, each class's in declaration order).
/// </summary>
internal sealed class TypeShape
{
    private static readonly ConcurrentDictionary<Type, TypeShape> Cache = new();

    private readonly Dictionary<string, FieldInfo> fieldsByName = new(StringComparer.Ordinal);

    private TypeShape(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        ElementType = Kind switch
        {
            ValueKind.List => type.GetGenericArguments()[0],
            ValueKind.Array => type.GetElementType(),
            _ => null,
        };
        Fields = Kind == ValueKind.Object ? SavedFieldsOf(type) : [];
        if (Kind == ValueKind.Object && Fields.Count == 0 && typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
        {
            // A set or a map would be written as {} and come back empty; it needs a saved form of its own.
            throw new NotSupportedException($"{type} is a collection without saved fields; give it a saved list of its contents.");
        }

        foreach (var field in Fields)
        {
            if (!fieldsByName.TryAdd(field.Name, field))
            {
                throw new NotSupportedException($"{type} has two saved fields named \"{field.Name}\".");
            }
        }
    }

    public Type Type { get; }

    public ValueKind Kind { get; }

    /// <summary>The element type of a list or an array; null for other kinds.</summary>
    public Type? ElementType { get; }

    public IReadOnlyList<FieldInfo> Fields { get; }

    public static TypeShape Of(Type type) => Cache.GetOrAdd(type, t => new TypeShape(t));

    public bool TryGetField(string name, out FieldInfo field) => fieldsByName.TryGetValue(name, out field!);

    /// <summary>A record with the defaults its constructor gives.</summary>
    public object CreateInstance()
    {
        if (Type.IsValueType)
        {
            return Activator.CreateInstance(Type)!;
        }

        if (Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw new NotSupportedException($"{Type} needs a constructor without parameters to be read or written with defaults.");
        }

        return Activator.CreateInstance(Type, nonPublic: true)!;
    }

    private static ValueKind KindOf(Type type) => type switch
    {
        _ when type == typeof(bool) => ValueKind.Bool,
        _ when type == typeof(int) => ValueKind.Int32,
        _ when type == typeof(long) => ValueKind.Int64,
        _ when type == typeof(float) => ValueKind.Single,
        _ when type == typeof(double) => ValueKind.Double,
        _ when type == typeof(string) => ValueKind.String,
        { IsEnum: true } => ValueKind.Enum,
        { IsArray: true } when type.GetArrayRank() == 1 => ValueKind.Array,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => ValueKind.List,
        _ when IsPlainRecord(type) => ValueKind.Object,

        // Anything else would be written as an empty object and silently lose its value, so it is
        // refused where the record is first written or read.
        _ => throw new NotSupportedException($"Values of type {type} cannot be saved."),
    };

    private static bool IsPlainRecord(Type type) =>
        !(type.IsPrimitive || type.IsArray || type.IsPointer || type.IsInterface || type.IsAbstract
          || type == typeof(object) || type == typeof(decimal) || Nullable.GetUnderlyingType(type) is not null
          || typeof(Delegate).IsAssignableFrom(type));

    private static FieldInfo[] SavedFieldsOf(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return chain
            .SelectMany(t => t.GetFields(declared).Where(IsSaved).OrderBy(f => f.MetadataToken))
            .ToArray();
    }

    private static bool IsSaved(FieldInfo field) =>
        !field.IsDefined(typeof(NonSerializedAttribute), inherit: false) && (field.IsPublic || field.IsDefined(typeof(SavedAttribute), inherit: false));
}
