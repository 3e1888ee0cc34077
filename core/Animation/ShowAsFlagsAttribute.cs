namespace Quorvel.EditorTools;

/// <summary>Tells an editing tool to show a field as a set of flags of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowAsFlagsAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}
