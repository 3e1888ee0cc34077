namespace MosaicRoll.App;

/// <summary>Shorthand that keeps scene data to a line an object.</summary>
static class SceneBuilding
{
    extension(SceneObject holder)
    {
        public SceneObject Child(string name, Vector3 position = default, Vector3? scale = null)
        {
            var child = new SceneObject(name, holder.Transform);
            (child.Transform.LocalPosition, child.Transform.LocalScale) = (position, scale ?? Vector3.One);
            return child;
        }

        /// <summary>A child that takes up a rectangle of a canvas.</summary>
        public SceneObject Element(string name, RectTransform rectangle) => holder.Child(name).Add(rectangle).SceneObject;

        public MeshRenderer Show(Mesh mesh, Color color, bool castsShadows = true) =>
            holder.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new() { Color = color }, CastsShadows = castsShadows });
    }
}
