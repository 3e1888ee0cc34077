/*
 * Supplies the world and the walker that the gold tests share. GoldScene must be constructed
 * first, since it creates the pool that Lay draws from and the template that it copies settings
 * from through that pool. A Carrier plays the bag's holder and the listener at once: it answers
 * whether gold may be put, passes accepted gold to its bag and records the reports in lists that
 * tests compare.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

/// <summary>Walks at a set velocity with a bag on its back, and notes what the bag and the items report.</summary>
public sealed class Carrier : Component, IGoldBagHolder, IBagCount, IGoldManager
{
    public readonly List<int> counts = [];
    public readonly List<string> heard = [];
    public GoldBag bag = null!;
    public Vector3 velocity;
    public bool accepts = true;

    public float GetSpeed() => velocity.Length();

    public bool CanPut() => accepts;

    public bool PutToBag(SceneObject gold) => bag.Put(gold);

    public void BagCountChange(int total) => counts.Add(total);

    public void ChangeType(Transform gold, GoldItemType goldItemType) => heard.Add($"{goldItemType}");

    public void Recycle(Transform gold) => heard.Add(nameof(Recycle));

    /// <summary>
    /// Moves by plain translation, without physics, so speed times elapsed time gives the distance
    /// exactly enough for tests to plan by.
    /// </summary>
    protected override void OnFrame() => Transform.Position += velocity * Time.Delta;
}

/// <summary>A floor, a pool and a template of a gold bar.</summary>
public sealed class GoldScene
{
    public const int FloorLayer = 1, CarrierLayer = 2;
    public const float BarHeight = 0.2f;

    public GoldScene()
    {
        new SceneObject("Pool").Add<DictPool>();
        // One unit thick and centred at -0.5, so its top face lies at height 0.
        new SceneObject("Floor") { Layer = FloorLayer }.Add(new BoxCollider { Size = new(400, 1, 400), Center = new(0, -0.5f, 0) });
        using (Engine.BeginEditing())
        {
            var bar = SceneObject.NewTemplate("Gold");
            bar.Add(new BoxCollider { Size = new(0.7f, BarHeight, 0.4f), ExcludedLayers = LayerMask.Of(CarrierLayer) });
            bar.Add<Body>();
            // The bar's size.Y equals its collider's height, so stacked bars touch without
            // overlapping. The first curve falls from 1 to 0; the bounce curve overshoots to 1.3
            // before settling at 1.
            Template = bar.Add(new GoldItem
            {
                autoName = true,
                layer = LayerMask.Of(CarrierLayer),
                GroundLayers = LayerMask.Of(FloorLayer),
                size = new(0, BarHeight, 1),
                curve = new((0, 1), (0.5f, 0.3f), (1, 0)),
                bounce = new((0, 0), (0.4f, 1.3f), (1, 1)),
                rotationX = 30,
            });
            Template.ApplyDefaults();
        }
    }

    public GoldItem Template { get; }

    public static Carrier NewCarrier(Vector3 position)
    {
        // The layer must match the template's layer mask, or bars would not find the carrier.
        SceneObject walker = Visitor(new SphereCollider { Center = new(0, 0.5f, 0) }, CarrierLayer, position);
        var back = new SceneObject("Bag", walker.Transform);
        back.Transform.LocalPosition = new(0, 0.7f, -0.6f);
        // The bag is created while the initializer runs, so the carrier already holds it when it
        // joins the walker.
        return walker.Add(new Carrier { bag = back.Add(new GoldBag { UI = walker.Transform }) });
    }

    public GoldItem Lay(Vector3 position)
    {
        GoldItem item = DictPool.I.Create(Template);
        item.Transform.Position = position;
        return item;
    }

    /// <summary>Lays bars along the z axis, a unit apart.</summary>
    public GoldItem[] LayTrail(Vector3 start, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Lay(start + new Vector3(0, BarHeight / 2, i)))];
}
