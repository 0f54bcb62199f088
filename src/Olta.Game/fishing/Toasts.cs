using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// Short notes over the screen, shown for a moment where the player is looking: every line of the message log,
/// and whatever another part of the screen wants to say. Several at once stack without covering each other; more
/// than fit wait their turn. A toast never takes the pointer and is gone after its life or at a click.
/// </summary>
public sealed class Toasts : GameComponent
{
    private const float FadeIn = 0.15f;
    private const float FadeOut = 0.4f;
    private const float Gap = 6;
    private const float Margin = 8;
    private const float CharWidth = 0.56f;

    /// <summary>How long a toast stays, in seconds.</summary>
    public float life = 2.5f;

    public float fontSize = 20;
    public float maxWidth = 440;

    /// <summary>Toasts waiting for a free place on the screen.</summary>
    public int waiting;

    /// <summary>The toast objects, each a background picture with the label in its child "Text".</summary>
    public List<SceneObject> slots = new();

    public AudioSource? sound;

    /// <summary>
    /// Where toasts of the fishing screen's own places go, on the canvas. The two places over the sea are the top
    /// edge of the first toast there, and more toasts stack downward, into open water, so they never climb onto the
    /// catch card above them; elsewhere the place is a toast's centre and more stack upward.
    /// </summary>
    public Vector2 castPlace = new(1080, 176);
    public Vector2 catchPlace = new(640, 326);
    public Vector2 seaPlace = new(640, 290);

    private readonly List<(SceneObject Panel, ToastSide Side)> _contexts = new();
    private readonly Queue<(string Text, Vector2 Near, bool Down)> _queue = new();
    private Shown[] _shown = [];
    private Label?[] _labels = [];
    private Image?[] _images = [];

    private struct Shown
    {
        public bool On;
        public float Time;
        public long Frame;
        public RectF Rect;
    }

    public override void Start() => ToastText.Prepare();

    /// <summary>
    /// While <paramref name="panel"/> is shown on the canvas, toasts of no fixed place go just beside it on the given
    /// side, so they name what the panel refused without covering it. The first shown panel added wins.
    /// </summary>
    public void AddContext(SceneObject panel, ToastSide side = ToastSide.Below) => _contexts.Add((panel, side));

    /// <summary>Shows a text near a canvas position (placed above it when there is room).</summary>
    public void Show(string text, Vector2 near)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        _queue.Enqueue((text, near, near == catchPlace || near == seaPlace));
        ShowWaiting();
    }

    /// <summary>Shows a message-log line in readable words at one of the screen's places.</summary>
    public void ShowLine(string stampEnd, string body, ToastPlace place) => Show(_lineWords.Of((stampEnd, body)), PlaceOf(place));

    // The game writes the same few lines over and over: the words of each are found once.
    private readonly ValueTexts<(string End, string Body)> _lineWords = new(l => ToastText.Of(l.End, l.Body));

    /// <summary>The position a toast of the given place goes to now.</summary>
    public Vector2 PlaceOf(ToastPlace place) => place switch
    {
        ToastPlace.Cast => castPlace,
        ToastPlace.Catch => catchPlace,
        ToastPlace.Sea => seaPlace,
        _ => ContextPlace(),
    };

    public override void Update()
    {
        EnsureState();
        float dt = Clock.DeltaTime;
        bool click = Input.GetButtonDown(PointerButton.Left);
        bool freed = false;
        for (int i = 0; i < _shown.Length; i++)
        {
            ref var s = ref _shown[i];
            if (!s.On)
            {
                continue;
            }
            s.Time += dt;
            // A click dismisses what was already there, not a toast that the same click has just caused.
            if (click && s.Frame < Clock.FrameCount)
            {
                s.Time = Math.Max(s.Time, life - FadeOut / 2);
            }
            if (s.Time >= life)
            {
                s.On = false;
                slots[i].SetActive(false);
                freed = true;
                continue;
            }
            Fade(i, s.Time);
        }
        if (freed)
        {
            ShowWaiting();
        }
    }

    private void ShowWaiting()
    {
        EnsureState();
        while (_queue.Count > 0)
        {
            int free = Array.FindIndex(_shown, s => !s.On);
            if (free < 0)
            {
                break;
            }
            var (text, near, down) = _queue.Dequeue();
            Open(free, text, near, down);
        }
        waiting = _queue.Count;
    }

    private void Open(int i, string text, Vector2 near, bool down)
    {
        var o = slots[i];
        var label = LabelOf(i);
        label.text = text;
        label.FontSize = fontSize;
        float width = Math.Clamp(text.Length * fontSize * CharWidth + 36, 120, maxWidth);
        int lines = (int)MathF.Ceiling(text.Length * fontSize * CharWidth / (maxWidth - 36));
        float height = fontSize * 1.35f * Math.Max(1, Math.Min(lines, 3)) + 20;
        var size = new Vector2(width, height);
        o.Size = size;
        label.SceneObject.Size = size - new Vector2(24, 10);
        var rect = FreeRect(down ? near - new Vector2(0, size.Y / 2) : near, size, down);
        o.WorldPosition = rect.Center;
        o.SetActive(true);
        _shown[i] = new Shown { On = true, Time = 0, Frame = Clock.FrameCount, Rect = rect };
        Fade(i, 0);
        sound?.PlayOneShot(Scenes.SoundNames.Toast);
    }

    /// <summary>
    /// A rectangle of the size centred on the point, moved up (or <paramref name="down"/>) past the toasts it would
    /// cover, kept on the canvas.
    /// </summary>
    private RectF FreeRect(Vector2 near, Vector2 size, bool down)
    {
        var canvas = Scene.Root.Size;
        var centre = near;
        for (int tries = 0; tries < _shown.Length; tries++)
        {
            var rect = Clamp(OffPanels(new RectF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), canvas), canvas);
            int hit = FirstCovered(rect);
            if (hit < 0)
            {
                return rect;
            }
            var other = _shown[hit].Rect;
            float above = other.Y + other.Height + Gap + size.Y / 2;
            float below = other.Y - Gap - size.Y / 2;
            bool goDown = down ? below - size.Y / 2 >= Margin : above + size.Y / 2 > canvas.Y - Margin;
            centre = new Vector2(centre.X, goDown ? below : above);
        }
        return Clamp(new RectF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), canvas);
    }

    /// <summary>The first shown toast that the rectangle would cover, or −1 (a plain loop: a toast opens allocating nothing).</summary>
    private int FirstCovered(RectF rect)
    {
        for (int i = 0; i < _shown.Length; i++)
        {
            if (_shown[i].On && Overlap(_shown[i].Rect, rect))
            {
                return i;
            }
        }
        return -1;
    }

    private static bool Overlap(RectF a, RectF b)
    {
        var i = a.Intersect(b);
        return i.Width > 0 && i.Height > 0;
    }

    private static RectF Clamp(RectF r, Vector2 canvas) => new(
        Math.Clamp(r.X, Margin, Math.Max(Margin, canvas.X - Margin - r.Width)),
        Math.Clamp(r.Y, Margin, Math.Max(Margin, canvas.Y - Margin - r.Height)),
        r.Width,
        r.Height);

    private void Fade(int i, float time)
    {
        float a = time < FadeIn ? time / FadeIn : time > life - FadeOut ? (life - time) / FadeOut : 1;
        a = Math.Clamp(a, 0, 1);
        var image = ImageOf(i);
        if (image != null)
        {
            image.Tint = Rgba.White.WithAlpha((byte)(235 * a));
        }
        var label = LabelOf(i);
        label.Color = label.Color.WithAlpha((byte)(255 * a));
    }

    // Looked up once per toast object: a path lookup at every frame of a fade would allocate.
    private Label LabelOf(int i) => _labels[i] ??= slots[i].Find("Text")!.GetComponent<Label>()!;

    private Image? ImageOf(int i) => _images[i] ??= slots[i].GetComponent<Image>();

    private Vector2 ContextPlace()
    {
        var canvas = Scene.Root.Size;
        foreach (var (panel, side) in _contexts)
        {
            if (OnCanvas(panel, canvas))
            {
                var r = panel.WorldRect;
                return side switch
                {
                    ToastSide.Above => new Vector2(r.Center.X, r.Y + r.Height + 30),
                    ToastSide.Left => new Vector2(r.X - 12, r.Center.Y),
                    _ => new Vector2(r.Center.X, r.Y - 30),
                };
            }
        }
        return seaPlace;
    }

    private static bool OnCanvas(SceneObject panel, Vector2 canvas)
    {
        var c = panel.WorldRect.Center;
        return panel.ActiveInHierarchy && c.X > 0 && c.X < canvas.X && c.Y > 0 && c.Y < canvas.Y;
    }

    /// <summary>A rectangle moved off the open panels it would cover: to their left, where the sea is.</summary>
    private RectF OffPanels(RectF rect, Vector2 canvas)
    {
        foreach (var (panel, _) in _contexts)
        {
            if (OnCanvas(panel, canvas) && Overlap(rect, panel.WorldRect))
            {
                var r = panel.WorldRect;
                rect = r.X - rect.Width - 12 >= Margin
                    ? rect with { X = r.X - rect.Width - 12 }
                    : rect with { X = r.Center.X - rect.Width / 2, Y = r.Y - rect.Height - 8 };
            }
        }
        return rect;
    }

    private void EnsureState()
    {
        if (_shown.Length != slots.Count)
        {
            _shown = new Shown[slots.Count];
            _labels = new Label?[slots.Count];
            _images = new Image?[slots.Count];
        }
    }
}
