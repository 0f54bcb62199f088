using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Game.Fishing;

namespace Olta.Game.Guidance;

/// <summary>The in-game menu (sound, help, continue, quit, lobby) and the message panel.</summary>
public sealed partial class MenuPanel : GameComponent
{
    public SceneObject? MessagePanel;
    public int ClckSycMessag;
    public Oltakod oko = null!;

    /// <summary>Opens or closes the message panel and resets the unread badge.</summary>
    public void MessagePanelGizleAc()
    {
        var log = oko ?? FindTagged<Oltakod>("Oltakod");
        log.ResetBadge();
        ClckSycMessag++;
        if (MessagePanel != null)
        {
            MessagePanel.Position = ClckSycMessag % 2 == 1 ? new Vector2(175, -156) : new Vector2(1100, 1100);
        }
    }
}
