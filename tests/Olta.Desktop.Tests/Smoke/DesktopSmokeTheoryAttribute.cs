namespace Olta.Desktop.Tests.Smoke;

/// <summary>A table of cases that needs a screen, skipped or required as <see cref="DesktopSmokeFactAttribute"/>.</summary>
public sealed class DesktopSmokeTheoryAttribute : TheoryAttribute
{
    public DesktopSmokeTheoryAttribute() => Skip = DesktopSmokeFactAttribute.SkipReason();
}
