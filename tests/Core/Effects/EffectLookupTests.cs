/*
 * Checks how effects and templates are looked up and how particle effects are pooled. A manager
 * finds the item for a kind of death, takes an instance of its template from the pool and plays it
 * at the given place; once it has finished, it is switched off and waits there for the next
 * trigger. The constructor places the pool first, because the managers draw on it.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class EffectLookupTests : SceneTest
{
    public EffectLookupTests() => Place(new DictPool());

    [Fact]
    public void Only_marked_effects_are_made_ahead_and_a_trigger_takes_one_of_them()
    {
        ParticleSystemManager manager = Place(new ParticleSystemManager
        {
            PSPersonDeadItems =
            [
                new() { type = PersonDeadType.Cut, Obj = Effect("Cut") },
                new() { type = PersonDeadType.Ice, Obj = Effect("Ice"), defaultCreate = true, defaultCount = 3 },
            ],
        });
        Step();
        // The three made ahead are inactive, so the search does not see them. After the trigger
        // there are still three children, one of them active, so nothing new was made.
        Assert.Empty(Scene.FindAll<ParticleSystem>());

        manager.SetTrigger(PersonDeadType.Ice, default);

        Assert.Equal(["Ice", "Ice", "Ice"], manager.Transform.Children.ToArray().Select(child => child.Name));
        Assert.True(Assert.Single(Scene.FindAll<ParticleSystem>()).IsPlaying);
    }

    [Fact]
    public void First_effect_of_its_kind_plays_returns_to_the_pool_and_is_used_again()
    {
        ParticleSystemManager.I.PSPersonDeadItems =
            [new() { type = PersonDeadType.Cut, Obj = Effect("First") }, new() { type = PersonDeadType.Cut, Obj = Effect("Second") }];

        // No item is listed for Burn, so this trigger does nothing, and the single effect found
        // below belongs to Cut.
        ParticleSystemManager.StaticTrigger(PersonDeadType.Burn, default);
        ParticleSystemManager.StaticTrigger(PersonDeadType.Cut, new(1, 2, 3), rotation: new(0, 90, 0));
        ParticleSystem effect = Assert.Single(Scene.FindAll<ParticleSystem>());
        Assert.Equal(("First", new(1, 2, 3)), (effect.Name, effect.Transform.Position));
        // The burst lasts half a second, so an effect that is switched off sooner was cut short.
        Assert.InRange(RunUntil(() => !effect.SceneObject.IsActive), 0.5f, 10);

        ParticleSystemManager.StaticTrigger(PersonDeadType.Cut, new(4, 5, 6));
        Assert.Equal((true, new(4, 5, 6)), (effect.IsPlaying, effect.Transform.Position));
        // The second trigger gives no rotation, and the effect keeps the quarter turn of its first
        // use, which points its forward axis along X.
        AssertNear(Vector3.UnitX, effect.Transform.Forward);
    }

    [Fact]
    public void Templates_are_found_by_their_exact_name()
    {
        SceneObject[] bubbles = [Effect("Round"), Effect("Square")];
        TemplatesManager manager = Place(new TemplatesManager { TemplateItems = { ["Bubble"] = new() { item = bubbles } } });

        Assert.Equal((bubbles, bubbles[0]), (manager.GetByName("Bubble"), manager.GetByNameFirst("Bubble")));
        // The lookup is case-sensitive, and a miss gives null from both methods instead of an
        // exception.
        Assert.Equal((null, null), (manager.GetByName("bubble"), manager.GetByNameFirst("bubble")));
    }

    static SceneObject Effect(string name)
    {
        SceneObject template = SceneObject.NewTemplate(name);
        template.Add(new ParticleSystem { Burst = 5, Duration = 0.5f });
        template.Add<ParticleSystemDestroyListener>();
        return template;
    }
}
