using System.Globalization;
using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Inventory;

/// <summary>Splitting a stack: a long press opens the count entry, the next release on an empty slot takes the count.</summary>
public sealed partial class Envanter
{
    /// <summary>The count entry sits this far below the pointer.</summary>
    public static readonly Vector2 CountEntryOffset = new(0, -40);

    public SceneObject? ItemSayiGir;
    public InputField? SayiCek;
    public bool itemsayibool;
    public Item? ItemSayiCek;
    public int itemsayigirslotsayisi;
    public string cek = "";
    public Item? ItemSayiCek2;

    /// <summary>Opens the count entry at the pointer, ready for typing.</summary>
    public void ItemSayiGirAcik()
    {
        itemsayibool = true;
        if (ItemSayiGir != null)
        {
            ItemSayiGir.SetActive(true);
            ItemSayiGir.WorldPosition = Input.PointerPosition + CountEntryOffset;
            KeepOnCanvas(ItemSayiGir);
        }
        SayiCek?.Focus();
    }

    public void ItemSayiGirKapali()
    {
        itemsayibool = false;
        ItemSayiGir?.SetActive(false);
    }

    /// <summary>
    /// Ends the count entry on slot <paramref name="s"/>: an empty slot takes the typed count off the chosen stack when
    /// it is a whole number above 0 and below the stack's count; anything else changes nothing.
    /// </summary>
    private void SplitInto(int s)
    {
        if (!items[s].HasName)
        {
            cek = SayiCek?.text ?? "";
            var source = ItemSayiCek;
            bool whole = int.TryParse(cek, NumberStyles.None, CultureInfo.InvariantCulture, out int n);
            if (whole && source != null && ReferenceEquals(items[itemsayigirslotsayisi], source)
                && n > 0 && n < source.itemmiktar)
            {
                source.itemmiktar -= n;
                items[itemsayigirslotsayisi] = source;
                ItemSayiCek2 = source.CopyWithCount(n);
                items[s] = ItemSayiCek2;
                SaveFirst();
            }
            else
            {
                oko.Log(MessageStamp.Yellow, envmesajdil[BadCountText]);
            }
        }
        if (SayiCek != null)
        {
            SayiCek.text = "";
        }
        ItemSayiGirKapali();
    }
}
