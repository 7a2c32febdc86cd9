using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Screens.Player;

/// <summary>One attack line of the player panel: the element's orb, its name in its colour, and the value.</summary>
public sealed class MetaPlayerStatView : Component
{
    public Image? statIcon;
    public Label? statNameText;
    public Label? valueText;

    /// <summary>Shows an element's value; <see cref="M3Orb.None"/> hides the line.</summary>
    public void SetStatVisualization(M3Orb orb, int value) => Show(orb, Helpers.Number(value));

    public void SetStatUnknownVisualization(M3Orb orb) => Show(orb, "?");

    void Show(M3Orb orb, string value)
    {
        if (orb == M3Orb.None)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        var consts = MetaConsts.Instance;
        if (consts?.GetElementOrbSprite(orb) is { } sprite)
            Helpers.SetImage(statIcon, sprite);
        Helpers.SetText(valueText, value);
        if (statNameText != null && consts != null)
        {
            var label = consts.GetM3Label(orb);
            statNameText.Text = label.displayName;
            statNameText.Colour = label.m_textColor;
        }
    }
}
