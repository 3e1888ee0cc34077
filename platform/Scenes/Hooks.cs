/*
 * Finds by reflection, once for each type, which hooks a component overrides; Component tests
 * these bits before it calls a hook or joins a roster.
 */
using System.Reflection;

namespace MosaicRoll.Platform;

/// <summary>The hooks of <see cref="Component"/>, each named after its method.</summary>
[Flags]
enum Hooks
{
    None = 0,
    OnValidate = 1 << 0,
    OnCreate = 1 << 1,
    OnEnable = 1 << 2,
    OnStart = 1 << 3,
    OnPhysicsStep = 1 << 4,
    OnFrame = 1 << 5,
    OnAfterFrame = 1 << 6,
    OnCollisionEnter = 1 << 7,
    OnCollisionExit = 1 << 8,
    OnTriggerEnter = 1 << 9,
    OnTriggerStay = 1 << 10,
    OnTriggerExit = 1 << 11,
    OnDisable = 1 << 12,
    OnDestroy = 1 << 13,
    /// <summary>
    /// A test against this passes for either bit: OnCollisionExit alone is 256, and 256 &amp; 384
    /// is not zero.
    /// </summary>
    Collisions = OnCollisionEnter | OnCollisionExit,
}

/// <summary>Knows which hooks a component type overrides, so that the others are never called.</summary>
static class HookTable
{
    static readonly Dictionary<Type, Hooks> Overridden = [];

    public static Hooks Of(Type type)
    {
        if (Overridden.TryGetValue(type, out Hooks hooks))
            return hooks;

        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            // Overrides inherited from a class in between count too; a method that hides a hook
            // with new does not, being its own base definition.
            bool overrides = method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component);
            if (overrides && Enum.TryParse(method.Name, out Hooks hook))
                hooks |= hook;
        }
        return Overridden[type] = hooks;
    }
}
