using System.Reflection;

namespace MosaicRoll.Platform;

/// <summary>
/// Knows which fields of a type are scene data: public fields, the storage of properties with a public setter, and
/// fields marked <see cref="AuthoredAttribute"/>, unless they are marked <see cref="RunTimeAttribute"/>.
/// </summary>
static class AuthoredFields
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, Field[]> Known = [];

    /// <param name="Info">The field.</param>
    /// <param name="IsPlain">Its value holds nothing that a copy would have to re-point or duplicate.</param>
    /// <param name="IsCallback">It holds a delegate or an array of them.</param>
    public readonly record struct Field(FieldInfo Info, bool IsPlain, bool IsCallback);

    public static Field[] Of(Type type) => Known.TryGetValue(type, out Field[]? fields) ? fields : Known[type] = [.. Find(type)];

    public static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(Asset))
        || (type.IsValueType && type.GetFields(Declared).All(field => IsPlain(field.FieldType)));

    static IEnumerable<Field> Find(Type owner)
    {
        for (Type? type = owner; type is not null; type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(Declared))
            {
                Type held = field.FieldType.GetElementType() ?? field.FieldType;
                if ((type.IsValueType || IsAuthored(field)) && !held.IsDefined(typeof(RunTimeAttribute)))
                    yield return new(field, IsPlain(field.FieldType), held.IsAssignableTo(typeof(Delegate)));
            }
        }
    }

    static bool IsAuthored(FieldInfo field)
    {
        if (field.IsDefined(typeof(AuthoredAttribute)))
            return true;
        if (field.IsPublic)
            return !field.IsDefined(typeof(RunTimeAttribute));

        PropertyInfo? property = field.DeclaringType!.GetProperties(Declared)
            .FirstOrDefault(candidate => field.Name == $"<{candidate.Name}>k__BackingField");
        return property is { SetMethod.IsPublic: true } && !property.IsDefined(typeof(RunTimeAttribute));
    }
}
