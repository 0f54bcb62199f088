using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Persistence;
using Olta.Game.Workbench;

namespace Olta.Game.Inventory;

/// <summary>
/// The inventory: 72 records (three pages of 24), the Pulcoin balance and the operations that give the player
/// items. It also runs the screen's housekeeping: the save, the play clock, quitting and logging out.
/// </summary>
public sealed partial class Envanter : GameComponent
{
    public const int SlotCount = 72;

    /// <summary>The inventory; record 24·(p−1)+i is slot i of page p. Always 72 records.</summary>
    public List<Item> items = Enumerable.Range(0, SlotCount).Select(_ => new Item()).ToList();

    /// <summary>How many leading slots an add searches.</summary>
    public int slotmiktar = SlotCount;

    public double Pulcoin;

    public DataItem dataitem = null!;
    public StaticKuladi stckl = null!;
    public YanPanel Yp = null!;
    public Sandik sndk = null!;
    public Oltakod oko = null!;
    public Sihirler shr = null!;
    public TasimaSlotu Tasima = null!;

    // Results of the last add.
    public bool eklendimi;
    public Item? baliktacikanismi;
    public int sihiryeri;

    // Purchase and sale confirmation.
    public Item? SatAlItem;
    public bool markettenalınıyor;
    public SceneObject? SatinAlSatPanel;

    // Information panel.
    public SceneObject? BilgiPanel;
    public SceneObject? degerBilgi;
    public bool bilgipanelbool;
    public double SonucExpHesap;

    /// <summary>The saved data is to be restored at the next fixed step.</summary>
    public bool ypdatatoyanenvanter;

    /// <summary>How many saves have been requested (every change of items or Pulcoins requests one).</summary>
    public int SaveRequestCount { get; private set; }

    /// <summary>Requests a save: builds the snapshot that the write routine stores within about five seconds.</summary>
    public void SaveFirst()
    {
        SaveRequestCount++;
        BuildSaveSnapshot();
    }

    /// <summary>Quits the application after saving and a 3-2-1 countdown.</summary>
    public void QuitGame() => BeginQuit();

    /// <summary>Returns to the entrance screen after saving and a 3-2-1 countdown.</summary>
    public void OturumuKapat() => BeginLogout();

    /// <summary>Shows the information panel for <paramref name="item"/> at the next fixed step.</summary>
    public void BilgiPaneAc(Item item)
    {
        _besideSlot = null;
        bilgipanelbool = true;
        var carry = FindWithTag("TasimaSlotu")?.GetComponent<TasimaSlotu>();
        if (carry != null)
        {
            carry.TasimaItemi = item;
        }
    }

    public void BilgiPanelKapali()
    {
        bilgipanelbool = false;
        _besideSlot = null;
        infoWhileHeld = false;
        HideInfoPanel();
    }
}
