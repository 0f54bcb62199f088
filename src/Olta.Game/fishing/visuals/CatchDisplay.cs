using System.Globalization;
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Fishing;

/// <summary>
/// The catch display: the landed fish, large, with its name. It follows the fish pools' animation boolean named by
/// the fish's id, which stays on until the next cast, and slides in when it turns on.
/// </summary>
public sealed class CatchDisplay : GameComponent
{
    private const float SlideTime = 0.3f;
    private const float SlideHeight = 50;

    public baliklar balik = null!;
    public DataItem dataitem = null!;

    /// <summary>The card that is shown; its children are the picture and the name.</summary>
    public SceneObject card = null!;
    public Image background = null!;
    public Image picture = null!;
    public Label title = null!;
    public ParticleEffect? sparkle;

    private string _shownId = "";
    private bool _shown;
    private float _time;
    private Vector2 _restPosition;

    public override void Start()
    {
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
            card.SetActive(false);
        }
        if (!_shown)
        {
            return;
        }
        _time += Clock.DeltaTime;
        float k = Math.Clamp(_time / SlideTime, 0, 1);
        float ease = 1 - (1 - k) * (1 - k);
        card.Position = _restPosition + new Vector2(0, SlideHeight * (1 - ease));
        byte alpha = (byte)(255 * ease);
        background.Tint = Rgba.White.WithAlpha(alpha);
        picture.Tint = Rgba.White.WithAlpha(alpha);
        title.Color = title.Color.WithAlpha(alpha);
    }

    private void Show(string id)
    {
        _shownId = id;
        _shown = true;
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
