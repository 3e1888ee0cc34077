namespace MosaicRoll.Platform;

/// <summary>Keeps the children of its object in place while it is enabled. Switched off, it leaves them where they are.</summary>
public abstract class ChildLayout : Component
{
    static readonly Roster<ChildLayout> Running = new();

    protected override bool RunsWhileEditing => true;

    internal static void RunAll()
    {
        foreach (ChildLayout layout in Running)
        {
            ReadOnlySpan<Transform> children = layout.Transform.Children;
            for (int i = 0; i < children.Length; i++)
                children[i].LocalPosition = layout.PlaceOf(i, children.Length);
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The local position of one child among <paramref name="count"/>.</summary>
    private protected abstract Vector3 PlaceOf(int index, int count);
}
