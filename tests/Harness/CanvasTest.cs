namespace MosaicRoll.Tests;

/// <summary>The base of tests that need a canvas. At the default screen size its units are pixels.</summary>
public abstract class CanvasTest : SceneTest
{
    protected static readonly Vector2 Middle = new(0.5f), ScreenCenter = new(Screen.DefaultWidth / 2, Screen.DefaultHeight / 2);

    protected CanvasTest()
    {
        Canvas = Place(new Canvas());
        Canvas.SceneObject.Add<CanvasScaler>();
    }

    protected Canvas Canvas { get; }

    /// <summary>Puts a component on a new canvas object; unless told otherwise, a square of 100 in the middle of its parent.</summary>
    protected T Put<T>(T component, RectTransform? rect = null, Component? parent = null) where T : Component
    {
        var holder = new SceneObject(typeof(T).Name, (parent ?? Canvas).Transform);
        holder.Add(rect ?? Square(100));
        return holder.Add(component);
    }

    protected static RectTransform Square(float side, float x = 0, float y = 0) => RectTransform.At(Middle, new(x, y), new(side));

    protected static Vector2 ScreenPointOf(Component element) => element.Transform.Position.AsVector2();
}
