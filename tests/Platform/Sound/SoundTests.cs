/*
 * Plays made-up clips through SoundSource and compares the samples that come out, as left and
 * right pairs, with worked values. Level clips hold one value, which shows gain and mixing, while
 * Ramp clips rise with time, so that a sample tells the playing position. Record and Heard move
 * the output on, so their order within a test matters.
 */
using static MosaicRoll.Tests.Listening;

namespace MosaicRoll.Tests.Platform;

public class SoundTests : SceneTest
{
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(25, 0, 0.8f, 0.8f)]
    [InlineData(200, 0, 0.1f, 0.1f)]
    [InlineData(0, 10, 0.3f, 1)]
    [InlineData(0, -10, 1, 0.3f)]
    public void One_shot_is_heard_from_the_main_camera(float ahead, float toTheRight, float left, float right)
    {
        // Looking along x, the camera has -z on its right.
        PlaceMainCamera(new(5, 0, 0), lookAt: new(6, 0, 0));

        // With the camera looking along x, a sound to its right lies at negative z, hence the
        // sign.
        SoundSource.PlayOnce(Level(1), new(5 + ahead, 0, -toTheRight), volume: 0.5f);

        AssertNear(0.5f * new Vector2(left, right), Heard());
    }

    [Fact]
    public void One_shot_removes_itself_in_real_time_even_with_no_device()
    {
        // Game time stands still, so only real time can end the sound and remove its holder.
        Time.Scale = 0;
        SceneObject holder = SoundSource.PlayOnce(Level(1, seconds: 0.5f), default).SceneObject;

        Assert.Equal(0.5f, RunUntil(() => !holder.IsAlive()), tolerance: 2 * Frame);
        Assert.Equal(Vector2.Zero, Heard());
    }

    [Theory]
    [InlineData(SoundMixer.SampleRate, true, 0.25f)]
    [InlineData(100, true, 0.25f)]
    [InlineData(SoundMixer.SampleRate, false, 0)]
    public void Clip_plays_at_its_own_rate_and_starts_over_only_when_looped(int sampleRate, bool loop, float afterTheEnd)
    {
        Place(new SoundSource { Clip = Ramp(sampleRate), Loop = loop, PlaysOnEnable = true });

        Assert.Equal(0.505f, Record(0.505f)[^1].X, tolerance: 1e-3f);
        // 0.505 s and 0.745 s make 1.25 s. A looped ramp is then 0.25 into its second round, and
        // an unlooped one is silent.
        Assert.Equal(afterTheEnd, Record(0.745f)[^1].X, tolerance: 1e-3f);
    }

    [Fact]
    public void Muted_source_is_silent_but_plays_on()
    {
        SoundSource source = Place(new SoundSource { Clip = Ramp(), Mute = true, PlaysOnEnable = true });
        Assert.All(Record(0.5f), pair => Assert.Equal(Vector2.Zero, pair));

        source.Mute = false;
        Step();

        // The position has moved on through the muted half second, so the ramp is heard from there
        // and not from its start.
        Assert.Equal(0.51f + Frame, Heard().X, tolerance: 1e-3f);
    }

    [Fact]
    public void Sounds_add_up_within_the_limits_and_end_without_a_click()
    {
        SoundSource first = Place(new SoundSource { Clip = Level(0.75f), PlaysOnEnable = true });
        SoundSource second = first.Instantiate();
        // Two levels of 0.75 add up to 1.5, which is held to 1.
        Assert.Equal(Vector2.One, Heard());

        first.SceneObject.DestroyNow();
        Assert.Equal(0.75f, Heard().X);

        second.Enabled = false;
        // Play on a disabled source must not bring the sound back: the fade still ends in silence.
        second.Play();
        Vector2[] fade = Record(0.01f);
        // The last level heard is put in front, so a sudden drop at the very first sample counts
        // as a step too.
        Assert.InRange(SteepestStep([new(0.75f), .. fade]), 0, 0.01f);
        Assert.Equal(Vector2.Zero, fade[^1]);
    }
}
