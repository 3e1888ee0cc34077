namespace MosaicRoll.Platform;

/// <summary>The renderers in still batches that draw with one asset. Joining and leaving make no garbage once it has grown.</summary>
sealed class SettledUsers
{
    HashSet<MeshRenderer>? members;
    List<MeshRenderer>? leaving;

    public void Add(MeshRenderer renderer) => (members ??= new(ReferenceEqualityComparer.Instance)).Add(renderer);

    public void Remove(MeshRenderer renderer) => members?.Remove(renderer);

    /// <summary>Takes every member out of the still batches, after the asset has changed.</summary>
    public void Unsettle()
    {
        if (members is not { Count: > 0 })
            return;

        // Leaving takes each one out of this set.
        (leaving ??= []).AddRange(members);
        foreach (MeshRenderer renderer in leaving)
            renderer.NoteMove();
        leaving.Clear();
    }
}
