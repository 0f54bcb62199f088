namespace Olta.Engine.Audio;

/// <summary>What a clip is to the ear, which decides its loudness and the volume bus it plays on.</summary>
public enum SoundKind
{
    /// <summary>A one-shot of the game or its interface.</summary>
    Effect,

    /// <summary>A background loop of the place (the sea).</summary>
    Ambience,

    /// <summary>The tune.</summary>
    Music,
}
