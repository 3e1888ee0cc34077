namespace Quorvel.HexSphere;

/// <summary>Hears how play on a hex sphere goes. It sits on the map's object or on one of its ancestors.</summary>
public interface IHexSphereMapOver
{
    /// <summary>A part other than the last was completed.</summary>
    void LevelOver();

    /// <summary>The last part was completed.</summary>
    void PlanetOver();

    /// <summary>A selection did not complete the part.</summary>
    void LevelOverFail() { }

    /// <summary>A selection began.</summary>
    void EventStart() { }

    /// <summary>A selection ended with these tiles.</summary>
    void EventEnd(List<Transform> selectList) { }
}
