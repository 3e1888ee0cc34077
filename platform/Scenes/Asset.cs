namespace MosaicRoll.Platform;

/// <summary>Data that lives outside scenes and is shared, never copied, by the objects made from a template.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
