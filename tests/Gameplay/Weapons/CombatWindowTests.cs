/*
 * Renders a gunner and a fallen ragdoll after three seconds of simulation and samples the picture
 * where a hand and a shirt should be, to show that the drawn figures are where the scene says they
 * are.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Armoury;

namespace MosaicRoll.Tests.Gameplay;

public sealed class CombatWindowTests : WindowTest
{
    [Fact]
    public void A_gunner_is_drawn_with_hands_on_the_gun_and_a_ragdoll_where_it_fell()
    {
        PlaceMainCamera(new(3.2f, 3.4f, 4.4f), lookAt: new(0, 0.6f, 1)).Background = Color.FromHex(0xBFE3F5);
        Puppet.Floor();
        Puppet gunner = new(), fallen = new();
        SingleGun gun = Gun(new PlayerWeaponSetting(), gunner.Root.Transform);
        gun.Wear(new Wearer(gunner));
        fallen.Root.Transform.Position = new(0.6f, 0, 1.6f);
        fallen.Root.Add<RogdollToggle>().Toggle = true;
        fallen.Hips.Get<Body>()!.AddImpulse(new(3, 0, 6));
        Run(seconds: 3);

        Texture picture = Draw();

        Assert.InRange(fallen.Hips.Position.Y, 0, 0.5f);
        // The background has less red (BF) than green (E3), so a sampled point with more red than
        // green cannot be background.
        Assert.All([gun.leftHandTarget!.Position - new Vector3(0, 0.05f, 0), fallen.Hips.ToWorldPoint(new(0, 0.3f, 0))], point =>
            Assert.True(ColorAt(picture, point).R > ColorAt(picture, point).G, $"Neither skin nor shirt shows at {point}."));
    }
}
