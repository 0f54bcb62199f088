using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Inventory;

namespace Olta.Game.Workbench;

/// <summary>
/// The bait slot widget: takes the partner of what lies in the chest slot (a bait and an ingredient of the same
/// level, or a boss bait and the level-99 boss-bait ingredient).
/// </summary>
public sealed class YemSlot : GameComponent, IPointerDownHandler
{
    /// <summary>Eight spaces stand before the count of a filled bait slot.</summary>
    public const string CountPrefix = "        ";

    /// <summary>The level of the boss-bait ingredient.</summary>
    public const int BossIngredientLevel = 99;

    public Envanter er = null!;
    public Sandik sndk = null!;
    public TasimaSlotu Tasima = null!;

    /// <summary>The widget: child 0 holds the picture and the count label.</summary>
    public SceneObject? Yemslot;

    public SceneObject? YemUretButton;

    /// <summary>The empty-slot caption: the texts of "ikinci", "nesneyi", "eklem".</summary>
    public List<string> mesajdil = new();

    public override void Awake() => mesajdil = new[] { "ikinci", "nesneyi", "eklem" }.Select(Text).ToList();

    public override void Start()
    {
        er = FindTagged<Envanter>("Envanter");
        sndk = FindTagged<Sandik>("Sandik");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
    }

    /// <summary>Whether the empty bait slot takes <paramref name="c"/> next to the chest record <paramref name="k"/>.</summary>
    public static bool Takes(Item k, Item c) =>
        (Is(k, Item.ItemType.Yem) && Is(c, Item.ItemType.YemYapma) && c.itemseviye == k.itemseviye)
        || (Is(k, Item.ItemType.YemYapma) && Is(c, Item.ItemType.Yem) && c.itemseviye == k.itemseviye)
        || (Is(k, Item.ItemType.YemYapma) && k.itemseviye == BossIngredientLevel && Is(c, Item.ItemType.BossYemi))
        || (Is(k, Item.ItemType.BossYemi) && Is(c, Item.ItemType.YemYapma) && c.itemseviye == BossIngredientLevel);

    /// <summary>Whether <paramref name="c"/> may take the place of the bait-slot record <paramref name="b"/>.</summary>
    public static bool Exchanges(Item k, Item b, Item c) =>
        (Is(k, Item.ItemType.Yem) && Is(b, Item.ItemType.YemYapma) && Is(c, Item.ItemType.YemYapma)
            && c.itemseviye == k.itemseviye)
        || (Is(k, Item.ItemType.YemYapma) && Is(b, Item.ItemType.Yem) && Is(c, Item.ItemType.Yem)
            && c.itemseviye == k.itemseviye)
        || (Is(k, Item.ItemType.YemYapma) && k.itemseviye == BossIngredientLevel && Is(b, Item.ItemType.BossYemi)
            && Is(c, Item.ItemType.BossYemi))
        || (Is(k, Item.ItemType.BossYemi) && Is(b, Item.ItemType.YemYapma) && Is(c, Item.ItemType.YemYapma)
            && c.itemseviye == b.itemseviye);

    private static bool Is(Item item, Item.ItemType kind) => item.HasName && item.itemtype == kind;

    public void OnPointerDown(PointerEventData e)
    {
        var b = sndk.YemItem[0];
        var k = sndk.SandikItem[0];
        var c = Tasima.tasimaslotubool ? Tasima.TasimaItemi2 : null;
        if (c != null && !b.HasName)
        {
            if (Takes(k, c))
            {
                sndk.YemItem[0] = c;
                Show(c);
                Tasima.TasimaSlotuKapali();
            }
        }
        else if (c != null)
        {
            if (Exchanges(k, b, c))
            {
                sndk.YemItem[0] = c;
                Show(c);
                Tasima.TasimaItemi2 = b;
            }
        }
        else if (b.HasName)
        {
            Tasima.Carry(b);
            sndk.YemItem[0] = new Item();
            ShowEmpty();
        }
    }

    public override void FixedUpdate()
    {
        var b = sndk.YemItem[0];
        if (sndk.yemdata)
        {
            Show(b);
            sndk.yemdata = false;
        }
        if (b.HasName && b.itemmiktar > 0)
        {
            SlotFace.SetLabel(Yemslot, CountPrefix + b.itemmiktar);
            return;
        }
        if (b.HasName && b.itemmiktar == 0)
        {
            sndk.YemItem[0] = new Item();
        }
        if (!sndk.YemItem[0].HasName)
        {
            ShowEmpty();
        }
    }

    private void Show(Item b)
    {
        if (b.HasName)
        {
            SlotFace.Show(Yemslot, b.itemicon, CountPrefix + b.itemmiktar);
        }
        else
        {
            ShowEmpty();
        }
    }

    /// <summary>Shows the empty slot: the bench's empty picture and the caption.</summary>
    public void ShowEmpty() => SlotFace.Show(Yemslot, sndk.BosSlot, string.Join("\n", mesajdil));
}
