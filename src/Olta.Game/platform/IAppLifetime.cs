namespace Olta.Game.Platform;

/// <summary>Ends the application.</summary>
public interface IAppLifetime
{
    void Quit();
}
