using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace MosaicRoll.Platform;

/// <summary>
/// Code made once for each type that templates hold: one method that copies all of its authored fields, and one that
/// makes a blank instance. A level copies thousands of objects, and reading and writing each field by reflection cost
/// more than all the rest of the copy.
/// </summary>
static class FieldCopiers
{
    /// <summary>Copies the authored fields of <paramref name="original"/> into <paramref name="copy"/>, a boxed one for a value.</summary>
    public delegate void CopyFields(Copier copier, object original, object copy);

    static readonly MethodInfo CopiesCallbacks = typeof(Copier).GetProperty(nameof(Copier.CopiesCallbacks))!.GetMethod!;
    static readonly MethodInfo CopyValue = typeof(Copier).GetMethod(nameof(Copier.CopyValue))!;
    static readonly MethodInfo IsLeftFresh = typeof(Copier).GetMethod(nameof(Copier.IsLeftFresh))!;
    static readonly Dictionary<Type, CopyFields> Copiers = [];
    static readonly Dictionary<Type, Func<object>> Makers = [];

    public static CopyFields Of(Type type) => Copiers.TryGetValue(type, out CopyFields? copy) ? copy : Copiers[type] = Emit(type);

    /// <summary>
    /// A component by any constructor without parameters, as a scene may keep its own. Anything else by a public one,
    /// or left uninitialised if it has none, since a record's fields are all about to be copied.
    /// </summary>
    public static object Blank(Type type) => (Makers.TryGetValue(type, out Func<object>? make) ? make : Makers[type] = Maker(type))();

    static Func<object> Maker(Type type)
    {
        bool component = type.IsAssignableTo(typeof(Component));
        BindingFlags wanted = BindingFlags.Instance | BindingFlags.Public | (component ? BindingFlags.NonPublic : 0);
        if (type.GetConstructor(wanted, Type.EmptyTypes) is not { } constructor)
        {
            // A component that cannot be made blank says so, rather than start with none of its own defaults.
            return component ? () => Activator.CreateInstance(type, nonPublic: true)! : () => RuntimeHelpers.GetUninitializedObject(type);
        }

        var method = new DynamicMethod($"Make {type.Name}", typeof(object), Type.EmptyTypes, typeof(FieldCopiers).Module, skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        code.Emit(OpCodes.Newobj, constructor);
        if (type.IsValueType)
            code.Emit(OpCodes.Box, type);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    /// <summary>
    /// For each field, in the order that <see cref="AuthoredFields"/> gives: a plain value is copied as it stands; any
    /// other goes through <see cref="Copier.CopyValue"/>, and is left alone if that says it is to stay fresh. Callbacks
    /// are copied only while the copier asks for them.
    /// </summary>
    static CopyFields Emit(Type type)
    {
        var method = new DynamicMethod($"Copy {type.Name}", typeof(void), [typeof(Copier), typeof(object), typeof(object)],
            typeof(FieldCopiers).Module, skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        LocalBuilder value = code.DeclareLocal(typeof(object));
        foreach (AuthoredFields.Field field in AuthoredFields.Of(type))
        {
            FieldInfo info = field.Info;
            System.Reflection.Emit.Label next = code.DefineLabel();
            if (field.IsCallback)
            {
                code.Emit(OpCodes.Ldarg_0);
                code.Emit(OpCodes.Call, CopiesCallbacks);
                code.Emit(OpCodes.Brfalse, next);
            }

            if (field.IsPlain)
            {
                Open(code, argument: 2, type);
                Open(code, argument: 1, type);
                code.Emit(OpCodes.Ldfld, info);
                code.Emit(OpCodes.Stfld, info);
            }
            else
            {
                code.Emit(OpCodes.Ldarg_0);
                Open(code, argument: 1, type);
                code.Emit(OpCodes.Ldfld, info);
                if (info.FieldType.IsValueType)
                    code.Emit(OpCodes.Box, info.FieldType);
                code.Emit(OpCodes.Call, CopyValue);
                code.Emit(OpCodes.Stloc, value);
                code.Emit(OpCodes.Ldloc, value);
                code.Emit(OpCodes.Call, IsLeftFresh);
                code.Emit(OpCodes.Brtrue, next);
                Open(code, argument: 2, type);
                code.Emit(OpCodes.Ldloc, value);
                code.Emit(OpCodes.Unbox_Any, info.FieldType);
                code.Emit(OpCodes.Stfld, info);
            }
            code.MarkLabel(next);
        }
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<CopyFields>();
    }

    /// <summary>Puts the instance held in an argument on the stack in the form its fields are reached by.</summary>
    static void Open(ILGenerator code, short argument, Type type)
    {
        code.Emit(OpCodes.Ldarg, argument);

        // The fields of a boxed value are written in the box itself.
        code.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
    }
}
