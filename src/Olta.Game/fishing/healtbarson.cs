using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>The two remaining-power bars: the side the fish pulls to shows its bar, the other side is full.</summary>
public sealed class healtbarson : GameComponent
{
    public Oltakod okod = null!;
    public Slider? healthbarsol;
    public Slider? healthbarsag;

    public override void Start() => okod = FindTagged<Oltakod>("Oltakod");

    public override void FixedUpdate()
    {
        float sol = 1;
        float sag = 1;
        if (okod.oltabekle)
        {
            // The quotient is handed over as it is; the slider keeps itself within 0 to 1.
            if (okod.balikvurmayonuint == -1)
            {
                sol = okod.kalangucsol / okod.balikgucu;
            }
            else
            {
                sag = okod.kalangucsag / okod.balikgucu;
            }
        }
        if (healthbarsol != null)
        {
            healthbarsol.value = sol;
        }
        if (healthbarsag != null)
        {
            healthbarsag.value = sag;
        }
    }
}
