using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Game.Persistence;

/// <summary>
/// Fills the three help pages of the entrance screen, each in its own language (Turkish, Russian, English),
/// from that language's file. A page whose file is missing takes the player's language.
/// </summary>
public static class HelpPages
{
    public const string TitleKey = "yardimbaslik";
    public const string BodyKey = "yardimmetni";

    /// <summary>Each page's child 0 is its title label and child 1 its text label.</summary>
    public static void Fill(IResources resources, I18n current, SceneObject? turkish, SceneObject? russian,
        SceneObject? english)
    {
        FillPage(resources, current, "tr", turkish);
        FillPage(resources, current, "ru", russian);
        FillPage(resources, current, "en", english);
    }

    /// <summary>The title and text of the help in the language <paramref name="code"/>.</summary>
    public static (string Title, string Body) For(IResources resources, I18n current, string code)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (current.LoadedCode == code)
        {
            table = current.Fields;
        }
        else if (resources.LoadText("I18n/" + code) is { } file)
        {
            LanguageFile.Parse(file, table);
        }
        return (Pick(table, current, TitleKey), Pick(table, current, BodyKey));
    }

    private static void FillPage(IResources resources, I18n current, string code, SceneObject? page)
    {
        if (page == null || page.ChildCount < 2)
        {
            return;
        }
        var (title, body) = For(resources, current, code);
        if (page.GetChild(0).GetComponent<Label>() is { } t)
        {
            t.text = title;
        }
        if (page.GetChild(1).GetComponent<Label>() is { } b)
        {
            b.text = body;
        }
    }

    private static string Pick(Dictionary<string, string> table, I18n current, string key) =>
        table.TryGetValue(key, out var text) ? text : current[key];
}
