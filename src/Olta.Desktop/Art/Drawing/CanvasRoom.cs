namespace Olta.Desktop.Art.Drawing;

/// <summary>
/// The canvases one picture is drawn on, given back together when the picture is made: opened around a recipe, it
/// takes every canvas made on its thread until it is disposed, when their pixels go back to the system at once.
/// Rooms nest (the inner one takes the canvases while it is open); canvases made on other threads are not taken.
/// </summary>
public sealed class CanvasRoom : IDisposable
{
    [ThreadStatic]
    private static CanvasRoom? _current;

    private readonly List<Canvas> _canvases = new();
    private readonly CanvasRoom? _outer;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private bool _closed;

    private CanvasRoom(CanvasRoom? outer) => _outer = outer;

    public static CanvasRoom Open() => _current = new CanvasRoom(_current);

    /// <summary>Makes a picture with its canvases given back as soon as it is made.</summary>
    public static Bitmap Make(Func<Bitmap> recipe)
    {
        using var room = Open();
        return recipe();
    }

    /// <summary>
    /// Makes a canvas that outlives the picture being drawn (one several pictures start from): no room takes it,
    /// and its pixels go when it is collected.
    /// </summary>
    public static Canvas Apart(Func<Canvas> make)
    {
        var room = _current;
        _current = null;
        try
        {
            return make();
        }
        finally
        {
            _current = room;
        }
    }

    // Takes a new canvas into the room open on this thread; false when none is.
    internal static bool Enter(Canvas canvas)
    {
        if (_current is not { } room)
        {
            return false;
        }
        room._canvases.Add(canvas);
        return true;
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        if (Environment.CurrentManagedThreadId != _thread || !ReferenceEquals(_current, this))
        {
            throw new InvalidOperationException("a canvas room is closed on the thread that opened it, innermost first");
        }
        _closed = true;
        _current = _outer;
        foreach (var canvas in _canvases)
        {
            canvas.Free();
        }
        _canvases.Clear();
    }
}
