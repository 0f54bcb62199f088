using System.Globalization;
using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Inventory;

namespace Olta.Game.Rewards;

/// <summary>
/// Shows what an opening at the workbench gave: each reward's icon rises from the chest slot with its count and
/// flies to the inventory slot it landed in (to its page's tab when that page is not shown), Pulcoins to the
/// Pulcoin panel. It only watches the inventory; the opening itself is the rules' own.
/// </summary>
public sealed class RewardFlight : GameComponent
{
    private const float Rise = 0.35f;
    private const float Fly = 0.55f;
    private const float Window = 1.5f;
    private const float Stagger = 0.12f;

    public Envanter env = null!;
    public Button openButton = null!;
    public SceneObject chestSlot = null!;
    public SceneObject pulcoinPanel = null!;

    /// <summary>The inventory's three pages (their slots "Slot0" to "Slot71" are made when the screen starts) and the
    /// page tabs that stand for a page that is not shown.</summary>
    public List<SceneObject> pages = new();
    public List<SceneObject> pageTabs = new();

    /// <summary>The flying pictures, each with its count label in the child "Count".</summary>
    public List<SceneObject> flyers = new();
    public string coinSprite = Scenes.SpriteNames.Coin;

    /// <summary>Rewards flown since the screen started.</summary>
    public int flown;

    private readonly List<(int Id, int Count)> _before = new();
    private double _pulcoinBefore;
    private int _clicks;
    private float _window;
    private Flight[] _flights = [];

    private struct Flight
    {
        public bool On;
        public float Time;
        public Vector2 To;
    }

    public override void Start()
    {
        Snapshot();
        // What the inventory held is taken when the open button is clicked, before the opening runs, and in every
        // frame of the window after it; the rest of the time nothing is watched.
        Scene.ButtonClicked += button =>
        {
            if (button == openButton)
            {
                Snapshot();
            }
        };
        _clicks = openButton.ClickCount;
        foreach (var f in flyers)
        {
            f.SetActive(false);
        }
    }

    public override void Update()
    {
        if (_flights.Length != flyers.Count)
        {
            _flights = new Flight[flyers.Count];
        }
        if (openButton.ClickCount != _clicks)
        {
            _clicks = openButton.ClickCount;
            _window = Window;
        }
        if (_window > 0)
        {
            _window -= Clock.DeltaTime;
            LaunchGains();
            Snapshot();
        }
        Move();
    }

    private void LaunchGains()
    {
        int launched = 0;
        for (int i = 0; i < env.items.Count && i < _before.Count; i++)
        {
            var item = env.items[i];
            int had = item.HasName && item.itemid == _before[i].Id ? _before[i].Count : 0;
            int gain = item.HasName ? item.itemmiktar - had : 0;
            if (gain > 0)
            {
                Launch(SlotObject(i), i, item.itemicon, gain, launched++);
            }
        }
        double coins = env.Pulcoin - _pulcoinBefore;
        if (coins >= 1)
        {
            Launch(pulcoinPanel, -1, coinSprite, (int)coins, launched);
        }
    }

    private void Launch(SceneObject? target, int index, string? sprite, int count, int order)
    {
        int free = Array.FindIndex(_flights, f => !f.On);
        if (free < 0 || target == null)
        {
            return;
        }
        var flyer = flyers[free];
        flyer.GetComponent<Image>()!.sprite = sprite;
        var label = flyer.Find("Count")?.GetComponent<Label>();
        if (label != null)
        {
            label.text = "+" + count.ToString(CultureInfo.InvariantCulture);
        }
        _flights[free] = new Flight { On = true, Time = -order * Stagger, To = Destination(target, index) };
        flyer.WorldPosition = chestSlot.WorldRect.Center;
        flyer.SetActive(true);
        flown++;
    }

    /// <summary>The centre of the slot, or of its page's tab while that page is not on the screen.</summary>
    private Vector2 Destination(SceneObject target, int index)
    {
        var c = target.WorldRect.Center;
        var canvas = Scene.Root.Size;
        bool shown = c.X > 0 && c.X < canvas.X && c.Y > 0 && c.Y < canvas.Y && target.ActiveInHierarchy;
        int page = index / PageSlots.PerPage;
        if (!shown && index >= 0 && page < pageTabs.Count)
        {
            return pageTabs[page].WorldRect.Center;
        }
        return c;
    }

    private SceneObject? SlotObject(int index)
    {
        int page = index / PageSlots.PerPage;
        return page < pages.Count ? pages[page].Find("Slot" + index.ToString(CultureInfo.InvariantCulture)) : null;
    }

    private void Move()
    {
        Vector2? start = null;
        for (int i = 0; i < _flights.Length; i++)
        {
            ref var f = ref _flights[i];
            if (!f.On)
            {
                continue;
            }
            var from = start ??= chestSlot.WorldRect.Center;
            f.Time += Clock.DeltaTime;
            var flyer = flyers[i];
            if (f.Time < 0)
            {
                flyer.WorldPosition = from;
                Fade(flyer, 0);
                continue;
            }
            var top = from + new Vector2(0, 70);
            if (f.Time < Rise)
            {
                float k = f.Time / Rise;
                flyer.WorldPosition = Vector2.Lerp(from, top, 1 - (1 - k) * (1 - k));
                Fade(flyer, Math.Min(1, k * 3));
            }
            else if (f.Time < Rise + Fly)
            {
                float k = (f.Time - Rise) / Fly;
                flyer.WorldPosition = Vector2.Lerp(top, f.To, k * k) + new Vector2(0, 60 * 4 * k * (1 - k));
                Fade(flyer, 1 - 0.3f * k);
            }
            else
            {
                f.On = false;
                flyer.SetActive(false);
            }
        }
    }

    private static void Fade(SceneObject flyer, float a)
    {
        byte alpha = (byte)(255 * Math.Clamp(a, 0, 1));
        flyer.GetComponent<Image>()!.Tint = Rgba.White.WithAlpha(alpha);
        var label = flyer.Find("Count")?.GetComponent<Label>();
        if (label != null)
        {
            label.Color = label.Color.WithAlpha(alpha);
        }
    }

    private void Snapshot()
    {
        _before.Clear();
        foreach (var item in env.items)
        {
            _before.Add(item.HasName ? (item.itemid, item.itemmiktar) : (-1, 0));
        }
        _pulcoinBefore = env.Pulcoin;
    }
}
