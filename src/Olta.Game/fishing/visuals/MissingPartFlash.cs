using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Olta.Game.Inventory;

namespace Olta.Game.Fishing;

/// <summary>A refused cast makes the empty slot of the rod that caused it blink red for a moment.</summary>
public sealed class MissingPartFlash : GameComponent
{
    private const float Life = 1.4f;

    public Oltakod oko = null!;
    public YanPanel panel = null!;
    public Image ring = null!;

    /// <summary>The rod slot that flashed last, or -1.</summary>
    public int slot = -1;

    private float _time = float.MaxValue;

    public override void Start()
    {
        ring.SceneObject.SetActive(false);
        oko.CastRefused += s =>
        {
            slot = s;
            _time = 0;
        };
    }

    public override void Update()
    {
        // The slot is looked for only while the blink lasts.
        var target = slot >= 0 && _time < Life ? panel.YanPanels?.Find(((Data.Item.OltaItemType)slot).ToString()) : null;
        bool on = target != null;
        ring.SceneObject.SetActive(on);
        if (!on)
        {
            return;
        }
        _time += Clock.DeltaTime;
        var rect = target!.WorldRect;
        ring.SceneObject.WorldPosition = rect.Center;
        ring.SceneObject.Size = new System.Numerics.Vector2(rect.Width + 22, rect.Height + 22);
        float blink = 0.5f + 0.5f * MathF.Cos(_time * 2.5f * MathF.Tau);
        ring.Tint = new Rgba(255, 80, 60, (byte)(255 * blink * (1 - _time / Life)));
    }
}
