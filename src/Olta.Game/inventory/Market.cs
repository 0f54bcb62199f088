using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>The shop: a fixed stock sold at twice the value and bought back at half of it.</summary>
public sealed partial class Market : GameComponent
{
    public List<Item> Marketitems = new();
    public int slotmiktar = 8;
    public int clicksayac;

    /// <summary>The shop panel and its title, placed through these rectangles (the tutorial places them too).</summary>
    public SceneObject? degerMarket;
    public SceneObject? degerText;

    /// <summary>Shows the shop on an odd count of presses, moves it off the screen on an even count.</summary>
    public void MarketGizleAc()
    {
        clicksayac++;
        bool shown = clicksayac % 2 == 1;
        if (degerMarket != null)
        {
            degerMarket.Position = shown ? new Vector2(260, 40) : new Vector2(1800, 1800);
        }
        if (degerText != null)
        {
            degerText.Position = shown ? new Vector2(-40, 114) : new Vector2(1800, 1800);
        }
    }
}
