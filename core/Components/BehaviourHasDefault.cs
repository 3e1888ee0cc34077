namespace Quorvel;

/// <summary>A component that can fill in its own references while its scene or template is being put together.</summary>
public abstract class BehaviourHasDefault : Component
{
    /// <summary>Runs the authoring hooks. Scene data calls this once the objects that they look for exist.</summary>
    public void ApplyDefaults()
    {
        if (Engine.IsPlaying)
            throw new InvalidOperationException($"The defaults of {this} can only be applied in editing mode.");

        SetDefault();
        GetProperty();
    }

    /// <summary>Fills unset references, usually by looking objects up by name.</summary>
    protected abstract void SetDefault();

    /// <summary>Fills unset assets.</summary>
    protected virtual void GetProperty() { }
}
