namespace Olta.Game.Setup;

/// <summary>The language the player chose: the system's, or one of the game's three.</summary>
public enum SettingsLanguage
{
    System,
    Turkish,
    English,
    Russian,
}
