using System.Numerics;

namespace Olta.Game.Inventory;

/// <summary>Where the slot widgets of a page or of the shop sit: rows of <paramref name="Columns"/>, centred on the panel.</summary>
/// <param name="Columns">Slots per row.</param>
/// <param name="Rows">Rows of the panel.</param>
/// <param name="Pitch">Distance between the centres of neighbouring slots.</param>
/// <param name="RowPitch">Distance between the centres of neighbouring rows, when it differs from the pitch.</param>
public sealed record SlotGrid(int Columns, int Rows, float Pitch, float? RowPitch = null)
{
    /// <summary>The anchored position of slot <paramref name="index"/>, counted row by row from the top left.</summary>
    public Vector2 PositionOf(int index)
    {
        int column = index % Columns;
        int row = index / Columns;
        return new Vector2((column - (Columns - 1) / 2f) * Pitch, ((Rows - 1) / 2f - row) * (RowPitch ?? Pitch) + (RowPitch is { } p ? (p - Pitch) / 2 : 0));
    }
}
