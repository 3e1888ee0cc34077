using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

/// <summary>The base of tests in which persons step in and out of a trigger volume at the origin.</summary>
public abstract class ZoneTest : SceneTest
{
    protected const int PersonLayer = 3;

    protected static readonly LayerMask Persons = LayerMask.Of(PersonLayer);

    protected static T Zone<T>(T zone) where T : Component
    {
        Place(zone).SceneObject.Add(new BoxCollider { IsTrigger = true, Size = new(4) });
        return zone;
    }

    /// <summary>A new person, who stands in the zone.</summary>
    protected static T Enter<T>(T person, string name = "Ann", int layer = PersonLayer) where T : Component =>
        Visitor(new SphereCollider(), layer, name: name).Add(person);

    protected static void Leave(Component person)
    {
        person.Transform.Position = new(10, 0, 0);
        Step(frames: 2);
    }

    protected class Person : Component, IWaitTriggerPerson
    {
        public float speed;

        public float GetSpeed() => speed;
    }
}
