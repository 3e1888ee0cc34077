namespace MosaicRoll.Tests;

/// <summary>A component whose hooks do what the test says.</summary>
public sealed class Scripted : Component
{
    public Action? Created { get; set; }

    public Action? EachFrame { get; set; }

    public Action? Destroyed { get; set; }

    protected override void OnCreate() => Created?.Invoke();

    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnDestroy() => Destroyed?.Invoke();
}
