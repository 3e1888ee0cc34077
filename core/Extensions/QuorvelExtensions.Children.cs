namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>The first descendant with exactly this name, searched depth first.</summary>
    public static Transform? FindChildByName(this Transform transform, string name)
    {
        foreach (Transform child in transform.Children)
        {
            if ((child.Name == name ? child : child.FindChildByName(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Fills a slot with the descendant of this name, unless it already holds a live transform.</summary>
    public static void FindChildByName(this Transform transform, string name, ref Transform? target)
    {
        if (!target.IsAlive())
            target = transform.FindChildByName(name);
    }

    /// <summary>Destroys every child: at the end of the frame in play, at once in editing mode, whatever the flag says.</summary>
    public static Transform Clear(this Transform transform, bool editor = false)
    {
        for (int i = transform.Children.Length - 1; i >= 0; i--)
            transform.Children[i].SceneObject.Clear(editor);
        return transform;
    }

    /// <summary>Destroys the object: at the end of the frame in play, at once in editing mode, whatever the flag says.</summary>
    public static void Clear(this SceneObject target, bool editor = false) => target.Destroy();

    /// <summary>Switches every direct child off, or on.</summary>
    public static void HideChildren(this Transform transform, bool show = false) => transform.Children.ToArray().SetActive(show);

    public static void SetActive(this IEnumerable<Transform> list, bool show = true) =>
        list.Select(transform => transform.SceneObject).SetActive(show);

    public static void SetActive(this IEnumerable<SceneObject> list, bool show = true)
    {
        foreach (SceneObject element in list)
            element.SetActive(show);
    }

    /// <summary>The component of each direct child, null where it has none; <paramref name="alive"/> skips hidden ones.</summary>
    public static List<T?> AllChildren<T>(this Transform transform, bool alive = false) where T : class =>
        [.. transform.Children.ToArray().Where(child => !alive || child.SceneObject.ActiveSelf).Select(child => child.Get<T>())];
}
