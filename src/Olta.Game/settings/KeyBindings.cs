using Olta.Engine.Input;

namespace Olta.Game.Setup;

/// <summary>
/// Which key does each action: one key an action, no key for two actions. The arrow keys, Tab, Enter, Shift and F11
/// move the focus frame, press it and switch full screen, so they are never bound.
/// </summary>
public sealed class KeyBindings
{
    public static readonly IReadOnlyDictionary<ControlAction, Key> Defaults = new Dictionary<ControlAction, Key>
    {
        [ControlAction.Cast] = Key.Space,
        [ControlAction.Left] = Key.A,
        [ControlAction.Right] = Key.D,
        [ControlAction.Menu] = Key.Escape,
    };

    private static readonly HashSet<Key> Reserved =
        [Key.None, Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Enter, Key.Shift, Key.F11, Key.Backspace];

    // The key of each action at the action's place: the controls read them at every frame.
    private readonly Key[] _keys = Enum.GetValues<ControlAction>().Select(a => Defaults[a]).ToArray();

    public Key this[ControlAction action] => _keys[(int)action];

    /// <summary>Every action with its key, in the actions' order.</summary>
    public IEnumerable<KeyValuePair<ControlAction, Key>> All =>
        _keys.Select((key, action) => KeyValuePair.Create((ControlAction)action, key));

    public static bool CanBind(Key key) => !Reserved.Contains(key);

    /// <summary>The action that already has <paramref name="key"/>, other than <paramref name="except"/>, or null.</summary>
    public ControlAction? UsedBy(Key key, ControlAction except)
    {
        for (int action = 0; action < _keys.Length; action++)
        {
            if (_keys[action] == key && (ControlAction)action != except)
            {
                return (ControlAction)action;
            }
        }
        return null;
    }

    /// <summary>Gives <paramref name="action"/> the key, unless the key cannot be bound or another action has it.</summary>
    public bool TryBind(ControlAction action, Key key)
    {
        if (!CanBind(key) || UsedBy(key, action) != null)
        {
            return false;
        }
        _keys[(int)action] = key;
        return true;
    }

    /// <summary>
    /// Takes every key of <paramref name="wanted"/> where no other action wants the same key; an action whose key
    /// another wants too keeps its default, and if even the defaults collide, all of them are the defaults.
    /// </summary>
    public void SetAll(IReadOnlyDictionary<ControlAction, Key> wanted)
    {
        foreach (var (action, key) in wanted)
        {
            bool shared = wanted.Any(w => w.Key != action && w.Value == key);
            _keys[(int)action] = shared || !CanBind(key) ? Defaults[action] : key;
        }
        if (_keys.Distinct().Count() != _keys.Length)
        {
            RestoreDefaults();
        }
    }

    public void RestoreDefaults()
    {
        foreach (var (action, key) in Defaults)
        {
            _keys[(int)action] = key;
        }
    }

    /// <summary>
    /// The letter a key shows on the screen: the space bar's name in the player's language (<paramref name="space"/>),
    /// "Esc", a letter, a digit.
    /// </summary>
    public static string Caption(Key key, string space = "Space") => key switch
    {
        Key.Space => space,
        Key.Escape => "Esc",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        _ => key.ToString(),
    };
}
