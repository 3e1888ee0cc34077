namespace MosaicRoll.App;

/// <summary>Acts out the state of the dig box beside it: the sand quakes and flies during a dig, and the block tumbles apart.</summary>
sealed class DigShow : Component
{
    const float GrainsPerSecond = 90, QuakeRate = 38, QuakeSize = 0.07f;

    /// <summary>Long enough for the ball to catch the cubes that it is touching, which it only does while they are slow.</summary>
    const float TumbleDelay = 2 * Time.PhysicsStep;

    public ParticleSystem dust = null!;

    /// <summary>The width of the block of cubes.</summary>
    public float width;

    DigAble box = null!;
    float grainsOwed;

    protected override void OnStart()
    {
        // A picture of one or two pixels leaves a box or two empty, and a heap with nothing in it is only in the way.
        box = Get<DigAble>()!;
        if (box.cubeBoxList.Count == 0)
            SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        bool digging = box.player is { ifDiging: true } player && player.digObj == Transform;
        box.modStretch!.Amount = digging ? QuakeSize * MathF.Sin(QuakeRate * Time.Now) : 0;
        if (digging)
            ThrowSand();

        if (box.blastOnce)
        {
            Enabled = false;
            CallAfter(nameof(Tumble), TumbleDelay);
            Transform.TweenScale(Vector3.Zero, seconds: 0.45f).Eased(Ease.InQuad).OnComplete(() => SceneObject.SetActive(false));
        }
    }

    void ThrowSand()
    {
        Vector3 toBall = (box.player!.Transform.Position - Transform.Position) with { Y = 0 };
        dust.Transform.Position = Transform.Position + toBall.Normalized() * width / 2;
        grainsOwed += GrainsPerSecond * Time.Delta;
        dust.Emit((int)grainsOwed);
        grainsOwed %= 1;
    }

    // Left alone, a neat stack would only settle where it stands.
    void Tumble()
    {
        foreach (SceneObject cube in box.cubeBoxList)
        {
            Vector3 fromFoot = cube.Transform.Position - Transform.Position;
            Vector3 outwards = fromFoot with { Y = 0 } * (1.2f + fromFoot.Y / width);
            cube.Get<Body>()?.Velocity = outwards + new Vector3(0, 1.5f + fromFoot.Y, 0) + SharedRandom.InsideUnitSphere;
        }
    }
}
