/// <summary>A base for components that name their state classes by a prefix.</summary>
public abstract class SingletonMachine : Component
{
    public string? prefixName;
}
