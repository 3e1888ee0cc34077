using System.Buffers;
using System.Runtime.CompilerServices;

namespace MosaicRoll.Platform;

/// <summary>
/// Short-lived storage for a job's input or output, borrowed from a pool. Copies of the value share the storage, and
/// whoever made it disposes of it, once.
/// </summary>
public readonly struct JobBuffer<T> : IDisposable
{
    readonly T[] storage;

    /// <summary>A zero-filled buffer.</summary>
    public JobBuffer(int length)
    {
        storage = ArrayPool<T>.Shared.Rent(length);
        Length = length;
        Span.Clear();
    }

    /// <summary>A buffer that holds a copy of <paramref name="contents"/>.</summary>
    public JobBuffer(ReadOnlySpan<T> contents) : this(contents.Length) => contents.CopyTo(Span);

    public int Length { get; }

    public Span<T> Span => storage.AsSpan(0, Length);

    public ref T this[int index] => ref Span[index];

    public T[] ToArray() => Span.ToArray();

    // References left in the pool would keep an unloaded scene in memory.
    public void Dispose() => ArrayPool<T>.Shared.Return(storage, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
}
