using System.Numerics;
using System.Runtime.InteropServices;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Inventory;
using Olta.Game.Scenes;
using Olta.Game.Sound;

namespace Olta.Game.Fishing;

/// <summary>What a piece of the rod picture does when the rod moves.</summary>
public enum RodPieceRole
{
    /// <summary>Turns with the rod (reels).</summary>
    Fixed,

    /// <summary>A piece of the rod blank itself (handle, guides): shown only while the rod slot holds a rod.</summary>
    Blank,

    /// <summary>A rod model: turns with the rod and glows at the full bend.</summary>
    Body,

    /// <summary>A hook: hangs from the tip while the rod is in, at the end of the line while it is out.</summary>
    Hook,

    /// <summary>
    /// The line drawn on the rod: shown only while the rod is in (the cast line takes over outside), and only while
    /// the rod has both a line and a blank to run along.
    /// </summary>
    Line,
}

/// <summary>One piece of the rod picture.</summary>
public sealed record RodPiece(SceneObject Object, Image Image, RodPieceRole Role);

/// <summary>
/// The rod's animation, played from the fishing controller's animation booleans: "OltaAt" swings the rod and throws
/// the bobber, "OltaBekle" holds it against the fish, "OltaSag" and "OltaSol" bend it to the right and to the left.
/// A stroke is worth most when it is let go while the rod is at its full bend: the bend reaches its peak
/// <see cref="PeakTime"/> after the stroke began (event <c>OltaTamGuc</c>) and the rod starts to tremble, spent,
/// at <see cref="SpentTime"/> (event <c>OltaYarımGuc</c>, which also marks the start of every stroke).
/// </summary>
public sealed class RodMotion : GameComponent
{
    public const float PeakTime = 0.12f;
    public const float SpentTime = 0.45f;

    /// <summary>Where the butt, the tip and the hook's eye lie on every piece's picture (0 to 1, y up).</summary>
    public static readonly Vector2 ButtInPicture = new(14 / 256f, 10 / 256f);
    public static readonly Vector2 TipInPicture = new(238 / 256f, 234 / 256f);
    public static readonly Vector2 HookEyeInPicture = new(238 / 256f, 138 / 256f);

    /// <summary>The angle at which the rod is drawn on its pictures.</summary>
    private const float PictureAngle = 45;

    private const float RestAngle = 64;
    private const float WaitAngle = 46;
    private const float FightAngle = 44;
    private const float RightBendAngle = 24;
    private const float LeftBendAngle = 76;
    private const float BackSwingAngle = 102;
    private const float WhipAngle = 30;
    private const float CastSwingBack = 0.15f;
    private const float CastWhip = 0.35f;
    private const float BobberFlightStart = 0.2f;
    private const float BobberFlightEnd = 0.8f;
    private const int LinePoints = 12;
    private const float HookDrop = 34;
    private static readonly Rgba FullBendTint = new(255, 226, 130);

    public Oltakod oko = null!;
    public Animator anim = null!;
    public FishMotion? fish;

    /// <summary>The rod picture; its pivot is the rod's butt.</summary>
    public SceneObject rod = null!;
    public List<RodPiece> pieces = new();

    /// <summary>The side of the square every piece is drawn over.</summary>
    public const float PieceSize = 300;

    public LineRenderer line = null!;
    public SceneObject bobber = null!;

    /// <summary>The side panel, whose equipped parts say which pieces the rod has.</summary>
    public YanPanel? equipment;
    public ParticleEffect? splash;

    /// <summary>Where the splash of the bobber and the reel winding in are heard.</summary>
    public SoundCues? cues;

    /// <summary>Where the bobber lands in the water.</summary>
    public Vector2 castTarget = new(600, 232);

    private const float ShakeTime = 0.35f;
    private float _shake = ShakeTime;
    private float _angle = RestAngle;
    private bool _wasCast;
    private float _castTime = float.MaxValue;
    private int _strokeSide;
    private float _strokeTime;
    private bool _peakSent;
    private bool _spentSent;
    private bool _splashed = true;
    private bool _wasLineOut;
    private Vector2 _lineEnd;
    private bool _lineEndSet;
    private Vector2 _hangingHook;
    private Vector2 _hook;

    // How far the rod's turn and the line's end close on their targets in a frame.
    private EaseStep _turnEase;
    private EaseStep _lineEase;

    /// <summary>The rod's tip on the canvas.</summary>
    public Vector2 Tip { get; private set; }

    /// <summary>The end of the line on the canvas (bobber, fish or hanging hook).</summary>
    public Vector2 LineEnd => _lineEnd;

    /// <summary>The stroke being held has passed the rod's full bend and not yet tired it.</summary>
    public bool AtFullBend => _strokeSide != 0 && _peakSent && !_spentSent;

    public override void Update()
    {
        float dt = Clock.DeltaTime;
        float t = Clock.Time;
        bool cast = anim.GetBool("OltaAt");
        bool fight = anim.GetBool("OltaBekle");
        if (cast && !_wasCast)
        {
            _castTime = 0;
            _splashed = false;
        }
        _wasCast = cast;
        _castTime += dt;

        StrokeTiming(fight ? (anim.GetBool("OltaSag") ? 1 : anim.GetBool("OltaSol") ? -1 : 0) : 0, dt);
        float rate = cast && _castTime < CastWhip ? 30 : 12;
        _angle += (TargetAngle(cast, fight, t) - _angle) * _turnEase.Share(-rate * dt);
        if (_shake < ShakeTime)
        {
            _shake += dt;
            _angle += 7 * MathF.Sin(_shake * 70) * (1 - _shake / ShakeTime);
        }

        Vector2 butt = rod.WorldPosition;
        float turn = (_angle - PictureAngle) * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(turn);
        Tip = butt + Turn(TipInPicture, cos, sin);
        _hangingHook = butt + Turn(HookEyeInPicture, cos, sin);
        bool lineOut = cast || fight;

        Vector2 end = LineEndTarget(cast, fight, t, out bool flying, out bool bobberShown);
        _lineEnd = !_lineEndSet || flying ? end : Vector2.Lerp(_lineEnd, end, _lineEase.Share(-dt * 10));
        _lineEndSet = true;
        bobber.SetActive(bobberShown);
        // Under the bobber the hook hangs a little way down in the water; on a fish it is in its mouth.
        _hook = bobberShown ? _lineEnd - new Vector2(0, HookDrop) : _lineEnd;
        if (bobberShown)
        {
            bobber.WorldPosition = _lineEnd;
        }
        if (cast && !flying && !_splashed && _castTime >= BobberFlightEnd)
        {
            _splashed = true;
            PlaySplash(_lineEnd);
            cues?.PlayOnRod(SoundNames.Splash);
        }
        if (_wasLineOut && !lineOut)
        {
            cues?.PlayOnRod(SoundNames.Reel);
        }
        _wasLineOut = lineOut;
        // Reeled in, the line settles back on the rod.
        bool lineOnRod = !lineOut && Vector2.DistanceSquared(_lineEnd, _hangingHook) < 16;
        // What the equipped parts allow, read once for the pieces and the line.
        bool blank = HasBlank;
        bool strung = blank && HasLineOnBlank;
        PlacePieces(butt, lineOnRod, blank, strung);
        DrawLine(lineOnRod, strung, fight ? 4 : cast ? 36 : 2);
    }

    /// <summary>A point of the pieces' picture, turned with the rod, relative to the butt.</summary>
    private Vector2 Turn(Vector2 inPicture, float cos, float sin)
    {
        var p = (inPicture - ButtInPicture) * PieceSize;
        return new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    /// <summary>A short hard shake of the rod, as after a stroke with the fish's pull.</summary>
    public void Shake() => _shake = 0;

    /// <summary>The stroke animation's timeline: it starts with each press and sends its two moments.</summary>
    private void StrokeTiming(int side, float dt)
    {
        if (side == 0)
        {
            _strokeSide = 0;
            return;
        }
        if (side != _strokeSide)
        {
            _strokeSide = side;
            _strokeTime = 0;
            _peakSent = false;
            _spentSent = false;
            oko.OltaYarımGuc();
            return;
        }
        _strokeTime += dt;
        if (!_peakSent && _strokeTime >= PeakTime)
        {
            _peakSent = true;
            oko.OltaTamGuc();
        }
        if (!_spentSent && _strokeTime >= SpentTime)
        {
            _spentSent = true;
            oko.OltaYarımGuc();
        }
    }

    private float TargetAngle(bool cast, bool fight, float t)
    {
        if (cast && _castTime < CastSwingBack)
        {
            return BackSwingAngle;
        }
        if (cast && _castTime < CastWhip)
        {
            return WhipAngle;
        }
        if (cast)
        {
            return WaitAngle + 1.2f * MathF.Sin(t * 1.7f);
        }
        if (!fight)
        {
            return RestAngle + 1.5f * MathF.Sin(t * 1.3f);
        }
        float shake = 1.1f * MathF.Sin(t * 21);
        if (_strokeSide == 0)
        {
            return FightAngle + shake;
        }
        float bend = _strokeSide > 0 ? RightBendAngle : LeftBendAngle;
        // Past its best the rod trembles under the strain.
        float tremble = _spentSent ? 2.5f * MathF.Sin(t * 40) : 0;
        return bend + shake * 0.5f + tremble;
    }

    private Vector2 LineEndTarget(bool cast, bool fight, float t, out bool flying, out bool bobberShown)
    {
        flying = false;
        bobberShown = false;
        if (fight)
        {
            return fish?.Mouth ?? castTarget;
        }
        if (cast)
        {
            bobberShown = true;
            if (_castTime < BobberFlightStart)
            {
                return Tip;
            }
            if (_castTime < BobberFlightEnd)
            {
                flying = true;
                float k = (_castTime - BobberFlightStart) / (BobberFlightEnd - BobberFlightStart);
                var p = Vector2.Lerp(Tip, castTarget, k);
                return p + new Vector2(0, 150 * 4 * k * (1 - k));
            }
            return castTarget + new Vector2(0, 3 * MathF.Sin(t * 3.1f));
        }
        return _hangingHook;
    }

    private bool HasBlank => equipment == null || equipment.OltaItem[(int)Item.OltaItemType.Kamis].HasName;

    /// <summary>The line slot holds a line (whether there is a blank to run it along is asked apart).</summary>
    private bool HasLineOnBlank => equipment == null || equipment.OltaItem[(int)Item.OltaItemType.Misina].HasName;

    // What the pieces were last placed for. While the parts, the bend's glow and the line's place stay the same, only
    // the turn of the pieces and the hanging hook's place can have changed since; while those stay too, nothing has.
    private List<RodPiece>? _placedPieces;
    private int _placedCount;
    private bool _placedLineOnRod;
    private bool _placedBlank;
    private bool _placedStrung;
    private bool _placedFullBend;
    private float _placedRotation;
    private Vector2 _placedHook;

    private void PlacePieces(Vector2 butt, bool lineOnRod, bool blank, bool strung)
    {
        bool fullBend = AtFullBend;
        float rotation = _angle - PictureAngle;
        Vector2 hook = _hook - butt;
        var all = CollectionsMarshal.AsSpan(pieces);
        bool sameParts = ReferenceEquals(pieces, _placedPieces) && all.Length == _placedCount
            && lineOnRod == _placedLineOnRod && blank == _placedBlank && strung == _placedStrung
            && fullBend == _placedFullBend;
        if (sameParts && rotation.Equals(_placedRotation) && (lineOnRod || hook == _placedHook))
        {
            return;
        }
        _placedPieces = pieces;
        _placedCount = all.Length;
        _placedLineOnRod = lineOnRod;
        _placedBlank = blank;
        _placedStrung = strung;
        _placedFullBend = fullBend;
        _placedRotation = rotation;
        _placedHook = hook;
        if (sameParts)
        {
            TurnPieces(rotation, hook);
            return;
        }
        if (_turning.Length != all.Length)
        {
            _turning = new Image[all.Length];
            _hanging = new SceneObject[all.Length];
        }
        _turningCount = 0;
        _hangingCount = 0;
        foreach (var piece in all)
        {
            var o = piece.Object;
            if (piece.Role == RodPieceRole.Hook)
            {
                // A hook hangs from the line: without one it is not drawn.
                piece.Image.Tint = strung ? Rgba.White : Rgba.Transparent;
            }
            if (piece.Role == RodPieceRole.Hook && !lineOnRod)
            {
                o.Pivot = HookEyeInPicture;
                o.Position = hook;
                piece.Image.Rotation = 0;
                _hanging[_hangingCount++] = o;
                continue;
            }
            o.Pivot = ButtInPicture;
            o.Position = Vector2.Zero;
            piece.Image.Rotation = rotation;
            _turning[_turningCount++] = piece.Image;
            if (piece.Role == RodPieceRole.Line)
            {
                o.SetActive(lineOnRod && strung);
            }
            else if (piece.Role == RodPieceRole.Blank)
            {
                o.SetActive(blank);
            }
            else if (piece.Role == RodPieceRole.Body)
            {
                piece.Image.Tint = fullBend ? FullBendTint : Rgba.White;
            }
        }
    }

    // The pictures of the pieces that turn with the rod and the hooks that hang from the line, as the last full
    // placement found them: what a placement with the same parts changes.
    private Image[] _turning = [];
    private int _turningCount;
    private SceneObject[] _hanging = [];
    private int _hangingCount;

    /// <summary>Turns the pieces that turn with the rod and moves the hooks that hang from the line (relative to the butt).</summary>
    private void TurnPieces(float rotation, Vector2 hook)
    {
        foreach (var image in _turning.AsSpan(0, _turningCount))
        {
            image.Rotation = rotation;
        }
        foreach (var hanging in _hanging.AsSpan(0, _hangingCount))
        {
            hanging.Position = hook;
        }
    }

    // The ends, the hook and the sag of the line last drawn.
    private Vector2 _drawnTip;
    private Vector2 _drawnEnd;
    private Vector2 _drawnHook;
    private float _drawnSag = float.NaN;

    /// <summary>The line from the tip to its end, hanging in a curve that tightens when a fish pulls.</summary>
    private void DrawLine(bool lineOnRod, bool strung, float sag)
    {
        var points = line.Points;
        if (lineOnRod || !strung)
        {
            points.Clear();
            return;
        }
        bool hookBelow = _hook != _lineEnd;
        int count = hookBelow ? LinePoints + 1 : LinePoints;
        Vector2 tip = Tip, end = _lineEnd;
        // A line between the same ends, with the same sag and hook, is the line already drawn.
        if (points.Count == count && tip == _drawnTip && end == _drawnEnd && _hook == _drawnHook && sag.Equals(_drawnSag))
        {
            return;
        }
        _drawnTip = tip;
        _drawnEnd = end;
        _drawnHook = _hook;
        _drawnSag = sag;
        CollectionsMarshal.SetCount(points, count);
        var into = CollectionsMarshal.AsSpan(points);
        Vector2 mid = (tip + end) * 0.5f - new Vector2(0, sag);
        for (int i = 0; i < LinePoints; i++)
        {
            float k = i / (float)(LinePoints - 1);
            float u = 1 - k;
            into[i] = u * u * tip + 2 * u * k * mid + k * k * end;
        }
        if (hookBelow)
        {
            into[LinePoints] = _hook;
        }
    }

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
