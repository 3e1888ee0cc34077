using System.Collections;
using System.Runtime.CompilerServices;

namespace MosaicRoll.Platform;

/// <summary>
/// Copies a tree of scene objects. Authored fields are copied in depth, references into the tree are re-pointed at the
/// copy, assets and objects outside the tree are shared, and everything else keeps what its constructor gave it.
/// </summary>
sealed class Copier
{
    static readonly object LeaveFresh = new();

    readonly Dictionary<object, object> copyOf = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];
    SceneObject? rootCopy;
    bool copyCallbacks;

    /// <summary>Returns the copy switched off, so that the caller can place it before any hook runs.</summary>
    public static SceneObject Copy(SceneObject root, Transform? parent)
    {
        var copier = new Copier();
        SceneObject copy = copier.CopyTree(root, parent, activeSelf: false);
        foreach (Component original in copier.originals)
        {
            // Listeners of a component that has played may have been added by its hooks, which the copy will run too.
            copier.copyCallbacks = !original.IsCreated;
            copier.CopyFields(original, copier.copyOf[original]);
        }
        return copy;
    }

    SceneObject CopyTree(SceneObject original, Transform? parent, bool activeSelf)
    {
        SceneObject copy = original.EmptyCopy(parent, activeSelf);
        rootCopy ??= copy;
        copyOf[original] = copy;
        copyOf[original.Transform] = copy.Transform;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;

        foreach (Component component in original.Components)
        {
            if (component is Transform)
                continue;
            copyOf[component] = copy.Attach((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            originals.Add(component);
        }

        // The copy may be going under the very object it is made from.
        foreach (Transform child in original.Transform.Children)
        {
            if (child.SceneObject != rootCopy)
                CopyTree(child.SceneObject, copy.Transform, child.SceneObject.ActiveSelf);
        }
        return copy;
    }

    void CopyFields(object original, object copy)
    {
        (original as IStoredForm)?.OnBeforeSave();
        foreach (AuthoredFields.Field field in AuthoredFields.Of(original.GetType()))
        {
            if (field.IsCallback && !copyCallbacks)
                continue;

            object? value = field.Info.GetValue(original);
            if (!field.IsPlain)
                value = CopyValue(value);
            if (value != LeaveFresh)
                field.Info.SetValue(copy, value);
        }
        (copy as IStoredForm)?.OnAfterLoad();
    }

    object? CopyValue(object? value) => value switch
    {
        null or string or Asset or Type or Wait => value,
        _ when copyOf.TryGetValue(value, out object? copy) => copy,
        Entity => value,
        Delegate callback => Repoint(callback),
        ValueType => AuthoredFields.IsPlain(value.GetType()) ? value : CopyRecord(value),
        IStoredForm => CopyRecord(value),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary table => CopyTable(table),
        _ => IsRunTimeState(value.GetType()) ? LeaveFresh : CopyRecord(value),
    };

    object? CopyElement(object? value) => CopyValue(value) is var copy && copy == LeaveFresh ? null : copy;

    object CopyRecord(object record)
    {
        Type type = record.GetType();
        object copy = type.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        copyOf[record] = copy;
        CopyFields(record, copy);
        return copy;
    }

    Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (array.Rank == 1 && !AuthoredFields.IsPlain(array.GetType().GetElementType()!))
        {
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyElement(array.GetValue(i)), i);
        }
        return copy;
    }

    IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (object? element in list)
            copy.Add(CopyElement(element));
        return copy;
    }

    IDictionary CopyTable(IDictionary table)
    {
        var copy = (IDictionary)Activator.CreateInstance(table.GetType())!;
        foreach (DictionaryEntry entry in table)
            copy[CopyElement(entry.Key)!] = CopyElement(entry.Value);
        return copy;
    }

    Delegate? Repoint(Delegate callbacks) => Delegate.Combine(
    [
        .. callbacks.GetInvocationList().Select(callback =>
            callback.Target is Entity target && copyOf.TryGetValue(target, out object? copy)
                ? Delegate.CreateDelegate(callback.GetType(), copy, callback.Method)
                : callback),
    ]);

    static bool IsRunTimeState(Type type) =>
        type.IsDefined(typeof(RunTimeAttribute), inherit: true)
        || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
}
