using System.Collections;
using Olta.Engine.Routines;
using Olta.Game.Persistence;

namespace Olta.Game.Inventory;

/// <summary>The pause after a save is written, before the next write may start.</summary>
public sealed partial class Envanter
{
    private CoolDownTimer? _coolDown;

    private IEnumerator<Wait> CoolDown() => (_coolDown ??= new CoolDownTimer(this)).Restart();

    /// <summary>
    /// Steps of 0.04 s until the counter passes 5 (126 steps from zero), at most until it reaches 7. Written out by
    /// hand so that one instance serves every pause.
    /// </summary>
    private sealed class CoolDownTimer(Envanter inventory) : IEnumerator<Wait>
    {
        private const double Step = 0.04;
        private readonly StepTimer _timer = new(inventory.Clock, Step);
        private bool _waiting;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public CoolDownTimer Restart()
        {
            _timer.Restart();
            _waiting = false;
            return this;
        }

        public bool MoveNext()
        {
            if (_waiting)
            {
                inventory.ikisnsyc += (float)Step;
                if (inventory.ikisnsyc > 5.0f)
                {
                    inventory.ikisnbekle = false;
                    inventory.ikisnsyc = 0;
                    _waiting = false;
                    return false;
                }
            }
            _waiting = inventory.ikisnsyc < 7.0f;
            if (_waiting)
            {
                Current = _timer.Next();
            }
            return _waiting;
        }

        public void Reset() => _waiting = false;

        public void Dispose()
        {
        }
    }
}
