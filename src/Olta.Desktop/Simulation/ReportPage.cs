/*
 * Renders a finished BalanceReport as one HTML string. Build writes the head, then a section for
 * each chart, then the table of players; each chart method sets up its own SvgChart, scales it
 * from the report and returns the SVG text, which Section wraps with its explanation. Horizontal
 * positions are fractions of the plot width passed to SvgChart.X, and values go through chart.Y,
 * which falls as the value rises. A bar therefore starts at the Y of its upper value, and its
 * height is the lower value's Y minus the upper's.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Olta.Game.Simulation;

namespace Olta.Desktop.Simulation;

/// <summary>The balance report as one self-contained HTML page: its charts are inline SVG, with a line on how to read each.</summary>
public static class ReportPage
{
    // The grades' colours of the game's palette, in the order of BalanceReport.Grades.
    private static readonly string[] GradeColours = ["#8396B4", "#45C05A", "#3A8DF0", "#A65BE8", "#F2B630", "#E2412F"];
    /// <summary>
    /// Paired by index with GradeColours and with the counts of each hour in LandingsPerHour, so
    /// all three must keep the same order and length.
    /// </summary>
    private static readonly string[] GradeNames = ["Normal", "Valuable", "Rare", "Miraculous", "Enchanted", "Boss"];
    /// <summary>
    /// Colours handed to Band must have six hex digits, because it appends two more for
    /// transparency.
    /// </summary>
    private const string Sea = "#2F7FC1";
    private const string Coin = "#C98716";

    /// <summary>
    /// The report needs at least one time point and one player, since the maxima that scale the
    /// Band and Bait charts throw on an empty sequence.
    /// </summary>
    public static string Build(BalanceReport r)
    {
        var page = new StringBuilder();
        page.Append("<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>Olta balance report</title><style>")
            .Append("body{font-family:sans-serif;background:#eef4f8;color:#222;margin:24px auto;max-width:760px}")
            .Append("section{background:#fff;border-radius:10px;padding:14px 18px;margin:18px 0;box-shadow:0 1px 4px #0002}")
            .Append("h1{margin-bottom:4px}p.how{font-size:14px;color:#444}table{border-collapse:collapse;font-size:13px}")
            .Append("td,th{padding:3px 8px;border-bottom:1px solid #ddd;text-align:right}</style></head><body>")
            .Append("<h1>Olta balance report</h1><p>")
            .Append(Esc(string.Create(CultureInfo.InvariantCulture,
                $"{r.Players} new games of {r.Hours} hours of game time each, played by the {r.Strategy} bot, seed {r.Seed}.")))
            .Append("</p>");
        Section(page, Band(r, "Pulcoins over time", "Pulcoins", p => p.Pulcoins, Coin),
            "The line is the median player's Pulcoins, the shaded band the middle half of the players (lower to upper quartile). A rising line means the game pays more than the player spends on upgrades and bait.");
        Section(page, Band(r, "Rod power over time", "rod power (four parts)", p => p.RodPower, Sea),
            "The summed power of the line, rod, hook and reel of the median player, with the middle half shaded. Steps are upgrades won and better parts put on.");
        Section(page, PerHour(r),
            "Each bar is one hour of play: the median player's landings in that hour, stacked by grade in the grades' colours. Colours moving up the stack over the hours show better bait bringing better fish.");
        Section(page, Milestones(r),
            "For each milestone (the first boss landed; all four rod parts at a level or above), the thin line runs from the fastest to the slowest player, the box covers the middle half and the dark mark is the median. The count above says how many players reached it.");
        Section(page, Upgrades(r),
            "For each level a part is upgraded from, the bar is the share of attempts won over all players (n attempts), the red mark the base chance the rules give. Bars near their marks mean the draws behave as designed; with few attempts a bar may stray.");
        Section(page, Bait(r),
            "Per player: the bait spent (one per cast) against the bait brewed at the workbench. Brewed bait far below spent means the shop and the starter bait carry the game.");
        page.Append("<section><h2>Players</h2><table><tr><th>seed</th><th>casts</th><th>landed</th><th>lost</th><th>opened</th><th>brewed</th><th>earned</th><th>spent</th><th>Pulcoins</th><th>rod power</th></tr>");
        foreach (var p in r.PerPlayer)
        {
            // The invariant culture keeps the figures in one format whatever the machine's
            // language.
            page.Append(CultureInfo.InvariantCulture,
                $"<tr><td>{p.Seed}</td><td>{p.Casts}</td><td>{p.Landed}</td><td>{p.Lost}</td><td>{p.Openings}</td><td>{p.BaitBrewed}</td><td>{SvgChart.Number(p.PulcoinsEarned)}</td><td>{SvgChart.Number(p.PulcoinsSpent)}</td><td>{SvgChart.Number(p.FinalPulcoins)}</td><td>{p.FinalRodPower}</td></tr>");
        }
        page.Append("</table></section></body></html>");
        return page.ToString();
    }

    /// <summary>
    /// The chart goes in as markup and must not be escaped, while the explanation is plain text and
    /// must be.
    /// </summary>
    private static void Section(StringBuilder page, string svg, string how) =>
        page.Append("<section>").Append(svg).Append("<p class=\"how\">").Append(Esc(how)).Append("</p></section>");

    /// <summary>
    /// Draws one quantity over time; the selector picks which spread of a time point to show, so
    /// Pulcoins and rod power share this code.
    /// </summary>
    private static string Band(BalanceReport r, string title, string yLabel, Func<BalanceReport.TimePoint, BalanceReport.Spread> of,
        string colour)
    {
        // Scaled to the highest upper quartile, not the maximum, because nothing above the band is
        // drawn.
        var chart = new SvgChart(title, r.OverTime.Max(p => of(p).High), yLabel);
        HourTicks(chart, r.Hours);
        double X(double hours) => SvgChart.X(hours / r.Hours);
        chart.Band(r.OverTime.Select(p => (X(p.Hours), chart.Y(of(p).Low), chart.Y(of(p).High))).ToList(), colour, 0.25);
        chart.Polyline(r.OverTime.Select(p => (X(p.Hours), chart.Y(of(p).Median))), colour, 2.5);
        // The added "55" is an alpha of 85 out of 255, about a third, so the legend shows a pale
        // version of the line's colour.
        chart.Legend([("median", colour), ("middle half", colour + "55")]);
        return chart.ToString();
    }

    private static void HourTicks(SvgChart chart, double hours)
    {
        // Keeps the axis to eleven ticks at most: 8 hours give a step of 1, 24 hours a step of 3
        // with ticks at 0, 3 and so on up to 24. Under an hour the step stays 1 and only the tick
        // at 0 appears.
        int step = Math.Max(1, (int)Math.Ceiling(hours / 10));
        for (int h = 0; h <= hours; h += step)
        {
            chart.XTick(h / hours, h.ToString(CultureInfo.InvariantCulture));
        }
        chart.XLabel("hours of play");
    }

    private static string PerHour(BalanceReport r)
    {
        // The tallest stack sets the scale; the fallback of 1 covers a report without any hours.
        double top = r.LandingsPerHour.Select(h => h.Sum()).DefaultIfEmpty(1).Max();
        var chart = new SvgChart("Landings per hour by grade (median player)", top, "landings in the hour");
        int n = r.LandingsPerHour.Count;
        double slot = SvgChart.PlotWidth / Math.Max(n, 1);
        for (int h = 0; h < n; h++)
        {
            // The bar takes the middle 70 % of its slot, leaving 15 % free on either side.
            double x = SvgChart.X((double)h / n) + slot * 0.15;
            double sum = 0;
            for (int g = 0; g < GradeColours.Length; g++)
            {
                double v = r.LandingsPerHour[h][g];
                // Each grade sits on the sum of those before it. With 4 Normal and 3 Valuable
                // landings, the second rectangle spans 4 to 7.
                chart.Rect(x, chart.Y(sum + v), slot * 0.7, chart.Y(sum) - chart.Y(sum + v), GradeColours[g],
                    string.Create(CultureInfo.InvariantCulture, $"hour {h + 1}, {GradeNames[g]}: {v}"));
                sum += v;
            }
            chart.XTick((h + 0.5) / n, (h + 1).ToString(CultureInfo.InvariantCulture));
        }
        chart.XLabel("hour of play");
        chart.Legend(GradeNames.Zip(GradeColours));
        return chart.ToString();
    }

    /// <summary>
    /// Draws a box plot for each milestone, with the count of players who reached it above.
    /// </summary>
    private static string Milestones(BalanceReport r)
    {
        // Minutes when every milestone comes within three hours, else hours.
        double latest = r.Milestones.Where(m => m.Hours != null).Select(m => m.Hours!.Max).DefaultIfEmpty(r.Hours).Max();
        bool minutes = latest < 3;
        // The report stores hours; this factor turns them into the unit of the axis. A latest time
        // of 2.5 hours is shown as 150 minutes, while exactly 3 stays in hours.
        double unit = minutes ? 60 : 1;
        var chart = new SvgChart("Time to the first boss and to each rod level", latest * unit, minutes ? "minutes of play" : "hours of play");
        double top = SvgChart.NiceCeiling(latest * unit);
        int n = r.Milestones.Count;
        double slot = SvgChart.PlotWidth / n;
        for (int i = 0; i < n; i++)
        {
            var m = r.Milestones[i];
            double cx = SvgChart.X((i + 0.5) / n);
            // The last character of the name is taken as the level, so a name ending in "5"
            // becomes "rod at level 5".
            string name = m.Name == "firstBoss" ? "first boss" : "rod at level " + m.Name[^1];
            chart.XTick((i + 0.5) / n, name);
            // Subtracting 6 moves the count upwards, clear of the top of the scale.
            chart.Text(cx, chart.Y(top) - 6, $"{m.Reached}/{r.Players}", 11, "middle");
            // A milestone without times keeps its tick and its count but gets no box.
            if (m.Hours is not { } h)
            {
                continue;
            }
            // Only the drawn positions are converted; the tooltip below uses the unconverted
            // values and stays in hours.
            var s = new BalanceReport.Spread(h.Min * unit, h.Low * unit, h.Median * unit, h.High * unit, h.Max * unit);
            chart.Line(cx, chart.Y(s.Min), cx, chart.Y(s.Max), "#555", 1.5);
            chart.Rect(cx - slot * 0.25, chart.Y(s.High), slot * 0.5, chart.Y(s.Low) - chart.Y(s.High), Sea,
                string.Create(CultureInfo.InvariantCulture, $"{name}: median {h.Median:0.##} h, middle half {h.Low:0.##} to {h.High:0.##} h"), 0.6);
            // Comes after the box because SVG paints later elements over earlier ones.
            chart.Line(cx - slot * 0.25, chart.Y(s.Median), cx + slot * 0.25, chart.Y(s.Median), "#123", 3);
        }
        return chart.ToString();
    }

    private static string Upgrades(BalanceReport r)
    {
        // The scale is fixed at 0 to 100, so the seen chance and the rules' chance are both
        // plotted as percentages.
        var chart = new SvgChart("Upgrade chances seen against the rules' chances", 100, "chance of success, %");
        int n = r.Upgrades.Count;
        double slot = SvgChart.PlotWidth / n;
        foreach (var u in r.Upgrades)
        {
            // The column comes from the level itself, not from the position in the list, so the
            // levels have to run from 0 to n - 1 to fill the plot.
            double x = SvgChart.X((double)u.Level / n);
            // Without a seen chance there is no bar, but the rules' mark and the tick are still
            // drawn.
            if (u.SeenChance is { } seen)
            {
                chart.Rect(x + slot * 0.2, chart.Y(seen), slot * 0.6, chart.Y(0) - chart.Y(seen), Sea,
                    string.Create(CultureInfo.InvariantCulture, $"from level {u.Level}: {u.Won} won of {u.Tried}"));
            }
            // Runs from 10 % to 90 % of the slot, wider than the bar's 20 % to 80 %, so the mark
            // sticks out on both sides and can be compared with the bar's top.
            chart.Line(x + slot * 0.1, chart.Y(u.RulesChance), x + slot * 0.9, chart.Y(u.RulesChance), "#E2412F", 3);
            chart.XTick((u.Level + 0.5) / n, string.Create(CultureInfo.InvariantCulture, $"from {u.Level} (n={u.Tried})"));
        }
        chart.XLabel("level the part is upgraded from");
        chart.Legend([("seen", Sea), ("rules", "#E2412F")]);
        return chart.ToString();
    }

    private static string Bait(BalanceReport r)
    {
        // One scale for both kinds of bar, taken from the largest single figure, so their heights
        // can be compared.
        double top = r.PerPlayer.Max(p => (double)Math.Max(p.BaitSpent, p.BaitBrewed));
        var chart = new SvgChart("Bait spent against bait brewed, per player", top, "pieces of bait");
        int n = r.PerPlayer.Count;
        double slot = SvgChart.PlotWidth / n;
        for (int i = 0; i < n; i++)
        {
            var p = r.PerPlayer[i];
            double x = SvgChart.X((double)i / n);
            // The two bars meet in the middle of the slot, spent from 10 % to 50 % and brewed from
            // 50 % to 90 %.
            chart.Rect(x + slot * 0.1, chart.Y(p.BaitSpent), slot * 0.4, chart.Y(0) - chart.Y(p.BaitSpent), "#8396B4",
                $"player {i + 1}: {p.BaitSpent} spent");
            chart.Rect(x + slot * 0.5, chart.Y(p.BaitBrewed), slot * 0.4, chart.Y(0) - chart.Y(p.BaitBrewed), "#45C05A",
                $"player {i + 1}: {p.BaitBrewed} brewed");
            // Above 20 players the numbers would crowd the axis, so only the tooltips identify the
            // bars.
            if (n <= 20)
            {
                chart.XTick((i + 0.5) / n, (i + 1).ToString(CultureInfo.InvariantCulture));
            }
        }
        chart.XLabel("player");
        chart.Legend([("spent", "#8396B4"), ("brewed", "#45C05A")]);
        return chart.ToString();
    }

    /// <summary>
    /// Quotes are encoded too: "player's" is written as "player&amp;#39;s", which a browser shows
    /// unchanged.
    /// </summary>
    private static string Esc(string s) => WebUtility.HtmlEncode(s);
}
