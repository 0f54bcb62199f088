using System.Runtime.InteropServices;
using Olta.Desktop.Sound.Synthesis;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;
using Raylib_cs;
using RaylibSound = Raylib_cs.Sound;

namespace Olta.Desktop.Sound.Playback;

/// <summary>
/// Plays the scene's sound sources. Every frame it takes the one-shots queued on each source and plays them, and
/// keeps each looping clip playing while its source says so. Without an audio device, or with --mute, everything
/// stays silent and nothing fails.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    private sealed class Loop(Music music, string clip)
    {
        public readonly Music Music = music;
        public readonly string Clip = clip;
    }

    private readonly Dictionary<string, RaylibSound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (IntPtr Data, int Length)> _loopData = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Loop> _loops = new();
    private readonly List<string> _drained = new();
    private readonly List<AudioSource> _gone = new();
    private readonly HashSet<AudioSource> _seen = new();
    private readonly bool _ready;

    /// <param name="verbose">Let the sound system's own messages through while the device is opened.</param>
    public AudioPlayer(bool mute, bool verbose, IReadOnlyDictionary<string, SoundClip> clips, Action<string> warn)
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
                _loopData[name] = (data, wav.Length);
            }
            else
            {
                var wave = Raylib.LoadWaveFromMemory(".wav", wav);
                _sounds[name] = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
            }
        }
    }

    /// <summary>The music's volume from 0 to 1 (the entrance music), as the player set it.</summary>
    public float MusicVolume { get; set; } = 1;

    /// <summary>The volume of every other clip from 0 to 1 (effects and the sea), as the player set it.</summary>
    public float EffectsVolume { get; set; } = 1;

    private float VolumeOf(AudioSource source, string clip) =>
        Math.Clamp(source.volume, 0, 1) * (clip == SoundNames.EntranceMusic ? MusicVolume : EffectsVolume);

    public void Update(Scene? scene)
    {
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
            // A volume dragged in the settings is heard at once.
            Raylib.SetMusicVolume(loop.Music, VolumeOf(source, loop.Clip));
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
                if (_sounds.TryGetValue(clip, out var sound))
                {
                    Raylib.SetSoundVolume(sound, VolumeOf(source, clip));
                    Raylib.PlaySound(sound);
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
            Raylib.SetMusicVolume(music, VolumeOf(source, source.clip!));
            Raylib.PlayMusicStream(music);
            _loops[source] = new Loop(music, source.clip!);
        }
    }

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
        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _sounds.Clear();
        foreach (var (data, _) in _loopData.Values)
        {
            NativeMemory.Free((void*)data);
        }
        _loopData.Clear();
        if (_ready)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
