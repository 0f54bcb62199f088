using System.Numerics;
using Olta.Engine.Routines;

namespace Olta.Game.Guidance;

/// <summary>
/// The workbench help: the bench's highlight blinks twice beside the five workbench texts, with the choice not to
/// show the help again. Started by the tutorial's fifth step and by the workbench whenever it opens after the
/// tutorial; it runs on the component that starts it.
/// </summary>
public sealed partial class AnimationsYardim
{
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

    private void WorkbenchHelpBegin()
    {
        Show(true, yardimhepsi, yardimsandik, textimage);
        if (KoorTextImage != null)
        {
            KoorTextImage.Position = textimagedegr1;
        }
        Move(KoorButon, new Vector2(110, -60));
        Move(KoorTextImage, new Vector2(110, 0));
        SetSpeech(string.Join("\n", sndkstrndil));
        gosterme?.SceneObject.SetActive(true);
        sayacsure = 0;
        devambuton2?.SetActive(true);
    }

    private void WorkbenchHelpTick(int tick)
    {
        sayacsure = tick;
        yardimsandik?.SetActive(tick < WorkbenchHelpTicks && tick % 2 == 0);
    }
}
