using System.Collections;

namespace MosaicRoll.Platform;

/// <summary>
/// Copies a tree of scene objects. Authored fields are copied in depth, references into the tree are re-pointed at the
/// copy, assets and objects outside the tree are shared, and everything else keeps what its constructor gave it.
/// </summary>
sealed class Copier
{
    static readonly object LeaveFresh = new();

    /// <summary>Copiers whose copy is done, kept for the next; a hook called during a copy may start another.</summary>
    static readonly Stack<Copier> Spare = [];

    readonly Dictionary<object, object> copyOf = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];
    SceneObject? rootCopy;

    /// <summary>Whether the callbacks held by the component being copied are copied too.</summary>
    public bool CopiesCallbacks { get; private set; }

    /// <summary>Returns the copy switched off, so that the caller can place it before any hook runs.</summary>
    public static SceneObject Copy(SceneObject root, Transform? parent)
    {
        Copier copier = Spare.TryPop(out Copier? spare) ? spare : new();
        try
        {
            SceneObject copy = copier.CopyTree(root, parent, activeSelf: false);
            foreach (Component original in copier.originals)
            {
                // Listeners of a component that has played may have been added by its hooks, which the copy will run too.
                copier.CopiesCallbacks = !original.IsCreated;
                copier.CopyFields(original, copier.copyOf[original]);
            }
            return copy;
        }
        finally
        {
            // Nothing of this copy may show through in the next: a reference into this tree would be re-pointed here.
            copier.copyOf.Clear();
            copier.originals.Clear();
            (copier.rootCopy, copier.CopiesCallbacks) = (null, false);
            Spare.Push(copier);
        }
    }

    public static bool IsLeftFresh(object? value) => value == LeaveFresh;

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
            copyOf[component] = copy.Attach((Component)FieldCopiers.Blank(component.GetType()));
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
        FieldCopiers.Of(original.GetType())(this, original, copy);
        (copy as IStoredForm)?.OnAfterLoad();
    }

    /// <summary>The value for a copy: the same, a copy of it, what it stands for in the copied tree, or a mark to leave the field fresh.</summary>
    public object? CopyValue(object? value) => value switch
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
        object copy = FieldCopiers.Blank(record.GetType());
        copyOf[record] = copy;
        CopyFields(record, copy);
        return copy;
    }

    Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (copy is object?[] elements)
        {
            for (int i = 0; i < elements.Length; i++)
                elements[i] = CopyElement(elements[i]);
        }
        else if (array.Rank == 1 && !AuthoredFields.IsPlain(array.GetType().GetElementType()!))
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
