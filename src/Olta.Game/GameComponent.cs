using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Platform;
using Olta.Game.Setup;

namespace Olta.Game;

/// <summary>A component of the game: the engine's component with the game's services at hand.</summary>
public abstract class GameComponent : Component
{
    /// <summary>The language table of the process (loaded on first use).</summary>
    protected I18n Language => I18n.Of(Engine);

    /// <summary>The text of a language key in the player's language.</summary>
    protected string Text(string key) => Language[key];

    /// <summary>Writes <paramref name="text"/> into a label the screen may lack.</summary>
    protected static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }

    protected IPreferences Preferences => Services.Get<IPreferences>();

    protected ISystemInfo SystemInfo => Services.Get<ISystemInfo>();

    protected IResources Resources => Services.Get<IResources>();

    protected IGameLog DevLog => Services.Get<IGameLog>();

    /// <summary>The angler's log of the screen, told what happens; none on a screen without it.</summary>
    protected Records.Collection? Logbook => FindWithTag(Game.Records.Collection.Tag)?.GetComponent<Records.Collection>();

    /// <summary>The player's settings, shared by both screens.</summary>
    protected GameSettings PlayerSettings => _settings ?? LookUpSettings();

    /// <summary>The game's actions from the chosen keys and the gamepad.</summary>
    protected GameControls Controls => _controls ?? LookUpControls();

    // Both live as long as the engine, which a component never changes: looked up once, not at every frame. The
    // look-ups stand apart so that what a frame runs, the field, is small enough to go inside its caller.
    private GameSettings? _settings;
    private GameControls? _controls;

    private GameSettings LookUpSettings() => _settings = GameSettings.Of(Engine);

    private GameControls LookUpControls() => _controls = GameControls.Of(Engine);
}
