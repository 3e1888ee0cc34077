/// <summary>Passes a click on its object's collider to the nearest <see cref="IChildMouseDown"/> at or above it.</summary>
public sealed class ChildMouseDown : Component, IColliderClick
{
    void IColliderClick.OnColliderClick() => GetInParents<IChildMouseDown>()?.ChildMouseDownEvt();
}

/// <summary>Hears clicks on the pieces below it that have a <see cref="ChildMouseDown"/>.</summary>
public interface IChildMouseDown
{
    void ChildMouseDownEvt();
}
