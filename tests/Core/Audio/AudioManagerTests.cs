/*
 * Checks how loud clips come out of the mix, by way of the audio manager or a settings asset.
 * `ManagerOf` gives the manager one part, "Win", at volume 0.5, and the tests raise the saved
 * switch, play, and record what is heard.
 */
using Quorvel;
using static MosaicRoll.Tests.Listening;

namespace MosaicRoll.Tests.Core;

public class AudioManagerTests : SceneTest
{
    [Theory]
    [InlineData("MuteAudio", true, 0.25f)]
    [InlineData("MuteAudio", false, 0)]
    [InlineData("Shake", false, 0.25f)]
    public void Sound_is_in_the_mix_unless_the_switch_is_off(string key, bool on, float level)
    {
        // The clip's level of 0.5 times the part's volume of 0.5 gives 0.25. Despite the key's
        // name, true lets the sound through, and other keys leave it alone.
        AudioManager manager = ManagerOf(Level(0.5f));

        EventManager.SaveTrigger.Raise(key, on);
        manager.Play("Win", default);

        Assert.Equal(new(level), Heard());
        Assert.Empty(Logged);
    }

    [Fact]
    public void Other_sources_follow_the_switch_and_restart_each_time()
    {
        ManagerOf().others.Add(Place(new SoundSource { Clip = Ramp(), Loop = true }));

        foreach (bool on in (bool[])[true, true, false, true])
        {
            EventManager.SaveTrigger.Raise("MuteAudio", on);
            // The last sample tells how long the ramp has run. A source that went on playing at
            // the second true would have passed 0.3.
            Assert.Equal(on ? 0.3f : 0, Record(0.3f)[^1].X, tolerance: 1e-3f);
        }
    }

    [Fact]
    public void Each_play_picks_one_of_the_clips()
    {
        // Each clip lasts half as long as a recording, so one play has ended before the next
        // begins.
        AudioManager manager = ManagerOf(Level(0.5f, seconds: 0.005f), Level(1, seconds: 0.005f));
        SortedSet<float> levels = [];

        for (int i = 0; i < 20; i++)
        {
            manager.Play("Win", default);
            levels.Add(Record(0.01f)[0].X);
        }

        Assert.Equal([0.25f, 0.5f], levels);
    }

    [Fact]
    public void Only_a_clip_that_plays_is_logged()
    {
        AudioManager manager = ManagerOf(Level(1));
        manager.DebugMsg = true;
        // A part without clips and a name without a part must both pass quietly, leaving one line
        // in the log.
        manager.AudioParts["Empty"] = new();

        foreach (string name in (string[])["Unknown", "Empty", "Win"])
            manager.Play(name, new(1, 2, 3));

        Assert.Equal(["<color=#00FF00>AudioClip Level <1, 2, 3> 0.5</color>"], Logged);
    }

    [Fact]
    public void A_settings_asset_plays_its_own_clip_at_its_volume()
    {
        // Without clips nothing is added, so what is heard comes from the second asset: 0.5 times
        // 0.25.
        new Chime().PlayAudio(default);
        new Chime { audioClips = [Level(0.5f)], audioVolume = 0.25f }.PlayAudio(default);

        Assert.Equal(new(0.125f), Heard());
    }

    static AudioManager ManagerOf(params SoundClip[] clips) =>
        Place(new AudioManager { AudioParts = { ["Win"] = new() { audioClips = clips, audioVolume = 0.5f } } });

    sealed class Chime : AudioSetting;
}
