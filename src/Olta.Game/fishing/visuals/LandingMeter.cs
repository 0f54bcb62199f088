using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// How close the catch is: the meter fills with the stroke total up to half the fish's power, where the catch is
/// decided, and the pulled bar carries a mark at 60 % of the fish's power, below which the catch fails. With no
/// fight the bars and the meter rest in grey. The bars' values stay the rules' own; only their look changes here.
/// </summary>
public sealed class LandingMeter : GameComponent
{
    private static readonly Rgba Rest = new(120, 128, 140);
    private static readonly Rgba MeterColour = new(255, 204, 77);
    private static readonly Rgba HoldsColour = new(255, 255, 255);
    private static readonly Rgba FailsColour = new(255, 70, 60);

    public FightGuide guide = null!;
    public Slider meter = null!;
    public Slider leftBar = null!;
    public Slider rightBar = null!;
    public Rgba leftColour;
    public Rgba rightColour;
    public Slider leftMark = null!;
    public Slider rightMark = null!;
    public Image panel = null!;
    public Label meterCaption = null!;
    public AudioSource? sound;

    /// <summary>How long the meter stays full after the decision, in its colour, in seconds.</summary>
    public float holdTime = 0.9f;

    private static readonly Rgba LandedColour = new(110, 230, 120);

    // What the meter was last drawn for.
    private bool _shown;
    private int _shownPull;
    private bool _shownHeld;
    private float _shownValue;
    private bool _shownLanded;
    private bool _shownLandable;

    private float _lastProgress;
    private float _hold;
    private bool _landed;

    public override void Update()
    {
        int pull = guide.PullSide;
        bool fight = pull != 0;
        float progress = guide.progress;
        if (progress >= 1 && _lastProgress < 1)
        {
            sound?.PlayOneShot(Scenes.SoundNames.MeterFull);
            _hold = holdTime;
            _landed = guide.landable;
        }
        _lastProgress = progress;
        _hold -= Clock.DeltaTime;
        bool held = _hold > 0 && !fight;
        float value = held ? 1 : Math.Max(0, progress);
        bool landable = guide.landable;
        // Only this meter writes its bars, marks and captions: what it wrote for the same look still stands.
        if (_shown && pull == _shownPull && held == _shownHeld && value.Equals(_shownValue) && _landed == _shownLanded
            && landable == _shownLandable)
        {
            return;
        }
        _shown = true;
        _shownPull = pull;
        _shownHeld = held;
        _shownValue = value;
        _shownLanded = _landed;
        _shownLandable = landable;
        meter.value = value;
        meter.FillColor = held ? (_landed ? LandedColour : FailsColour) : MeterColour;
        // The bar the fish does not pull on stays full by the rules; it is shown faint so the pulled one stands out.
        leftBar.FillColor = !fight ? Rest : pull == -1 ? leftColour : leftColour.WithAlpha(70);
        rightBar.FillColor = !fight ? Rest : pull == 1 ? rightColour : rightColour.WithAlpha(70);
        Mark(leftMark, pull == -1, landable);
        Mark(rightMark, pull == 1, landable);
        panel.Tint = Rgba.White.WithAlpha(fight || held ? (byte)200 : (byte)110);
        meterCaption.Color = meterCaption.Color.WithAlpha(fight ? (byte)255 : (byte)140);
    }

    private static void Mark(Slider mark, bool pulled, bool landable)
    {
        mark.SceneObject.SetActive(pulled);
        if (pulled)
        {
            // The mark is thinner than a slider's inset, so its back carries the colour.
            mark.BackColor = landable ? HoldsColour : FailsColour;
        }
    }
}
