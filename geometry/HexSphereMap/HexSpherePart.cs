namespace Quorvel.HexSphere;

/// <summary>The levels of a hex sphere in the order they are played, and how the sphere is turned for each.</summary>
public sealed class HexSpherePart
{
    /// <summary>The part being authored.</summary>
    public int partIndex;

    public List<HexPart> Parts = [];
    public List<Quaternion> Rotation = [];

    /// <summary>Adds a tile object to the part being authored, which is made if it is new. Always true.</summary>
    public bool EditPart(Transform obj)
    {
        while (Parts.Count <= partIndex)
            Parts.Add(new());
        Parts[partIndex].hex.Add(obj);
        MakeRoomForRotation();
        return true;
    }

    /// <summary>Sets the rotation of the part being authored.</summary>
    public void SetRotation(Quaternion r)
    {
        MakeRoomForRotation();
        Rotation[partIndex] = r;
    }

    public void Clear()
    {
        Parts.Clear();
        Rotation.Clear();
    }

    void MakeRoomForRotation()
    {
        while (Rotation.Count <= partIndex)
            Rotation.Add(Quaternion.Identity);
    }
}
