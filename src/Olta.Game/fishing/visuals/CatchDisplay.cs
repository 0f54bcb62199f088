using System.Globalization;
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Panels;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Fishing;

/// <summary>
/// The catch display: the landed fish, large, with its name. It follows the fish pools' animation boolean named by
/// the fish's id, which stays on until the next cast: it slides in when that turns on, fades out a few seconds later,
/// and goes at once when a panel opens over its place; the next catch brings it back.
/// </summary>
public sealed class CatchDisplay : GameComponent
{
    private const float SlideTime = 0.3f;
    private const float SlideHeight = 50;

    /// <summary>Seconds the card stays after the landing before it fades, and the seconds the fade takes.</summary>
    public const float ShowTime = 4f;
    public const float FadeTime = 0.6f;

    public baliklar balik = null!;
    public DataItem dataitem = null!;

    /// <summary>The card that is shown; its children are the picture and the name.</summary>
    public SceneObject card = null!;
    public Image background = null!;
    public Image picture = null!;
    public Label title = null!;
    public ParticleEffect? sparkle;

    /// <summary>The screen's panels: one open over the card's place sends the card away.</summary>
    public PanelStack? panels;

    /// <summary>The card has gone (faded or covered) while its catch still shows.</summary>
    public bool dismissed;

    private string _shownId = "";
    private bool _shown;
    private float _time;
    private Vector2 _restPosition;

    public override void Start()
    {
        panels ??= FindWithTag(PanelStack.Tag)?.GetComponent<PanelStack>();
        _restPosition = card.Position;
        card.SetActive(false);
    }

    public override void Update()
    {
        bool on = balik.cek.Length > 0 && balik.anim.GetBool(balik.cek);
        if (on && (!_shown || _shownId != balik.cek))
        {
            Show(balik.cek);
        }
        else if (!on && _shown)
        {
            _shown = false;
            dismissed = false;
            card.SetActive(false);
        }
        if (!_shown || dismissed)
        {
            return;
        }
        _time += Clock.DeltaTime;
        if (_time >= ShowTime + FadeTime || (panels != null && panels.Covers(card.WorldRect)))
        {
            dismissed = true;
            card.SetActive(false);
            return;
        }
        float k = Math.Clamp(_time / SlideTime, 0, 1);
        float ease = 1 - (1 - k) * (1 - k);
        card.Position = _restPosition + new Vector2(0, SlideHeight * (1 - ease));
        float fade = Math.Clamp((ShowTime + FadeTime - _time) / FadeTime, 0, 1);
        byte alpha = (byte)(255 * ease * fade);
        background.Tint = Rgba.White.WithAlpha(alpha);
        picture.Tint = Rgba.White.WithAlpha(alpha);
        title.Color = title.Color.WithAlpha(alpha);
    }

    private void Show(string id)
    {
        _shownId = id;
        _shown = true;
        dismissed = false;
        _time = 0;
        card.SetActive(true);
        var fish = int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int fishId)
            ? dataitem.Find(fishId)
            : null;
        picture.sprite = fish?.itemicon;
        title.text = fish?.itemismi ?? "";
        sparkle?.Play();
    }
}
