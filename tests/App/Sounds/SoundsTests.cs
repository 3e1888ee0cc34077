/*
 * Records the win jingle from the mix and checks its loudest sample, its steepest step, and that
 * it starts and ends near silence, where a jump would be heard as a click.
 */
using MosaicRoll.App;
using static MosaicRoll.Tests.Listening;

namespace MosaicRoll.Tests.App;

public class SoundsTests : SceneTest
{
    [Fact]
    public void Win_jingle_is_loud_enough_and_neither_clips_nor_clicks()
    {
        SoundSource.PlayOnce(Sounds.Win, default);

        Vector2[] heard = Record(1.2f);

        Assert.InRange(heard.Max(pair => Math.Abs(pair.X)), 0.5f, 0.9f);
        Assert.InRange(SteepestStep(heard), 0, 0.15f);
        Assert.All([.. heard[..5], .. heard[^500..]], pair => Assert.InRange(pair.X, -1e-3f, 1e-3f));
        Assert.Equal(Vector2.Zero, Heard());
    }
}
