namespace Olta.Desktop.Rendering.Text;

/// <summary>Places rectangles in a page left to right in shelves, each shelf as high as its highest rectangle.</summary>
public sealed class ShelfPacker(int width, int height)
{
    private int _x;
    private int _y;
    private int _shelf;

    /// <summary>Where a rectangle of this size goes, or null when the page has no room left for it.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (_x + w > width)
        {
            _y += _shelf;
            _x = 0;
            _shelf = 0;
        }
        if (w > width || _y + h > height)
        {
            return null;
        }
        var at = (_x, _y);
        _x += w;
        _shelf = Math.Max(_shelf, h);
        return at;
    }
}
