namespace MosaicRoll.Platform;

/// <summary>
/// The sun of a scene: it shines along its transform's z axis. It makes up what the sky's light lacks, so under a white
/// sun a face that looks straight up shows its true colour.
/// </summary>
public sealed class Light : Component
{
    static readonly Roster<Light> Running = new();
    static readonly Light Daylight = new() { ShadowStrength = 0 };
    static readonly Vector3 DaylightDirection = Quaternion.FromEuler(new(55, -35, 0)) * Vector3.UnitZ;

    /// <summary>The light that has been running longest; plain daylight with no shadows if there is none.</summary>
    public static Light Current
    {
        get
        {
            foreach (Light light in Running)
                return light;
            return Daylight;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The light that reaches upward faces even in shadow.</summary>
    public Color SkyColor { get; set; } = new(0.7f, 0.73f, 0.82f);

    /// <summary>The light that reaches downward faces. Upright faces get half of this and half of the sky's.</summary>
    public Color GroundColor { get; set; } = new(0.6f, 0.57f, 0.57f);

    /// <summary>The share of the sun that a shadow takes away; 0 for no shadows.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <summary>How far in front of a camera shadows are drawn. The less, the finer they are.</summary>
    public float ShadowDistance { get; set; } = 90;

    /// <summary>The way the light travels.</summary>
    public Vector3 Direction => this == Daylight ? DaylightDirection : Transform.Forward;

    /// <summary>The light as it stands, fixed for drawing.</summary>
    public LightView View => new(Direction, Color, SkyColor, GroundColor, ShadowStrength, ShadowDistance);

    protected override bool RunsWhileEditing => true;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
