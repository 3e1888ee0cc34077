namespace MosaicRoll.Platform;

/// <summary>Marks a non-public field as scene data, so that copies of its owner get its value as they do a public one's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field or property, or a whole class, as run-time state that copies start afresh.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class RunTimeAttribute : Attribute;

/// <summary>For scene data whose live form differs from the fields in which it is stored.</summary>
public interface IStoredForm
{
    /// <summary>Runs on the original before its fields are read.</summary>
    void OnBeforeSave();

    /// <summary>Runs on the copy once its fields are filled.</summary>
    void OnAfterLoad();
}
