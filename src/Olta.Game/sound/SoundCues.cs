using Olta.Engine.Widgets;
using Olta.Game.Inventory;
using Olta.Game.Scenes;

namespace Olta.Game.Sound;

/// <summary>
/// The small sounds that answer what the player does: a click for every button (or a clip of its own, such as the
/// bench's knock for a workbench action), a coin whenever the Pulcoins change, and the rod's splashes and reel.
/// Each plays on one of the screen's switched sound sources, so the sound switch silences it with the rest, and
/// a clip asked for twice in one frame is played once.
/// </summary>
public sealed class SoundCues : GameComponent
{
    /// <summary>The source for the screen's own cues (clicks, coins, the bench).</summary>
    public AudioSource? effects;

    /// <summary>The rod's source, for what happens on the line (splashes, the reel).</summary>
    public AudioSource? rod;

    /// <summary>Whose Pulcoins ring the coin; none on the entrance screen.</summary>
    public Envanter? wallet;

    private readonly Dictionary<Button, string> _voices = new();
    private readonly HashSet<string> _playedThisFrame = new(StringComparer.Ordinal);
    private long _frame = -1;
    private double _pulcoin;
    private bool _pulcoinKnown;

    /// <summary>The clip this button sounds instead of the click.</summary>
    public void Voice(Button button, string clip) => _voices[button] = clip;

    public override void Awake() => Scene.ButtonClicked += OnButtonClicked;

    public override void Update()
    {
        if (wallet == null)
        {
            return;
        }
        // The first value seen is the loaded save, not a gain.
        if (_pulcoinKnown && !wallet.Pulcoin.Equals(_pulcoin))
        {
            Play(SoundNames.Coin);
        }
        _pulcoin = wallet.Pulcoin;
        _pulcoinKnown = true;
    }

    /// <summary>Plays a cue on the screen's source.</summary>
    public void Play(string clip) => Play(clip, effects);

    /// <summary>Plays a cue on the rod's source.</summary>
    public void PlayOnRod(string clip) => Play(clip, rod ?? effects);

    private void OnButtonClicked(Button button) => Play(_voices.GetValueOrDefault(button, SoundNames.Click));

    private void Play(string clip, AudioSource? source)
    {
        if (_frame != Clock.FrameCount)
        {
            _frame = Clock.FrameCount;
            _playedThisFrame.Clear();
        }
        if (source != null && _playedThisFrame.Add(clip))
        {
            source.PlayOneShot(clip);
        }
    }
}
