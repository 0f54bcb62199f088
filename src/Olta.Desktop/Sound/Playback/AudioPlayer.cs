using System.Runtime.InteropServices;
using Olta.Desktop.Sound.Synthesis;
using Olta.Engine.Audio;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Raylib_cs;
using RaylibSound = Raylib_cs.Sound;

namespace Olta.Desktop.Sound.Playback;

/// <summary>
/// Plays the scene's sound sources. Every frame it takes the one-shots queued on each source and plays them (each
/// clip once a frame at most), and keeps each looping clip playing while its source says so. Every sound plays at
/// its source's volume times the volume bus of its kind; a limiter on the sum keeps it all under full scale.
/// Without an audio device, or with --mute, everything stays silent and nothing fails.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    private sealed class Loop(Music music, string clip, SoundKind kind)
    {
        public readonly Music Music = music;
        public readonly string Clip = clip;
        public readonly SoundKind Kind = kind;
    }

    private readonly Dictionary<string, (RaylibSound Sound, SoundKind Kind)> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (IntPtr Data, int Length, SoundKind Kind)> _loopData = new(StringComparer.Ordinal);
    private readonly OneShotGate _gate = new();
    private VolumeBuses _buses = new();
    private readonly Dictionary<AudioSource, Loop> _loops = new();
    private readonly List<string> _drained = new();
    private readonly List<AudioSource> _gone = new();
    private readonly HashSet<AudioSource> _seen = new();
    private readonly bool _ready;
    private Task<IReadOnlyDictionary<string, SoundClip>>? _clips;

    /// <param name="verbose">Let the sound system's own messages through while the device is opened.</param>
    public AudioPlayer(bool mute, bool verbose, Task<IReadOnlyDictionary<string, SoundClip>> clips, Action<string> warn)
    {
        if (mute)
        {
            return;
        }
        if (verbose)
        {
            Raylib.InitAudioDevice();
        }
        else
        {
            QuietNativeErrors.Run(Raylib.InitAudioDevice);
        }
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            warn("olta: no sound device found; playing without sound");
            return;
        }
        MixLimiter.Attach();
        _clips = clips;
    }

    // The clips join once synthesised; until then the game plays on without them.
    private void LoadClipsWhenReady()
    {
        if (_clips is not { IsCompleted: true } ready)
        {
            return;
        }
        _clips = null;
        if (!ready.IsCompletedSuccessfully)
        {
            return;
        }
        var clips = ready.Result;
        foreach (var (name, clip) in clips)
        {
            if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
            {
                continue;
            }
            byte[] wav = WaveFile.Encode(clip);
            if (clip.Loops)
            {
                // A music stream reads its file while it plays, so the bytes live as long as the player.
                var data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
                Marshal.Copy(wav, 0, data, wav.Length);
                _loopData[name] = (data, wav.Length, clip.Kind);
            }
            else
            {
                var wave = Raylib.LoadWaveFromMemory(".wav", wav);
                _sounds[name] = (Raylib.LoadSoundFromWave(wave), clip.Kind);
                Raylib.UnloadWave(wave);
            }
        }
    }

    /// <param name="buses">The player's volumes for music, effects and ambience.</param>
    public void Update(Scene? scene, VolumeBuses buses)
    {
        LoadClipsWhenReady();
        _buses = buses;
        _gate.NextFrame();
        _seen.Clear();
        if (scene != null)
        {
            foreach (var source in scene.FindComponents<AudioSource>())
            {
                _seen.Add(source);
                UpdateSource(source);
            }
        }
        foreach (var source in _loops.Keys)
        {
            if (!_seen.Contains(source))
            {
                _gone.Add(source);
            }
        }
        foreach (var source in _gone)
        {
            StopLoop(source);
        }
        _gone.Clear();
        foreach (var (source, loop) in _loops)
        {
            Raylib.SetMusicVolume(loop.Music, Volume(source, loop.Kind));
            Raylib.UpdateMusicStream(loop.Music);
        }
    }

    private void UpdateSource(AudioSource source)
    {
        _drained.Clear();
        source.DrainOneShots(_drained);
        bool live = _ready && !source.mute && source.SceneObject.ActiveInHierarchy;
        if (live)
        {
            foreach (var clip in _drained)
            {
                if (_sounds.TryGetValue(clip, out var sound) && _gate.Admit(clip))
                {
                    Raylib.SetSoundVolume(sound.Sound, Volume(source, sound.Kind));
                    Raylib.PlaySound(sound.Sound);
                }
            }
        }
        bool wanted = live && source.isPlaying && source.loop && source.clip != null;
        _loops.TryGetValue(source, out var playing);
        if (playing != null && (!wanted || playing.Clip != source.clip))
        {
            StopLoop(source);
            playing = null;
        }
        if (wanted && playing == null && _loopData.TryGetValue(source.clip!, out var data))
        {
            Music music;
            fixed (byte* type = ".wav\0"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data.Data, data.Length);
            }
            music.Looping = true;
            Raylib.SetMusicVolume(music, Volume(source, data.Kind));
            Raylib.PlayMusicStream(music);
            _loops[source] = new Loop(music, source.clip!, data.Kind);
        }
    }

    private float Volume(AudioSource source, SoundKind kind) => Math.Clamp(source.volume, 0, 1) * _buses.VolumeOf(kind);

    private void StopLoop(AudioSource source)
    {
        if (_loops.Remove(source, out var loop))
        {
            Raylib.StopMusicStream(loop.Music);
            Raylib.UnloadMusicStream(loop.Music);
        }
    }

    public void Dispose()
    {
        foreach (var source in _loops.Keys.ToList())
        {
            StopLoop(source);
        }
        foreach (var (sound, _) in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _sounds.Clear();
        foreach (var (data, _, _) in _loopData.Values)
        {
            NativeMemory.Free((void*)data);
        }
        _loopData.Clear();
        if (_ready)
        {
            MixLimiter.Detach();
            Raylib.CloseAudioDevice();
        }
    }
}
