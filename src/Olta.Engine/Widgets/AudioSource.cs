using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>
/// A sound source: a clip by name that plays once or loops, and one-shots of any clip. A muted source stays silent
/// but keeps its state. The host's audio system reads the sources every frame and takes the queued one-shots.
/// </summary>
public sealed class AudioSource : Component
{
    // One-shots wait here for the audio system; a host without one never takes them, so only the latest are kept.
    private const int MaxQueued = 32;
    private readonly List<string> _queued = new(MaxQueued);

    public string? clip;

    public bool loop;

    public bool mute;

    public float volume = 1;

    public bool PlayOnStart { get; set; }

    /// <summary>The clip (looping or not) is meant to be playing.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>How many times anything was played on this source (one-shots and plays).</summary>
    public int PlayCount { get; private set; }

    public IReadOnlyList<string> QueuedOneShots => _queued;

    public override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    public void Play()
    {
        isPlaying = clip != null;
        PlayCount++;
        if (clip != null && !loop)
        {
            Queue(clip);
            isPlaying = false;
        }
    }

    public void PlayOneShot(string oneShotClip)
    {
        PlayCount++;
        Queue(oneShotClip);
    }

    private void Queue(string name)
    {
        if (_queued.Count == MaxQueued)
        {
            _queued.RemoveAt(0);
        }
        _queued.Add(name);
    }

    public void Stop() => isPlaying = false;

    /// <summary>Hands the queued one-shots to the audio system and forgets them.</summary>
    public void DrainOneShots(List<string> into)
    {
        into.AddRange(_queued);
        _queued.Clear();
    }
}
