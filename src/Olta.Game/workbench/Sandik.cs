using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Guidance;

namespace Olta.Game.Workbench;

/// <summary>The workbench: the chest slot, the enhancement slot and the bait slot, and the buttons that fit them.</summary>
public sealed partial class Sandik : GameComponent
{
    public List<Item> SandikItem = [new Item()];
    public List<Item> ArttirmaItem = [new Item()];
    public List<Item> YemItem = [new Item()];

    public bool sandikdata;
    public bool arttirmadata;
    public bool yemdata;

    public int clicksayac;
    public int sansarttir;

    /// <summary>The bench panel.</summary>
    public SceneObject? SandikPanel;

    public AnimationsYardim aniyardim = null!;

    /// <summary>Opens the bench on an odd count of presses and moves it off the screen on an even count.</summary>
    public void SandikGizleAc()
    {
        clicksayac++;
        if (clicksayac % 2 == 1)
        {
            if (SandikPanel != null)
            {
                SandikPanel.Position = new Vector2(-300, -165);
            }
            var help = aniyardim ?? FindWithTag("Hosgeldin")?.GetComponent<AnimationsYardim>();
            if (help != null && help.tanitimtamam == 1 && help.sandikyardim != 1)
            {
                StartRoutine("YardimSandik2", help.YardimSandik2());
            }
        }
        else if (SandikPanel != null)
        {
            SandikPanel.Position = new Vector2(1600, 1600);
        }
    }
}
