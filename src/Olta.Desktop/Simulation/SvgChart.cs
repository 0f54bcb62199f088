/*
 * Builds one SVG chart as text in a single string builder. The constructor writes the opening tag,
 * background, title and value grid, each drawing call appends more elements, and ToString adds the
 * closing tag. Elements are painted in call order, so later ones cover earlier ones. Drawing calls
 * take chart coordinates, which callers get from X for a share of the width and from Y for a
 * value. The vertical scale is fixed at construction, so the largest value must be known before
 * anything is drawn.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Olta.Desktop.Simulation;

/// <summary>A small SVG chart: a plot area with a labelled value axis, drawn into by the report's charts.</summary>
public sealed class SvgChart
{
    public const double Width = 720;
    public const double Height = 340;
    private const double Left = 70;
    private const double Right = 20;
    private const double Top = 56;
    private const double Bottom = 50;

    private readonly StringBuilder _svg = new();
    private readonly double _yMax;

    public SvgChart(string title, double yMax, string yLabel)
    {
        // Y divides by this and NiceCeiling takes its logarithm, so an empty or all-zero chart
        // gets a scale of 1. A maximum of 37 gives a scale of 50.
        _yMax = yMax <= 0 ? 1 : NiceCeiling(yMax);
        _svg.Append(CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {Width} {Height}\" width=\"{Width}\" height=\"{Height}\" role=\"img\" font-family=\"sans-serif\" aria-label=\"{Esc(title)}\">");
        _svg.Append(CultureInfo.InvariantCulture, $"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#fffdf7\"/>");
        Text(Width / 2, 24, title, 16, "middle", bold: true);
        // Five lines at quarters of the scale: a scale of 50 is labelled 0, 12.5, 25, 37.5 and 50.
        // The zero line is darker, as the baseline.
        for (int i = 0; i <= 4; i++)
        {
            double v = _yMax * i / 4;
            double y = Y(v);
            Line(Left, y, Width - Right, y, i == 0 ? "#555" : "#ddd", 1);
            Text(Left - 8, y + 4, Number(v), 11, "end");
        }
        _svg.Append(CultureInfo.InvariantCulture,
            $"<text x=\"16\" y=\"{Top + PlotHeight / 2}\" font-size=\"12\" text-anchor=\"middle\" transform=\"rotate(-90 16 {Top + PlotHeight / 2})\" fill=\"#333\">{Esc(yLabel)}</text>");
    }

    public static double PlotWidth => Width - Left - Right;

    public static double PlotHeight => Height - Top - Bottom;

    /// <summary>The horizontal position of a share 0..1 of the plot's width.</summary>
    public static double X(double share) => Left + share * PlotWidth;

    /// <summary>
    /// SVG's y grows downward, so the share is flipped: zero lands at 290 and the top of the scale
    /// at 56. Values outside the scale are held at the plot's edge.
    /// </summary>
    public double Y(double value) => Top + PlotHeight * (1 - Math.Clamp(value / _yMax, 0, 1));

    public void XLabel(string text) => Text(Left + PlotWidth / 2, Height - 10, text, 12, "middle");

    public void XTick(double share, string text) => Text(X(share), Top + PlotHeight + 16, text, 11, "middle");

    public void Line(double x1, double y1, double x2, double y2, string colour, double width) =>
        _svg.Append(CultureInfo.InvariantCulture,
            $"<line x1=\"{F(x1)}\" y1=\"{F(y1)}\" x2=\"{F(x2)}\" y2=\"{F(y2)}\" stroke=\"{colour}\" stroke-width=\"{F(width)}\"/>");

    public void Rect(double x, double y, double w, double h, string colour, string? tip = null, double opacity = 1)
    {
        // A negative width or height is invalid in SVG, so it is drawn as zero.
        _svg.Append(CultureInfo.InvariantCulture,
            $"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(Math.Max(w, 0))}\" height=\"{F(Math.Max(h, 0))}\" fill=\"{colour}\" fill-opacity=\"{F(opacity)}\">");
        if (tip != null)
        {
            // Browsers show a title child as a tooltip on hover.
            _svg.Append("<title>").Append(Esc(tip)).Append("</title>");
        }
        _svg.Append("</rect>");
    }

    public void Polyline(IEnumerable<(double X, double Y)> points, string colour, double width) =>
        _svg.Append("<polyline fill=\"none\" stroke=\"").Append(colour).Append("\" stroke-width=\"")
            .Append(F(width)).Append("\" points=\"").Append(string.Join(' ', points.Select(p => F(p.X) + "," + F(p.Y))))
            .Append("\"/>");

    /// <summary>A filled band between a lower and an upper line over the same horizontal positions.</summary>
    public void Band(IReadOnlyList<(double X, double Low, double High)> points, string colour, double opacity)
    {
        var upper = points.Select(p => F(p.X) + "," + F(p.High));
        // The lower line runs backwards so the polygon goes out along the top and returns along
        // the bottom; in the same direction its edges would cross.
        var lower = Enumerable.Reverse(points).Select(p => F(p.X) + "," + F(p.Low));
        _svg.Append("<polygon fill=\"").Append(colour).Append("\" fill-opacity=\"").Append(F(opacity))
            .Append("\" stroke=\"none\" points=\"").Append(string.Join(' ', upper.Concat(lower))).Append("\"/>");
    }

    public void Text(double x, double y, string text, double size, string anchor = "start", bool bold = false,
        string colour = "#333") =>
        _svg.Append(CultureInfo.InvariantCulture,
            $"<text x=\"{F(x)}\" y=\"{F(y)}\" font-size=\"{F(size)}\" text-anchor=\"{anchor}\" fill=\"{colour}\"{(bold ? " font-weight=\"bold\"" : "")}>{Esc(text)}</text>");

    /// <summary>A row of coloured keys at the top right of the plot.</summary>
    public void Legend(IEnumerable<(string Name, string Colour)> keys)
    {
        double x = Width - Right;
        // Keys are placed from the right edge leftward, so reversing them keeps the given order
        // when read from the left.
        foreach (var (name, colour) in keys.Reverse())
        {
            // Text is not measured: 6.5 per character is an estimate, with 14 for the swatch and
            // 14 for the gap. A five-letter name takes 60.5.
            x -= 14 + name.Length * 6.5 + 14;
            Rect(x, Top - 14, 10, 10, colour);
            Text(x + 14, Top - 5, name, 11);
        }
    }

    /// <summary>
    /// The closing tag is not stored, so drawing can go on after a call.
    /// </summary>
    public override string ToString() => _svg + "</svg>";

    /// <summary>
    /// 9999 stays "9999", 12500 becomes "12.5k" and 1500000 becomes "1.5M".
    /// </summary>
    public static string Number(double v) => v switch
    {
        >= 1_000_000 => (v / 1_000_000).ToString("0.#", CultureInfo.InvariantCulture) + "M",
        >= 10_000 => (v / 1000).ToString("0.#", CultureInfo.InvariantCulture) + "k",
        _ => v.ToString("0.##", CultureInfo.InvariantCulture),
    };

    /// <summary>1, 2, 2.5 or 5 times a power of ten, at least <paramref name="v"/>.</summary>
    public static double NiceCeiling(double v)
    {
        // The largest power of ten not above v, which must be positive. For 37 it is 10, and the
        // steps 10, 20 and 25 fail before 50 fits.
        double p = Math.Pow(10, Math.Floor(Math.Log10(v)));
        foreach (double m in new[] { 1, 2, 2.5, 5, 10 })
        {
            if (m * p >= v)
            {
                return m * p;
            }
        }
        return 10 * p;
    }

    /// <summary>
    /// The invariant culture keeps a point as decimal mark; a decimal comma would break the "x,y"
    /// pairs.
    /// </summary>
    private static string F(double v) => Math.Round(v, 2).ToString(CultureInfo.InvariantCulture);

    private static string Esc(string s) => WebUtility.HtmlEncode(s);
}
