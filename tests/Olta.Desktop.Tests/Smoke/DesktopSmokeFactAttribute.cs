namespace Olta.Desktop.Tests.Smoke;

/// <summary>
/// A test that needs a screen: skipped, with the reason, where none can be had, except on a build machine (the
/// variable CI is set), where it must run and fails instead.
/// </summary>
public sealed class DesktopSmokeFactAttribute : FactAttribute
{
    public DesktopSmokeFactAttribute() => Skip = SkipReason();

    /// <summary>Why a desktop test cannot run here, or null when it can or must.</summary>
    internal static string? SkipReason() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")) && DesktopRun.WhyNoScreen() is { } reason
            ? "desktop smoke test skipped: " + reason
            : null;
}
