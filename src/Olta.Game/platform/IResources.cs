namespace Olta.Game.Platform;

/// <summary>Resources by name: text resources (the language files "I18n/en", ...) and which images exist.</summary>
public interface IResources
{
    /// <summary>The text of the resource, or null when there is none.</summary>
    string? LoadText(string name);

    /// <summary>Whether an image of this name exists (item icons by decimal icon number, "slotiicone2", ...).</summary>
    bool HasImage(string name);
}
