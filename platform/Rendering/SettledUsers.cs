namespace MosaicRoll.Platform;

/// <summary>The renderers in still batches that draw with one asset. Joining and leaving make no garbage once it has grown.</summary>
sealed class SettledUsers
{
    /// <summary>
    /// The only user, while there is just one, as there is of a cube's or a tile's own material: a set for each of those
    /// would be thousands made at once when a level first stands still.
    /// </summary>
    MeshRenderer? sole;

    /// <summary>The users, once there are more than one; <see cref="sole"/> is then null.</summary>
    HashSet<MeshRenderer>? members;

    List<MeshRenderer>? leaving;

    public void Add(MeshRenderer renderer)
    {
        if (renderer == sole)
            return;
        if (sole is null && members is not { Count: > 0 })
        {
            sole = renderer;
            return;
        }

        members ??= new(ReferenceEqualityComparer.Instance);
        if (sole is not null)
            members.Add(sole);
        sole = null;
        members.Add(renderer);
    }

    public void Remove(MeshRenderer renderer)
    {
        if (renderer == sole)
            sole = null;
        else
            members?.Remove(renderer);
    }

    /// <summary>Takes every member out of the still batches, after the asset has changed.</summary>
    public void Unsettle()
    {
        if (sole is null && members is not { Count: > 0 })
            return;

        // Leaving takes each one out of this set.
        leaving ??= [];
        if (sole is not null)
            leaving.Add(sole);
        if (members is not null)
            leaving.AddRange(members);
        foreach (MeshRenderer renderer in leaving)
            renderer.NoteMove();
        leaving.Clear();
    }
}
