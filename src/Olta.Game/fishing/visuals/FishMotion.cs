using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Scenes;
using Olta.Game.Sound;

namespace Olta.Game.Fishing;

/// <summary>
/// The hooked fish in the water: it shows the fish of the cast, swims towards the side it pulls to, splashes when it
/// jerks or turns, and at the end of the fight either leaps out of the water to the angler or swims away.
/// </summary>
public sealed class FishMotion : GameComponent
{
    private const float Swing = 140;
    private const float EndTime = 0.8f;
    private const float JerkShare = 0.04f;
    private const float LeanAngle = 16;
    private const float TugAngle = 9;

    public Oltakod oko = null!;
    public baliklar balik = null!;
    public Animator anim = null!;

    /// <summary>The fish picture on the line (the fish pools' <c>baliklarg</c>); shown only while a fish is on it.</summary>
    public SceneObject body = null!;
    public Image picture = null!;
    public SceneObject? crown;
    public ParticleEffect? splash;

    /// <summary>Where the splash of a landed fish is heard.</summary>
    public SoundCues? cues;

    /// <summary>Where the fish swims about, on the canvas.</summary>
    public Vector2 home = new(600, 190);

    /// <summary>Where a landed fish flies to.</summary>
    public Vector2 landing = new(240, 300);

    /// <summary>The fish pictures face to the right; a fish swimming left is drawn mirrored.</summary>
    public bool facesRight = true;

    private enum Phase
    {
        Hidden,
        Hooked,
        Landed,
        Escaped,
    }

    private Phase _phase;
    private float _phaseTime;
    private float _side;
    private int _direction;
    private float _lastBar;
    private Vector2 _position;
    private Vector2 _size;
    private Vector2 _endFrom;
    private float _tug;

    // How far the fish swings over to the side it pulls to in a frame.
    private EaseStep _sideEase;

    /// <summary>The fish's centre on the canvas.</summary>
    public Vector2 Position => _position;

    /// <summary>A boss is fighting on the line.</summary>
    public bool BossHooked => _phase == Phase.Hooked && balik.tutulanbalik.baliktype == Item.BalikType.Patron;

    /// <summary>Where the line meets the fish.</summary>
    public Vector2 Mouth => _position + new Vector2((FacingRight ? 0.42f : -0.42f) * _size.X, 0.05f * _size.Y);

    private bool FacingRight => _phase == Phase.Hooked ? _side >= 0 : _direction >= 0;

    public override void Start() => _position = home;

    public override void Update()
    {
        float dt = Clock.DeltaTime;
        float t = Clock.Time;
        bool fight = anim.GetBool("OltaBekle");
        if (fight && _phase != Phase.Hooked)
        {
            Hook();
        }
        else if (!fight && _phase == Phase.Hooked)
        {
            _phase = balik.balik1 ? Phase.Landed : Phase.Escaped;
            _phaseTime = 0;
            _endFrom = _position;
            PlaySplash(_position);
            if (_phase == Phase.Landed)
            {
                cues?.PlayOnRod(SoundNames.Splash);
            }
        }
        _phaseTime += dt;
        switch (_phase)
        {
            case Phase.Hooked:
                Swim(dt, t);
                break;
            case Phase.Landed:
                Leap();
                break;
            case Phase.Escaped:
                Escape();
                break;
        }
        body.SetActive(_phase != Phase.Hidden);
        if (_phase == Phase.Hidden)
        {
            return;
        }
        body.WorldPosition = _position;
        body.Size = _size;
        picture.FlipX = FacingRight != facesRight;
    }

    private void Hook()
    {
        _phase = Phase.Hooked;
        _phaseTime = 0;
        var fishItem = balik.tutulanbalik;
        // The swimming picture of the fish, without the inventory's tile.
        picture.sprite = Scenes.SpriteNames.Catch(fishItem.itemdenge);
        picture.PreserveAspect = true;
        bool boss = fishItem.baliktype == Item.BalikType.Patron;
        _size = boss ? new Vector2(210, 165) : new Vector2(150, 115);
        if (crown != null)
        {
            crown.SetActive(boss);
            crown.Position = new Vector2(0, _size.Y * 0.55f);
        }
        _direction = oko.balikvurmayonuint;
        _side = _direction;
        _lastBar = CurrentBar();
        _position = home + new Vector2(_side * Swing, 0);
        picture.Tint = Rgba.White;
        picture.Rotation = 0;
        PlaySplash(_position);
    }

    private void Swim(float dt, float t)
    {
        int direction = oko.balikvurmayonuint;
        float bar = CurrentBar();
        if (direction != _direction)
        {
            _direction = direction;
            PlaySplash(_position);
            _tug = 1;
        }
        else if (_lastBar - bar > JerkShare * oko.balikgucu)
        {
            PlaySplash(Mouth);
            _tug = 1;
        }
        else
        {
            _tug = Math.Max(0, _tug - dt * 4);
        }
        _lastBar = bar;
        _side += (direction - _side) * _sideEase.Share(-dt * 2.5f);
        // It leans head down into its pull and tugs harder at each jerk (no tug adds nothing to the lean).
        float lean = LeanAngle * (0.7f + 0.3f * MathF.Sin(t * 7));
        if (_tug != 0)
        {
            lean += TugAngle * _tug * MathF.Sin(t * 30);
        }
        picture.Rotation = (FacingRight ? -1 : 1) * lean;
        var wiggle = new Vector2(6 * MathF.Sin(t * 5.3f), 7 * MathF.Sin(t * 3.7f));
        _position = home + new Vector2(_side * Swing, 0) + wiggle;
    }

    /// <summary>A landed fish leaps out of the water in an arc towards the angler and is gone.</summary>
    private void Leap()
    {
        float k = Math.Clamp(_phaseTime / EndTime, 0, 1);
        _position = Vector2.Lerp(_endFrom, landing, k) + new Vector2(0, 220 * 4 * k * (1 - k));
        picture.Tint = Rgba.White.WithAlpha((byte)(255 * (1 - k * k)));
        if (k >= 1)
        {
            _phase = Phase.Hidden;
        }
    }

    /// <summary>A lost fish dives away to the side it pulled to, fading into the sea.</summary>
    private void Escape()
    {
        float k = Math.Clamp(_phaseTime / EndTime, 0, 1);
        _position = _endFrom + new Vector2((_direction >= 0 ? 1 : -1) * 260 * k, -60 * k);
        picture.Tint = Rgba.White.WithAlpha((byte)(255 * (1 - k)));
        if (k >= 1)
        {
            _phase = Phase.Hidden;
        }
    }

    private float CurrentBar() => oko.balikvurmayonuint == -1 ? oko.kalangucsol : oko.kalangucsag;

    private void PlaySplash(Vector2 at)
    {
        if (splash == null)
        {
            return;
        }
        splash.SceneObject.WorldPosition = at;
        splash.Play();
    }
}
