using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>
/// Mesh renderers that have stood still, kept as ready-made instances filed by region of the ground and by batch, so that
/// a camera takes or passes over a whole region at once rather than placing and measuring each renderer every frame.
/// A renderer leaves at its first move or change, before anything is drawn again.
/// </summary>
static class StillBatches
{
    /// <summary>The side of a region of the ground. Smaller regions fit the view more closely, larger ones are fewer.</summary>
    const float RegionSize = 4;

    /// <summary>The group of each region and batch that new members join. A full one is left to its members.</summary>
    static readonly Dictionary<(int X, int Z, BatchKey Key), Group> GroupAt = [];
    static readonly List<Group> InUse = [], Spare = [];

    public static ReadOnlySpan<Group> Groups => CollectionsMarshal.AsSpan(InUse);

    /// <summary>
    /// Keeps groups in hand for so many renderers to settle twice, where they first come to rest and wherever they are
    /// carried, each time into groups about half full as a level's cubes fill theirs: the cubes laid on the tiles while
    /// it is played then find groups waiting.
    /// </summary>
    public static void MakeRoomFor(int renderers)
    {
        int wanted = 2 * 2 * renderers / Group.Room;
        for (int have = InUse.Count + Spare.Count; have < wanted; have++)
            Spare.Add(new());
        InUse.EnsureCapacity(wanted);
        Spare.EnsureCapacity(wanted);
        GroupAt.EnsureCapacity(wanted);
    }

    /// <summary>Forgets every group, spare ones too, once the scene is gone.</summary>
    public static void Reset()
    {
        GroupAt.Clear();
        InUse.Clear();
        Spare.Clear();
    }

    public static void Add(MeshRenderer renderer)
    {
        Mesh mesh = renderer.Mesh!;
        Material material = renderer.SharedMaterial;
        ref readonly Matrix4x4 place = ref renderer.Transform.LocalToWorld;
        Bounds box = mesh.Bounds.Transformed(place);
        var key = BatchKey.For(mesh, 0, material, place);
        var at = ((int)MathF.Floor(box.Center.X / RegionSize), (int)MathF.Floor(box.Center.Z / RegionSize), key);
        if (!GroupAt.TryGetValue(at, out Group? group) || group.IsFull)
        {
            group = Spare.Count > 0 ? Spare[^1] : new();
            if (Spare.Count > 0)
                Spare.RemoveAt(Spare.Count - 1);
            group.Begin(at);
            GroupAt[at] = group;
            InUse.Add(group);
        }

        bool casts = renderer.CastsShadows && !material.Shader.IsBlended;
        group.Add(new(renderer, material, box, renderer.SceneObject.Layer, casts), new(place, material.Color * Color.White));
        Renderer.Running.Remove(renderer);
        material.Settled.Add(renderer);
        mesh.Settled.Add(renderer);
    }

    public static void Remove(MeshRenderer renderer)
    {
        Group group = renderer.Still!;
        Member member = group.Remove(renderer.StillSlot);
        renderer.Still = null;
        member.Material.Settled.Remove(renderer);
        group.Key.Mesh.Settled.Remove(renderer);
        if (group.Count > 0)
            return;

        if (GroupAt.GetValueOrDefault(group.At) == group)
            GroupAt.Remove(group.At);
        InUse.Remove(group);
        group.End();
        Spare.Add(group);
    }

    /// <summary>A still renderer, as it was when it joined.</summary>
    internal readonly record struct Member(MeshRenderer Renderer, Material Material, Bounds Box, int Layer, bool CastsShadows);

    /// <summary>The still instances of one batch in one region, with what a camera needs to know of them as a whole.</summary>
    internal sealed class Group
    {
        /// <summary>About a region's worth of tiles. A group never grows beyond it, so none grows while a level is played.</summary>
        public const int Room = 64;

        readonly List<Member> members = new(Room);
        readonly List<Instance> instances = new(Room);
        Bounds box;
        float largest, lowest;
        LayerMask layers;
        int casters;
        bool summed;

        public (int X, int Z, BatchKey Key) At { get; private set; }

        public BatchKey Key => At.Key;

        /// <summary>Stands for the materials of all members, which shade alike.</summary>
        public Material Material => members[0].Material;

        public int Count => members.Count;

        public bool IsFull => members.Count == Room;

        public ReadOnlySpan<Member> Members => CollectionsMarshal.AsSpan(members);

        public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

        /// <summary>A box that holds every member.</summary>
        public Bounds Box => Summed().box;

        /// <summary>The largest squared size of a member's box.</summary>
        public float Largest => Summed().largest;

        /// <summary>The height of the lowest point of any member.</summary>
        public float Lowest => Summed().lowest;

        /// <summary>The layers that the members are on.</summary>
        public LayerMask Layers => Summed().layers;

        public bool AllCastShadows => Summed().casters == members.Count;

        public bool AnyCastShadows => Summed().casters > 0;

        public void Begin((int X, int Z, BatchKey Key) at) => At = at;

        /// <summary>Lets go of everything, so that a spare group keeps no unloaded scene alive.</summary>
        public void End()
        {
            At = default;
            summed = false;
        }

        public void Add(in Member member, in Instance instance)
        {
            member.Renderer.StillSlot = members.Count;
            member.Renderer.Still = this;
            members.Add(member);
            instances.Add(instance);
            summed = false;
        }

        /// <summary>Takes a member out by moving the last one into its place.</summary>
        public Member Remove(int slot)
        {
            Member leaving = members[slot];
            int last = members.Count - 1;
            if (slot != last)
            {
                (members[slot], instances[slot]) = (members[last], instances[last]);
                members[slot].Renderer.StillSlot = slot;
            }
            members.RemoveAt(last);
            instances.RemoveAt(last);
            summed = false;
            return leaving;
        }

        Group Summed()
        {
            if (summed)
                return this;

            (box, largest, lowest, layers, casters, summed) = (members[0].Box, 0, float.MaxValue, LayerMask.None, 0, true);
            foreach (ref readonly Member member in Members)
            {
                box = new(Vector3.Min(box.Min, member.Box.Min), Vector3.Max(box.Max, member.Box.Max));
                largest = Math.Max(largest, member.Box.Size.LengthSquared());
                lowest = Math.Min(lowest, member.Box.Min.Y);
                layers = new(layers.Bits | 1 << member.Layer);
                casters += member.CastsShadows ? 1 : 0;
            }
            return this;
        }
    }
}
