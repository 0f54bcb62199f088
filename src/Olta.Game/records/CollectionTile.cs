using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Game.Records;

/// <summary>
/// One species on the collection page: its grade's tile with the swimming picture; the name and the records of a
/// caught species, or a dark silhouette, "???" and the bait levels that can bring it.
/// </summary>
public sealed class CollectionTile : GameComponent
{
    private static readonly Rgba Silhouette = new(18, 26, 44, 235);

    public int id;
    public bool caught;
    public bool shining;

    public Image picture = null!;
    public Label title = null!;
    public Label details = null!;
    public SceneObject shine = null!;
    public ParticleEffect? sparkle;

    /// <summary>Shows a caught species: its name and its four records.</summary>
    public void ShowCaught(string name, string lines, bool shines)
    {
        caught = true;
        picture.Tint = Rgba.White;
        title.text = name;
        details.text = lines;
        Shine(shines);
    }

    /// <summary>Shows a species never landed: the silhouette, "???" and the hint.</summary>
    public void ShowUncaught(string hint)
    {
        caught = false;
        picture.Tint = Silhouette;
        title.text = "???";
        details.text = hint;
        Shine(false);
    }

    private void Shine(bool on)
    {
        shining = on;
        shine.SetActive(on);
        if (on)
        {
            sparkle?.Play();
        }
    }
}
