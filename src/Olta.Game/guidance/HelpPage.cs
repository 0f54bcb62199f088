using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Guidance;

/// <summary>
/// A help page of the in-game menu written in one language, whatever the player's language: its title and text
/// come from that language's own file (the player's table when that file cannot be read).
/// </summary>
public sealed class HelpPage(string languageCode) : GameComponent
{
    public const string TitleKey = "menuyardimbaslik";
    public const string BodyKey = "menuyardimmetni";

    /// <summary>The page's language, the code of its language file ("tr", "ru", "en").</summary>
    public string dil = languageCode;

    public override void Awake()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        string? file = Resources.LoadText("I18n/" + dil);
        if (file != null)
        {
            LanguageFile.Parse(file, table);
        }
        else
        {
            DevLog.Error("Help page: no language file I18n/" + dil + "; the player's language is shown instead.");
        }
        Fill("Title", table.TryGetValue(TitleKey, out var title) ? title : Text(TitleKey));
        Fill("Body", table.TryGetValue(BodyKey, out var body) ? body : Text(BodyKey));
    }

    private void Fill(string child, string text)
    {
        var label = SceneObject.Find(child)?.GetComponent<Label>();
        if (label != null)
        {
            label.text = text;
        }
    }
}
