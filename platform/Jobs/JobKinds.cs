namespace MosaicRoll.Platform;

/// <summary>A job that is one piece of work.</summary>
public interface ISingleJob
{
    void Run();
}

/// <summary>A job over a range of indexes. Entries may run on several threads at once, so it must leave the scene alone.</summary>
public interface IRangeJob
{
    void Run(int index);
}

/// <summary>A job that runs once for each transform of a list.</summary>
public interface ITransformJob
{
    void Run(int index, Transform transform);
}
