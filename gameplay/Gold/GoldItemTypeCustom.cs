namespace Quorvel;

/// <summary>The item stays as it is, for other code to move.</summary>
public sealed class GoldItemTypeCustom : StateNormalBase<GoldItem>;
