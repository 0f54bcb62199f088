using Olta.Engine;
using Olta.Engine.Input;

namespace Olta.Game.Setup;

/// <summary>
/// The game's actions read from the keys the player chose and from the gamepad, in one place, so the fight, the cast
/// and the menu hear the same keyboard, pad and script. While the focus frame is shown, the arrows, the d-pad and A
/// belong to it instead.
/// </summary>
public sealed class GameControls
{
    private readonly InputState _input;
    private readonly GameSettings _settings;

    private GameControls(InputState input, GameSettings settings)
    {
        _input = input;
        _settings = settings;
    }

    public static GameControls Of(GameEngine engine) =>
        engine.Process.GetOrCreate(engine, static e => new GameControls(e.Input, GameSettings.Of(e)));

    /// <summary>The focus frame is on the screen (set by the frame every frame).</summary>
    public bool FocusShown { get; set; }

    public bool CastDown =>
        _input.GetKeyDown(_settings.Bindings[ControlAction.Cast]) || (!FocusShown && _input.GetPadDown(PadButton.A));

    public bool RightHeld =>
        _input.GetKey(_settings.Bindings[ControlAction.Right]) || _input.GetPad(PadButton.RB)
        || (!FocusShown && (_input.GetKey(Key.Right) || _input.GetPad(PadButton.Right)));

    public bool LeftHeld =>
        _input.GetKey(_settings.Bindings[ControlAction.Left]) || _input.GetPad(PadButton.LB)
        || (!FocusShown && (_input.GetKey(Key.Left) || _input.GetPad(PadButton.Left)));

    /// <summary>
    /// The menu's own key or the pad's Start. Escape always reaches the menu through the screen's panel stack (when
    /// nothing else is open), so it is not counted here a second time.
    /// </summary>
    public bool MenuDown
    {
        get
        {
            var key = _settings.Bindings[ControlAction.Menu];
            return (key != Key.Escape && _input.GetKeyDown(key)) || _input.GetPadDown(PadButton.Start);
        }
    }

    /// <summary>The glyph of an action on the screen for the device used last: the key's letter or the pad's button.</summary>
    public string Glyph(ControlAction action, string space = "Space") => _input.LastDevice == InputDevice.Gamepad
        ? action switch
        {
            ControlAction.Cast => "(A)",
            ControlAction.Left => "LB",
            ControlAction.Right => "RB",
            _ => "Start",
        }
        : KeyBindings.Caption(_settings.Bindings[action], space);
}
