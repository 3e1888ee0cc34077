namespace MosaicRoll.Platform;

/// <summary>
/// Plays a controller on its own transform and those under it, in game time. While it is switched off it keeps its
/// place and leaves the transforms alone. Parameters need no declaring; each begins as 0, false or not fired.
/// </summary>
public sealed class Animator : Component
{
    static readonly Roster<Animator> Running = new();

    readonly Dictionary<int, double> parameters = [];
    LayerPlayback[]? layers;
    MotionChannel[]? channels;

    /// <summary>Setting it starts every layer afresh.</summary>
    public AnimationController? Controller
    {
        get;
        set => (field, layers, channels) = (value, null, null);
    }

    LayerPlayback[] Layers => layers ??= Controller?.Layers.Select(layer => new LayerPlayback(this, layer)).ToArray() ?? [];

    /// <summary>The number that stands for the name of a state or parameter. It is the same in every run.</summary>
    public static int HashOf(string name)
    {
        // FNV-1a.
        uint hash = 2166136261;
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>Sets a trigger, which stays set until a transition uses it up.</summary>
    public void Fire(string trigger) => Fire(HashOf(trigger));

    /// <inheritdoc cref="Fire(string)"/>
    public void Fire(int triggerHash) => parameters[triggerHash] = 1;

    public void Set(string parameter, bool on) => Set(parameter, on ? 1 : 0);

    /// <summary>Sets a parameter that is a number, whole or not.</summary>
    public void Set(string parameter, double number) => parameters[HashOf(parameter)] = number;

    /// <summary>The state that a layer is in, during a fade the one being left. Null if there is no such layer.</summary>
    public StateProgress? CurrentState(int layer = 0) => Layer(layer)?.Current.Progress;

    /// <summary>The state that a layer is fading into, if any.</summary>
    public StateProgress? NextState(int layer = 0) => Layer(layer)?.Next?.Progress;

    /// <summary>This animator's own state behaviours of a type, in the order of layers and states.</summary>
    public List<T> Behaviours<T>() where T : StateBehaviour => [.. Layers.SelectMany(layer => layer.Behaviours).OfType<T>()];

    internal static void RunAll()
    {
        foreach (Animator animator in Running)
            DebugLog.Guard(static running => running.Advance(), animator);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    LayerPlayback? Layer(int index) => (uint)index < Layers.Length ? Layers[index] : null;

    void Advance()
    {
        foreach (LayerPlayback layer in Layers)
            layer.Advance(Time.Delta, parameters);
        CallBehaviours(static (behaviour, animator, progress) => behaviour.OnStay(animator, progress));

        // Bound this late so that a rig put together after its animator is found whole.
        channels ??= MotionChannel.Bind(Transform, Controller?.Clips ?? []);
        foreach (MotionChannel channel in channels)
            channel.Write(Layers);

        CallBehaviours(static (behaviour, animator, progress) => behaviour.OnRootMotion(animator, progress));
        CallBehaviours(static (behaviour, animator, progress) => behaviour.OnInverseKinematics(animator, progress));
    }

    void CallBehaviours(LayerPlayback.Hook hook)
    {
        foreach (LayerPlayback layer in Layers)
            layer.Call(hook);
    }
}
