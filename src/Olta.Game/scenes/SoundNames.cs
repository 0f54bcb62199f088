/*
 * Holds the clip names as constants, so a scene and whatever supplies the sounds can agree on one
 * spelling, and gathers them by reflection into a single list.
 */
using System.Reflection;

namespace Olta.Game.Scenes;

/// <summary>The names of every sound clip the scenes play. A subsystem may add its own in a file of its own.</summary>
public static partial class SoundNames
{
    public const string Cast = "cast";
    public const string StrokeLeft = "stroke_left";
    public const string StrokeRight = "stroke_right";
    public const string Congrats = "congrats";
    public const string Failure = "fail";
    public const string Bench = "bench";
    public const string SeaAmbience = "sea";
    public const string EntranceMusic = "music";
    public const string Click = "click";
    public const string Coin = "coin";
    public const string Splash = "splash";
    public const string Reel = "reel";
    public const string Turn = "turn";
    public const string WrongStroke = "wrong_stroke";
    public const string Critical = "critical";
    public const string MeterFull = "meter_full";
    public const string Toast = "toast";

    /// <summary>
    /// Built once, when the class is initialised. IsLiteral keeps only const fields, so a public
    /// const string added in another part of the class joins by itself, while a private or static
    /// readonly one is left out. Reflection promises no particular order.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = typeof(SoundNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToList();
}
