using Olta.Game.Data;
using Olta.Game.Records;
using Olta.Game.Scenes;

namespace Olta.Game.Persistence;

/// <summary>The entrance screen's two operations on the save: the load that enters the game, and the reset.</summary>
public sealed partial class Giris
{
    /// <summary>
    /// Reads the save (the new-game content when there is none; nothing is written then) into the holder, copies
    /// it to the process and loads the fishing screen.
    /// </summary>
    public void Gonder()
    {
        // A press in the very frame the screen appears may come before the screen has found its holder.
        stckl ??= FindTagged<StaticKuladi>("DontDestroy");
        stckl.Fill(SaveReader.Read(Preferences, SystemInfo.Culture));
        stckl.kaydet();
        Engine.LoadScene(FishingScene.Name);
    }

    /// <summary>
    /// Writes the new-game save. Play time, the tutorial states and the sound setting keep their values.
    /// </summary>
    public void Gonderkyt()
    {
        var prefs = Preferences;
        foreach (var (key, text) in NewGame.DefaultSave())
        {
            prefs.SetString(key, text);
        }
        LogStore.Clear(prefs, ItemCatalogue.CatchableIds);
        prefs.Flush();
    }
}
