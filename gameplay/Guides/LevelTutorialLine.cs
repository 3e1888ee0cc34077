using Quorvel;

/// <summary>A line on the ground that grows from the player towards a target.</summary>
public sealed class LevelTutorialLine : Component
{
    const string DistanceName = "_Distance";
    const float DistancePerUnit = 5, ChaseRate = 2;

    /// <summary>The line created last.</summary>
    public static LevelTutorialLine? Current;

    /// <summary>A line of two points. Its material is told the length, so that a pattern keeps its spacing.</summary>
    public LineRenderer line = null!;

    /// <summary>The height of the line, from 0 to 1.</summary>
    public float y = 0.1f;

    public Transform player = null!;
    public Transform? target;

    /// <summary>The far end, which chases the target.</summary>
    Transform targetPoint = null!;

    /// <summary>A shader for the line: chevrons that point at the target, and stay put while the player walks over them.</summary>
    public static Shader Chevrons { get; } = new()
    {
        Name = nameof(Chevrons),
        IsBlended = true,
        Passes =
        [
            $$"""
            uniform float {{DistanceName}};

            const float Spacing = 3.0, Sweep = 0.45, HalfThickness = 0.22;

            void main()
            {
                float across = abs(2.0 * texturePoint.y - 1.0);
                float phase = (1.0 - texturePoint.x) * {{DistanceName}} / Spacing - across * Sweep;
                float stroke = (HalfThickness - abs(fract(phase) - HalfThickness)) / fwidth(phase);
                float side = (1.0 - across) / fwidth(across);
                float fadeIn = texturePoint.x * {{DistanceName}} / Spacing;
                result = vec4(color.rgb, color.a * clamp(min(stroke, side), 0.0, 1.0) * min(fadeIn, 1.0));
            }
            """,
        ],
    };

    /// <summary>Leads to another target, or hides the line if there is none.</summary>
    public void ChangeTarget(Transform? t)
    {
        target = t;
        line.Enabled = player.IsAlive() && target.IsAlive();
    }

    protected override void OnCreate()
    {
        targetPoint = new SceneObject(nameof(targetPoint), Transform).Transform;
        targetPoint.Position = player.Position;
        Current = this;
    }

    protected override void OnStart() => EventManager.GameType.Add(_ => ChangeTarget(target));

    protected override void OnFrame()
    {
        if (!line.Enabled)
            return;

        if (player.IsAlive() && target.IsAlive())
            Stretch(target.Position);
        else
            line.Enabled = false;
    }

    void Stretch(Vector3 goal)
    {
        DoJob.DoPosition(targetPoint, targetPoint.Position, goal, ChaseRate, Time.Delta);
        Vector3[] ends = line.Points;
        (ends[0], ends[1]) = (player.Position with { Y = y }, targetPoint.Position with { Y = y });
        line.OwnMaterial.SetFloat(DistanceName, DistancePerUnit * Vector3.Distance(ends[0], ends[1]));
    }
}
