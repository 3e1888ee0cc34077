/*
 * Checks a planet made of six square grids bent into a sphere, each with its own mesh and renderer
 * under the planet. GeneratePlanet reads the resolution, shape and colour settings and may be
 * called again, when it reuses the faces that still exist. The update handlers do the same work
 * only while autoUpdate is on.
 */
using Quorvel;

namespace MosaicRoll.Tests.Geometry;

public sealed class PlanetTests : SceneTest
{
    readonly Planet planet;

    public PlanetTests() => planet = Place(new Planet
    {
        mat = new(),
        shapeSettings = new() { planetRadius = 3 },
        colourSettings = new() { planetColour = Color.Red },
    });

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void Six_faces_close_into_a_sphere_that_faces_outwards(int resolution)
    {
        planet.resolution = resolution;

        planet.GeneratePlanet();

        Mesh[] faces = [.. planet.meshFilters.Select(face => face.Mesh!)];
        // The six faces are joined before the check, so a gap along a seam fails as well.
        GeometryChecks.AssertClosedAndOutward(faces.SelectMany(face => face.Triangles.Select(index => face.Vertices[index])));
        Assert.All(faces, face =>
        {
            Assert.Equal(resolution * resolution, face.Vertices.Length);
            Assert.All(face.Vertices, vertex => Assert.Equal(3, vertex.Length(), 1e-4f));
            Assert.All(face.Vertices.Zip(face.Normals), pair => Assert.True(Vector3.Dot(pair.First, pair.Second) > 0));
        });
        // The cube corner (-1, 1, 1) has length √3, so pushed out to radius 3 it is scaled by 3 /
        // √3 = √3.
        AssertNear(new Vector3(-1, 1, 1) * MathF.Sqrt(3), faces[0].Vertices[0]);
    }

    [Fact]
    public void A_rebuild_refills_the_faces_it_has_and_replaces_a_destroyed_one()
    {
        planet.GeneratePlanet();
        Mesh kept = planet.meshFilters[0].Mesh!;
        // Texture coordinates of the old length would no longer match the 16 vertices of
        // resolution 4, so the refill has to clear them.
        kept.Uvs = new Vector2[kept.Vertices.Length];
        planet.meshFilters[3].SceneObject.DestroyNow();
        planet.resolution = 4;

        planet.GeneratePlanet();

        Assert.Equal(6, planet.Transform.Children.Length);
        Assert.Equal((16, 0), (kept.Vertices.Length, kept.Uvs.Length));
        Assert.All(planet.meshFilters, face => Assert.Equal(Color.Red, face.SharedMaterial.Color));
        // The faces turn red while the shared material stays white, so they must be coloured on a
        // copy of it.
        Assert.Equal(Color.White, planet.mat.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Changed_settings_show_only_with_auto_update(bool auto)
    {
        // Built with radius 3 and red first, the values that must remain when autoUpdate is off.
        planet.GeneratePlanet();
        (planet.autoUpdate, planet.shapeSettings.planetRadius, planet.colourSettings.planetColour) = (auto, 5, Color.Blue);

        planet.OnShapeSettingsUpdated();
        planet.OnColourSettingsUpdated();

        Assert.Equal(auto ? 5 : 3, planet.meshFilters[5].Mesh!.Vertices[0].Length(), 1e-4f);
        Assert.Equal(auto ? Color.Blue : Color.Red, planet.meshFilters[5].SharedMaterial.Color);
    }
}
