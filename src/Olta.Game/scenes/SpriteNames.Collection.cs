using Olta.Game.Data;

namespace Olta.Game.Scenes;

/// <summary>The pictures of the angler's log: a tile in each grade's colour and the button's book.</summary>
public static partial class SpriteNames
{
    public const string IconCollection = "icon/collection";
    public const string TileNormal = "collection/tile_normal";
    public const string TileDegerli = "collection/tile_degerli";
    public const string TileNadir = "collection/tile_nadir";
    public const string TileMucizevi = "collection/tile_mucizevi";
    public const string TileBuyulu = "collection/tile_buyulu";
    public const string TilePatron = "collection/tile_patron";

    /// <summary>The collection tile of a catch grade.</summary>
    public static string Tile(Item.BalikType grade) => grade switch
    {
        Item.BalikType.Degerli => TileDegerli,
        Item.BalikType.Nadir => TileNadir,
        Item.BalikType.Mucizevi => TileMucizevi,
        Item.BalikType.Buyulu => TileBuyulu,
        Item.BalikType.Patron => TilePatron,
        _ => TileNormal,
    };
}
