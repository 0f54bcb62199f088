namespace Olta.Engine.Audio;

/// <summary>
/// The three volumes the player sets, each from 0 (silent) to 1 (full), one for each kind of sound. The host's
/// audio system reads them every frame, so a change is heard at once, including on loops already playing.
/// </summary>
public sealed class VolumeBuses
{
    private float _music = 1;
    private float _effects = 1;
    private float _ambience = 1;

    public float MusicVolume
    {
        get => _music;
        set => _music = Clamp(value, _music);
    }

    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Clamp(value, _effects);
    }

    public float AmbienceVolume
    {
        get => _ambience;
        set => _ambience = Clamp(value, _ambience);
    }

    public float VolumeOf(SoundKind kind) => kind switch
    {
        SoundKind.Music => _music,
        SoundKind.Ambience => _ambience,
        _ => _effects,
    };

    /// <summary>A value outside 0..1 is held to the range; one that is no number leaves the volume as it was.</summary>
    private static float Clamp(float v, float current) => float.IsNaN(v) ? current : Math.Clamp(v, 0, 1);
}
