using Olta.Engine.Widgets;

namespace Olta.Game;

/// <summary>Puts the text of a language key into the label of its object when the screen is created.</summary>
public sealed class LocalizedText(string key) : GameComponent
{
    public string key = key;

    public override void Awake()
    {
        var label = GetComponent<Label>();
        if (label != null)
        {
            label.text = Text(key);
        }
    }

    /// <summary>Gives <paramref name="label"/> the text of <paramref name="textKey"/> at creation.</summary>
    public static Label Bind(Label label, string textKey)
    {
        label.SceneObject.AddComponent(new LocalizedText(textKey));
        return label;
    }

    /// <summary>Gives the caption of a button made by <see cref="Ui.Button"/> the text of <paramref name="textKey"/>.</summary>
    public static Button BindCaption(Button button, string textKey)
    {
        var caption = button.SceneObject.Find("Text")?.GetComponent<Label>();
        if (caption != null)
        {
            Bind(caption, textKey);
        }
        return button;
    }
}
