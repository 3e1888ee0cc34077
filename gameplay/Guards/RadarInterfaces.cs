namespace Quorvel;

/// <summary>Decides what becomes of a target that a <see cref="SectorRadar"/> has seen for long enough.</summary>
public interface ISectorRadarListener
{
    /// <summary>Returns whether the catch is accepted.</summary>
    bool CatchPerson(Transform person);
}

/// <summary>For a target that wants to know whether a <see cref="SectorRadar"/> sees it.</summary>
public interface ISectorRadarTarget
{
    /// <summary>Called in each frame in which it is seen.</summary>
    void OnRadarScan();

    /// <summary>Called in each frame in which it is near the radar but outside its fan.</summary>
    void OutRadarScan();
}
