namespace Quorvel;

/// <summary>Sounds by name.</summary>
public sealed class AudioDictionary : SerializedDictionary<string, AudioPart>;

/// <summary>Plays the scene's short sounds by name, and obeys the menu's sound switch.</summary>
public class AudioManager : Singleton<AudioManager>
{
    /// <summary>The key of the stored switch. Despite its name, on means that sound plays.</summary>
    public const string SwitchKey = "MuteAudio";

    public bool Mute;

    /// <summary>Logs every clip that is played.</summary>
    public bool DebugMsg;

    public AudioDictionary AudioParts = [];

    /// <summary>Other sources of the scene, such as background loops, that follow the switch.</summary>
    public List<SoundSource> others = [];

    /// <summary>Plays a sound at a point. An unknown name plays nothing.</summary>
    public void Play(string part, Vector3 position)
    {
        if (!Mute && AudioParts.TryGetValue(part, out AudioPart? sound))
            sound.PlayAudio(position, DebugMsg);
    }

    /// <summary>Hears the stored switches. On the sound switch it also restarts <see cref="others"/>.</summary>
    public void ChangeMute(string evt, bool m)
    {
        if (evt != SwitchKey)
            return;

        Mute = !m;
        foreach (SoundSource source in others)
        {
            source.Mute = Mute;
            source.Play();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.SaveTrigger.Add(ChangeMute);
    }
}
