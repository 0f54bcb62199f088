using Olta.Engine.Routines;

namespace Olta.Game.Guidance;

/// <summary>The tutorial: six guided steps, the catch hint, the workbench help and the congratulation.</summary>
public sealed partial class AnimationsYardim : GameComponent
{
    /// <summary>1 when the tutorial is complete.</summary>
    public int tanitimtamam;

    /// <summary>1 when the workbench help is switched off.</summary>
    public int sandikyardim;

    /// <summary>Request to play the congratulation at the next frame (raised by a successful upgrade).</summary>
    public bool tebrikler;

    /// <summary>The workbench help routine; started by the tutorial and by the workbench when it opens.</summary>
    public IEnumerator<Wait> YardimSandik2()
    {
        WorkbenchHelpBegin();
        for (int t = 1; t <= WorkbenchHelpTicks; t++)
        {
            yield return Wait.For(0.2);
            WorkbenchHelpTick(t);
        }
    }

    private const int WorkbenchHelpTicks = 5;

    partial void WorkbenchHelpBegin();

    partial void WorkbenchHelpTick(int tick);
}
