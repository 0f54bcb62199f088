using System.Globalization;
using System.Runtime.InteropServices;
using Olta.Game.Platform;

namespace Olta.Game.Records;

/// <summary>
/// The angler's log in the preferences store, under keys of its own ("Log." and a name): one entry per species and
/// one per figure. An entry that cannot be read is dropped alone (its species or figure starts again) and the read
/// says the log was damaged. Writing sets only the entries whose values changed since they were read or written,
/// comparing the values themselves, so a save in which nothing changed makes no text at all.
/// </summary>
public sealed class LogStore
{
    public const string Prefix = "Log.";
    private const string SpeciesPrefix = Prefix + "Species.";
    private const string StatPrefix = Prefix + "Stat.";
    private const string DayFormat = "yyyy-MM-dd";
    // Room for the longest entry: a species' five values, or a figure.
    private const int LongestText = 96;

    // What the store holds of each species (by id) and each figure (by its place in the stored figures), with the
    // entry's key, made once.
    private readonly Dictionary<int, (string Key, SpeciesState? Written)> _species = new();
    private (string Key, double? Written)[]? _figures;

    private readonly record struct SpeciesState(int Caught, DateOnly? FirstCaught, float FastestSeconds, float BestStroke,
        bool Shine)
    {
        public static SpeciesState Of(SpeciesRecord s) => new(s.Caught, s.FirstCaught, s.FastestSeconds, s.BestStroke, s.Shine);
    }

    /// <summary>The key of a species' entry.</summary>
    public static string SpeciesKey(int id) => SpeciesPrefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of a figure's entry.</summary>
    public static string StatKey(string name) => StatPrefix + name;

    /// <summary>Fills <paramref name="log"/> from the store; returns whether an entry had to be dropped.</summary>
    public bool Read(IPreferences prefs, AnglerLog log)
    {
        bool damaged = false;
        foreach (var species in log.Species)
        {
            // Every species' key is made here, once: a first catch later in the session writes its entry anew
            // without making the key.
            string key = SpeciesKey(species.Id);
            _species[species.Id] = (key, null);
            if (!prefs.HasKey(key))
            {
                // The entry is written after the species' first catch, perhaps in the middle of a fight: the store
                // makes its room now.
                prefs.PrepareText(key, LongestText);
                continue;
            }
            string text = prefs.GetString(key, "");
            if (ReadSpecies(text, species))
            {
                _species[species.Id] = (key, SpeciesState.Of(species));
            }
            else
            {
                damaged = true;
            }
        }
        var figures = Figures();
        for (int i = 0; i < StatFigures.Stored.Count; i++)
        {
            var figure = StatFigures.Stored[i];
            string key = figures[i].Key;
            if (!prefs.HasKey(key))
            {
                prefs.PrepareText(key, LongestText);
                continue;
            }
            string text = prefs.GetString(key, "");
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
                && double.IsFinite(v) && v >= 0)
            {
                figure.Set(log.Stats, v);
                figures[i].Written = figure.Get(log.Stats);
            }
            else
            {
                damaged = true;
            }
        }
        return damaged;
    }

    /// <summary>Whether the stored log has an entry that cannot be read (for the entrance screen's notice).</summary>
    public static bool IsDamaged(IPreferences prefs, IEnumerable<int> speciesIds) =>
        new LogStore().Read(prefs, new AnglerLog(speciesIds));

    /// <summary>Sets the entries that changed since they were read or last written; the caller flushes.</summary>
    public void Write(IPreferences prefs, AnglerLog log)
    {
        Span<char> text = stackalloc char[LongestText];
        var all = log.Species;
        for (int i = 0; i < all.Count; i++)
        {
            var species = all[i];
            if (species.Caught == 0)
            {
                continue;
            }
            var state = SpeciesState.Of(species);
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_species, species.Id, out bool known);
            if (!known)
            {
                entry = (SpeciesKey(species.Id), null);
            }
            if (entry.Written != state)
            {
                prefs.SetText(entry.Key, SpeciesText(species, text));
                entry.Written = state;
            }
        }
        var figures = Figures();
        for (int i = 0; i < figures.Length; i++)
        {
            double value = StatFigures.Stored[i].Get(log.Stats);
            if (figures[i].Written is not { } written || !written.Equals(value))
            {
                value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
                prefs.SetText(figures[i].Key, text[..length]);
                figures[i].Written = value;
            }
        }
    }

    /// <summary>Deletes every entry of the log (the entrance screen's reset); the caller flushes.</summary>
    public static void Clear(IPreferences prefs, IEnumerable<int> speciesIds)
    {
        foreach (int id in speciesIds)
        {
            prefs.DeleteKey(SpeciesKey(id));
        }
        foreach (var figure in StatFigures.Stored)
        {
            prefs.DeleteKey(StatKey(figure.Name));
        }
    }

    private (string Key, double? Written)[] Figures() =>
        _figures ??= StatFigures.Stored.Select(f => (StatKey(f.Name), (double?)null)).ToArray();

    // caught,first day,fastest seconds,best stroke,shine: put together in place, so writing an entry makes no text.
    private static ReadOnlySpan<char> SpeciesText(SpeciesRecord s, Span<char> into)
    {
        var invariant = CultureInfo.InvariantCulture;
        s.Caught.TryFormat(into, out int length, default, invariant);
        into[length++] = ',';
        if (s.FirstCaught is { } day)
        {
            // The day as DayFormat writes it, put together from its numbers: the runtime's date formatting builds
            // its tables the first time it is used, in the first save after a first catch.
            length += Number(day.Year, "D4", into[length..]);
            into[length++] = '-';
            length += Number(day.Month, "D2", into[length..]);
            into[length++] = '-';
            length += Number(day.Day, "D2", into[length..]);
        }
        into[length++] = ',';
        s.FastestSeconds.TryFormat(into[length..], out int fastest, "R", invariant);
        length += fastest;
        into[length++] = ',';
        s.BestStroke.TryFormat(into[length..], out int best, "R", invariant);
        length += best;
        into[length++] = ',';
        into[length++] = s.Shine ? '1' : '0';
        return into[..length];
    }

    private static int Number(int value, string format, Span<char> into)
    {
        value.TryFormat(into, out int written, format, CultureInfo.InvariantCulture);
        return written;
    }

    private static bool ReadSpecies(string text, SpeciesRecord into)
    {
        var parts = text.Split(',');
        if (parts.Length != 5
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int caught) || caught < 1
            || !DateOnly.TryParseExact(parts[1], DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            || !TryNonNegative(parts[2], out float fastest)
            || !TryNonNegative(parts[3], out float best)
            || parts[4] is not ("0" or "1"))
        {
            return false;
        }
        into.Caught = caught;
        into.FirstCaught = day;
        into.FastestSeconds = fastest;
        into.BestStroke = best;
        into.Shine = parts[4] == "1";
        return true;
    }

    private static bool TryNonNegative(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= 0;
}
