using System.Collections.Concurrent;
using Olta.Desktop.Sound.Mixing;
using Olta.Desktop.Sound.Playback;
using Olta.Game.Scenes;

namespace Olta.Desktop.Sound.Synthesis;

/// <summary>Every sound clip of the game, synthesised at start-up and levelled into the mix.</summary>
public static class SoundLibrary
{
    /// <summary>One clip for each name of <see cref="SoundNames.All"/>; a name nobody made yet gets a soft click.</summary>
    public static IReadOnlyDictionary<string, SoundClip> BuildAll()
    {
        var recipes = new Dictionary<string, Func<SoundClip>>
        {
            [SoundNames.Cast] = EffectClips.Cast,
            [SoundNames.StrokeLeft] = () => EffectClips.Stroke(right: false),
            [SoundNames.StrokeRight] = () => EffectClips.Stroke(right: true),
            [SoundNames.Congrats] = EffectClips.Congrats,
            [SoundNames.Failure] = EffectClips.Fail,
            [SoundNames.Bench] = EffectClips.Bench,
            [SoundNames.SeaAmbience] = AmbienceClip.Sea,
            [SoundNames.EntranceMusic] = MusicClip.Music,
            [SoundNames.Click] = EffectClips.Click,
            [SoundNames.Coin] = EffectClips.Coin,
            [SoundNames.Splash] = EffectClips.Splash,
            [SoundNames.Reel] = EffectClips.Reel,
            [SoundNames.Turn] = CueClips.Turn,
            [SoundNames.WrongStroke] = CueClips.WrongStroke,
            [SoundNames.Critical] = CueClips.Critical,
            [SoundNames.MeterFull] = CueClips.MeterFull,
            [SoundNames.Toast] = CueClips.Toast,
        };
        foreach (var name in SoundNames.All)
        {
            recipes.TryAdd(name, EffectClips.Click);
        }
        var result = new ConcurrentDictionary<string, SoundClip>();
        // The long loops first, so the short clips fill in around them.
        var order = recipes.OrderByDescending(r => r.Key is SoundNames.EntranceMusic or SoundNames.SeaAmbience).ToList();
        Parallel.ForEach(Partitioner.Create(order, loadBalance: true), r => result[r.Key] = Levelling.Level(r.Value()));
        return new Dictionary<string, SoundClip>(result);
    }

    /// <summary>Writes every clip, levelled as it plays, as NAME.wav (the loops whole); returns how many.</summary>
    public static int ExportWav(string dir)
    {
        Directory.CreateDirectory(dir);
        var clips = BuildAll();
        foreach (var (name, clip) in clips)
        {
            File.WriteAllBytes(Path.Combine(dir, name + ".wav"), WaveFile.Encode(clip));
        }
        return clips.Count;
    }
}
