namespace MosaicRoll.Platform;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this object and its descendants into the scene with the same local placement, under
    /// <paramref name="parent"/> if there is one. The copy's creation hooks have run when the call returns.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject copy = Copier.Copy(this, parent);
        copy.SetActive(ActiveSelf);
        return copy;
    }

    /// <summary>Copies this object and its descendants to a place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = Copier.Copy(this, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(ActiveSelf);
        return copy;
    }

    /// <summary>An object like this one but for its components and children, on which no hook runs yet.</summary>
    internal SceneObject EmptyCopy(Transform? parent, bool activeSelf) =>
        new(Name, parent, template: false, components.Count) { Tag = Tag, Layer = Layer, ActiveSelf = activeSelf, IsActive = false };
}

/// <summary>Instantiation of a template that is known by one of its components.</summary>
public static class ComponentCopying
{
    extension<T>(T template) where T : Component
    {
        /// <summary>Copies the component's object and returns the matching component of the copy.</summary>
        public T Instantiate(Transform? parent = null) => template.SceneObject.Instantiate(parent).Get<T>()!;

        /// <summary>Copies the component's object to a place in the world and returns the matching component of the copy.</summary>
        public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
            template.SceneObject.Instantiate(position, rotation, parent).Get<T>()!;
    }
}
