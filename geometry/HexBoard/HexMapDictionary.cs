namespace Quorvel;

/// <summary>The cells of a <see cref="HexMap"/> by (column, 0, row).</summary>
public sealed class HexMapDictionary : SerializedDictionary<Int3, HexMapTile>;
