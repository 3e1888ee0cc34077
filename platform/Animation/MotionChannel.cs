namespace MosaicRoll.Platform;

/// <summary>One animated value of one transform. Where no playing clip has a track for it, it rests as it was found.</summary>
sealed class MotionChannel(Transform target, MotionKind kind)
{
    readonly Dictionary<MotionClip, MotionTrack> trackIn = [];

    // Four numbers hold a rotation as well as a position or a scale, so one blend serves all three.
    readonly Vector4 rest = kind switch
    {
        MotionKind.Position => target.LocalPosition.AsVector4(),
        MotionKind.Rotation => target.LocalRotation.AsVector4(),
        _ => target.LocalScale.AsVector4(),
    };

    /// <summary>The channels that some clips move under a transform. Tracks whose path leads nowhere are left out.</summary>
    public static MotionChannel[] Bind(Transform root, IEnumerable<MotionClip> clips)
    {
        Dictionary<(Transform, MotionKind), MotionChannel> channels = [];
        foreach (MotionClip clip in clips)
        {
            foreach (MotionTrack track in clip.Tracks)
            {
                if (Follow(root, track.Path) is not { } target)
                    continue;

                channels.TryAdd((target, track.Kind), new(target, track.Kind));
                channels[(target, track.Kind)].trackIn[clip] = track;
            }
        }
        return [.. channels.Values];
    }

    public void Write(LayerPlayback[] layers)
    {
        if (!target.IsAlive())
            return;

        Vector4 value = rest;
        foreach (LayerPlayback layer in layers)
        {
            Vector4 shown = Sample(layer.Current) ?? value;
            if (layer.Next is { } next)
                shown = Blend(shown, Sample(next) ?? value, layer.Fade);
            value = Blend(value, shown, layer.Weight);
        }

        switch (kind)
        {
            case MotionKind.Position: target.LocalPosition = value.AsVector3(); break;
            case MotionKind.Rotation: target.LocalRotation = value.AsQuaternion(); break;
            case MotionKind.Scale: target.LocalScale = value.AsVector3(); break;
        }
    }

    static Transform? Follow(Transform root, string path) => path
        .Split('/', StringSplitOptions.RemoveEmptyEntries)
        .Aggregate((Transform?)root, (parent, name) => parent?.Children.ToArray().FirstOrDefault(child => child.Name == name));

    Vector4? Sample(LayerPlayback.Visit visit)
    {
        if (!trackIn.TryGetValue(visit.State.Clip, out MotionTrack? track))
            return null;

        Vector3 value = track.ValueAt(visit.TimeInClip);
        return kind == MotionKind.Rotation ? Quaternion.FromEuler(value).AsVector4() : value.AsVector4();
    }

    Vector4 Blend(Vector4 from, Vector4 to, float share) => kind == MotionKind.Rotation
        ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
        : Vector4.Lerp(from, to, share);
}
