namespace Quorvel;

/// <summary>A job that works out one value. <see cref="DoJob.Evaluate"/> lends it the buffer to put that in.</summary>
public interface IValueJob<T> : ISingleJob
{
    JobBuffer<T> result { get; set; }
}
