using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Screens.Fight;

/// <summary>One enemy of the stage's preview: its picture in its first element's frame and how many of it come.</summary>
public class ChooseHeroWindowMobVisual : Component
{
    public Image? m_mobIcon;
    public Image? m_frameIcon;
    public Label? m_mobNumberText;
    public Label? m_mobNameText;

    /// <summary>Each element's symbol, by element; stands in for a picture the sheet leaves out.</summary>
    public Sprite?[] elementIcons = [];

    public void SetChooseHeroWindowMobVisual(MetaMob? mob, int nrOfMobs)
    {
        if (nrOfMobs <= 0 || mob == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        var element = mob.baseStats.firstElement;
        if (m_mobIcon != null)
            m_mobIcon.Sprite =
                mob.mobIcon
                ?? ((int)element < elementIcons.Length ? elementIcons[(int)element] : null);
        if (
            m_frameIcon != null
            && MetaConsts.Instance is { m3labels.Count: > 0 } consts
            && consts.GetM3Label(element).elementFrameIcon is { } frame
        )
            m_frameIcon.Sprite = frame;
        if (m_mobNumberText != null)
            m_mobNumberText.Text = "x" + Helpers.Number(nrOfMobs);
        if (m_mobNameText != null)
            m_mobNameText.Text = mob.displayName;
    }
}
