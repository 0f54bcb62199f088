using Olta.Engine.Scenes;
using Olta.Game.Ads;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Rewards;
using Olta.Game.Sound;
using Olta.Game.Workbench;

namespace Olta.Game.Scenes;

/// <summary>
/// What the builders of the fishing screen share while they build it: the layers in drawing order and the
/// components of every subsystem. Each subsystem's builder adds the objects it made in a file of its own
/// (this class is partial), so a later builder can wire to them.
/// </summary>
public sealed partial class FishingSceneContext
{
    public required Scene Scene { get; init; }

    // Layers, back to front.
    public required SceneObject Systems { get; init; }
    public required SceneObject World { get; init; }
    public required SceneObject Hud { get; init; }
    public required SceneObject Panels { get; init; }
    public required SceneObject Tutorial { get; init; }
    public required SceneObject Popups { get; init; }
    public required SceneObject Carry { get; init; }
    public required SceneObject Overlay { get; init; }

    // Components, each on its own object under Systems (found by its tag); a builder may move its own
    // objects into its visual tree.
    public required DataItem DataItem { get; init; }
    public required oltaseviyeitems Ladders { get; init; }
    public required StaticKuladi Holder { get; init; }
    public required Oltakod Oltakod { get; init; }
    public required baliklar Baliklar { get; init; }
    public required BossKritik BossKritik { get; init; }
    public required Envanter Envanter { get; init; }
    public required YanPanel YanPanel { get; init; }
    public required TasimaSlotu Carrier { get; init; }
    public required Sihirler Spells { get; init; }
    public required Market Market { get; init; }
    public required Sandik Sandik { get; init; }
    public required BaliktanCikacakItems Rewards { get; init; }
    public required YemUret BaitMaker { get; init; }
    public required Reklam Reklam { get; init; }
    public required AnimationsYardim Guide { get; init; }
    public required MenuPanel Menu { get; init; }
    public required SoundCues Cues { get; init; }
}
