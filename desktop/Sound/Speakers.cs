using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace MosaicRoll.Desktop;

/// <summary>
/// Plays the mixer's output on the default sound device until it is disposed; with no device the game runs silently.
/// The device asks for sound on its own thread, so a slow frame leaves no gap.
/// </summary>
sealed unsafe class Speakers : IDisposable
{
    const int PairsPerChunk = 512;

    readonly SDL_AudioStream* stream;

    public Speakers()
    {
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoundMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        SoundMixer.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!SoundMixer.HasOutput)
            DebugLog.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SoundMixer.HasOutput = false;
    }

    /// <summary>
    /// On a machine with no sound card the system's library fills the terminal with complaints; one line of ours will do.
    /// </summary>
    static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        Vector2* chunk = stackalloc Vector2[PairsPerChunk];
        for (int pairsLeft = bytesWanted / sizeof(Vector2); pairsLeft > 0; pairsLeft -= PairsPerChunk)
        {
            int pairs = Math.Min(pairsLeft, PairsPerChunk);
            SoundMixer.Mix(new(chunk, pairs));
            SDL_PutAudioStreamData(stream, (nint)chunk, pairs * sizeof(Vector2));
        }
    }
}
