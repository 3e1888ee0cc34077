/*
 * Finds a method by reflection on its first call and caches it by component type, name and
 * argument count for later calls.
 */
using System.Reflection;

namespace MosaicRoll.Platform;

/// <summary>Calls a component's own methods, private and inherited ones included, by their names.</summary>
static class MethodsByName
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string, int), MethodInfo> Known = [];

    public static object? Call(Component component, string name, object?[] arguments)
    {
        var key = (component.GetType(), name, arguments.Length);
        if (!Known.TryGetValue(key, out MethodInfo? method))
            Known[key] = method = Find(component.GetType(), name, arguments.Length);
        // The method's own exception reaches the caller, not wrapped in a
        // TargetInvocationException.
        return method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    static MethodInfo Find(Type component, string name, int argumentCount)
    {
        // Climbs one type at a time, because reflection on a derived type leaves out the private
        // methods of its bases; the most derived match wins.
        for (Type? type = component; type is not null; type = type.BaseType)
        {
            foreach (MethodInfo method in type.GetMethods(Declared))
            {
                // Only the number of arguments is matched, not their types.
                if (method.Name == name && method.GetParameters().Length == argumentCount)
                    return method;
            }
        }
        throw new MissingMethodException(component.Name, name);
    }
}
